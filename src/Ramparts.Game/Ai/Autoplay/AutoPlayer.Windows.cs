using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Services.Ads;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Ai.Autoplay;

// The windows over the battle: the opening and wave popups (which freeze the game), the result panel and the defeat
// panel, and the screens opened over the battle (the special offer, the shops). The autoplayer reads each for a moment
// of real time, then presses the button a person would; it buys nothing and closes the screens.
public sealed partial class AutoPlayer
{
    private float readingTimer;
    private ScenesLoadingManager? changer;

    /// <summary>True while a window is up, so the battle behind it waits.</summary>
    private bool AnswerWindows()
    {
        changer ??= ScenesLoadingManager.Get(World);
        // An advertisement card comes first: it covers even the screens opened over the battle.
        var covered = ads?.ShownCard == null && changer.CoversCurrentScene;
        var window = covered ? null : OpenWindow();
        if (!covered && window == null)
        {
            readingTimer = 0f;
            return false;
        }
        readingTimer += Time.UnscaledDeltaTime;
        if (readingTimer < ReadingTime) return true;
        readingTimer = 0f;
        if (covered) CloseScreens(changer);
        else Press(window!);
        return true;
    }

    /// <summary>Closes every screen opened over the battle; a replay closes them the same way.</summary>
    internal static void CloseScreens(ScenesLoadingManager changer)
    {
        changer.CloseSpecialOffer();
        changer.CloseBoostersShop();
        changer.CloseDonatesShop();
        changer.CloseChestScreen();
    }

    private Window? OpenWindow()
    {
        // An advertisement card covers everything; its close button works once its countdown has run out.
        if (ads?.ShownCard is { } card) return card;
        if (screen == null) return null;
        if (screen.VictoryPanel is { IsShown: true } result) return result;
        if (screen.LosePanel is { IsShown: true } defeat) return defeat;
        if (screen.PopupPanel is { IsShown: true } popup) return popup;
        // Someone watching paused the game; that is theirs to end.
        return screen.PausePanel is { IsShown: true } pause ? pause : null;
    }

    private static void Press(Window window)
    {
        switch (window)
        {
            // The collect button's own press: credit the rewards and go on.
            case GameResultPanel result: result.Hide(); break;
            case LosePanel defeat: defeat.RestartButton.ClickIfShown(); break;
            case PopupPanel popup: popup.CloseButton.ClickIfShown(); break;
            // A video someone watching chose to see is theirs to end; the autoplayer waits for it, then collects.
            case AdvertisementCard card when card.Kind == AdType.Interstitial || card.RanToEnd: card.CloseButton.ClickIfShown(); break;
        }
    }
}
