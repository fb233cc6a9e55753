using Ramparts.Platform.Core;
using Ramparts.Platform.Input;

namespace Ramparts.Game.Menus;

/// <summary>
/// The main menu's keyboard. Escape closes the window on top, else leaves the focused figure, else asks before
/// quitting; with a figure focused the arrows step along the row; Enter starts the campaign or answers the question.
/// </summary>
public sealed class MenuKeys : Component
{
    private MainMenuDirectory? screen;

    protected override void Awake() => screen = GetComponent<MainMenuDirectory>();

    protected override void Update()
    {
        if (screen?.Menu is not { } menu) return;
        var input = World.Input;
        if (screen.OpenWindow is { } window)
        {
            if (input.GetKeyDown(Key.Escape)) window.Hide();
            else if (window == screen.QuitPanel && input.GetKeyDown(Key.Enter)) screen.QuitPanel.Confirm();
            else if (window == screen.OnlinePanel) OnlineKeys(input, screen.OnlinePanel);
            else if (window == screen.DailyBonusPanel?.window && input.GetKeyDown(Key.Enter)) screen.DailyBonusPanel.OnGetBonusClick();
            else if (window == screen.OptionsPanel && input.GetKeyDown(Key.K)) screen.OptionsPanel.keysPanel?.Show();
            return;
        }
        // The map, a shop or the loading screen over the menu takes the keys.
        if (World.Scenes.GetLoaded(SceneNames.CampaignMap) != null || ScenesLoadingManager.Get(World).CoversCurrentScene) return;
        if (menu.IsFocused) FocusKeys(input, menu);
        else OverviewKeys(input, screen);
    }

    private static void OnlineKeys(InputState input, OnlinePanel online)
    {
        if (input.GetKeyDown(Key.Enter)) online.OnPlayClick();
        else if (input.GetKeyDown(Key.C)) online.OnCancelClick();
        else if (input.GetKeyDown(Key.Left)) online.selectPlayerHeroPanel?.PreviousItem();
        else if (input.GetKeyDown(Key.Right)) online.selectPlayerHeroPanel?.NextItem();
    }

    private static readonly Key[] RowKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    private static void FocusKeys(InputState input, MainMenu menu)
    {
        if (input.GetKeyDown(Key.Escape)) menu.CancelFocusOnUnit();
        else if (input.GetKeyDown(Key.Right)) menu.NextUnit();
        else if (input.GetKeyDown(Key.Left)) menu.PreviousUnit();
        else BuyKeys(input, menu.enhancementsPanel);
    }

    // A digit presses the buy button of that row, so a key buys nothing its button would not.
    private static void BuyKeys(InputState input, EnhancementsPanel? panel)
    {
        if (panel == null) return;
        for (var i = 0; i < RowKeys.Length && i < panel.upgradePanels.Count; i++)
            if (input.GetKeyDown(RowKeys[i])) panel.upgradePanels[i].upgradeButton?.Click();
    }

    private static void OverviewKeys(InputState input, MainMenuDirectory s)
    {
        if (input.GetKeyDown(Key.Escape)) s.QuitPanel?.Show();
        else if (input.GetKeyDown(Key.Enter)) s.CampaignButton?.Click();
        else if (input.GetKeyDown(Key.S)) s.SurvivalButton?.Click();
        else if (input.GetKeyDown(Key.N)) s.OnlineButton?.Click();
        else if (input.GetKeyDown(Key.U)) s.UpgradesButton?.Click();
        else if (input.GetKeyDown(Key.O)) s.OptionsButton?.Click();
        else if (input.GetKeyDown(Key.D)) s.DailyBonusPanel?.Show();
    }
}
