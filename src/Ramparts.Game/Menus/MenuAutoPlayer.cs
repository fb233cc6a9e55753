using Ramparts.Platform.Core;

namespace Ramparts.Game.Menus;

/// <summary>
/// The autoplayer's way through the menus, so its demo goes on from battle to battle as a player would: on the main
/// menu it presses Campaign, on the map it taps the next level to play (the last one again once all are won). It
/// looks at each screen for a moment of real time first, so a person watching sees where it goes, and closes the
/// interstitial that may come before the level as soon as it can be closed.
/// </summary>
public sealed class MenuAutoPlayer : Component
{
    public const float ReadingTime = 1.5f;
    private float waited;
    private bool done;

    protected override void Update()
    {
        // The interstitial before a level waits for its close button, which works once its countdown has run out.
        if (World.FindSingle<Services.Ads.AdsManager>()?.ShownCard is { Kind: Services.Ads.AdType.Interstitial } card)
        {
            card.CloseButton.Click();
            return;
        }
        if (done) return;
        waited += World.Time.UnscaledDeltaTime;
        if (waited < ReadingTime) return;
        if (GetComponent<CampaignMap>() is { } map) PlayNext(map);
        // The daily bonus opens by itself after a battle; the autoplayer claims nothing and closes it.
        else if (World.FindSingle<MainMenuDirectory>()?.DailyBonusPanel is { window.IsShown: true } bonus)
        {
            bonus.Hide();
            waited = 0f;
            return;
        }
        else if (World.Scenes.GetLoaded(SceneNames.CampaignMap) == null && World.FindSingle<MainMenuDirectory>() is { OpenWindow: null } screen)
            screen.CampaignButton?.Click();
        else return;
        done = true;
    }

    private static void PlayNext(CampaignMap map) =>
        map.OnLevelIconClick(Math.Min(map.lastComletedLevelIndex + 1, map.levelsIcons.Count - 1));
}
