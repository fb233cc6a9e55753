/*
 * Creates the menu's windows and records each in the directory, through which the buttons and keys
 * find them. Windows delegates to one builder per window, and Quit makes the confirmation here.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

// The windows over the menu: the question before quitting, the options, the online match-making and the rating.
public static partial class MainMenuScreen
{
    private static void Windows(RectTransform root, MainMenuDirectory screen, MainMenu menu)
    {
        // Needs menu.buttonsPanel, so Buttons must have run before. The offset puts its button
        // under Upgrades on the right: 130 + 88 + a gap of 14 = 232.
        screen.DailyBonusPanel = Scenes.Rewards.DailyBonusLook.Build(root, menu.buttonsPanel!, Anchor.TopRight, new Vector2(-24, 232), SideButton);
        screen.OnlinePanel = Online(root, menu);
        screen.OptionsPanel = Options(root);
        screen.RateGamePanel = RateGameWindow.Build(root);
        screen.QuitPanel = Quit(root);
    }

    private static QuitPanel Quit(RectTransform root)
    {
        var (panel, box) = MenuStyle.Modal<QuitPanel>(root, "Quit Panel", "Quit the game?", new Vector2(760, 340));
        MenuStyle.Button(box, "Confirm Quit Button", "Quit", Anchor.Bottom, new Vector2(-180, -40), new Vector2(320, 96), ScreenStyle.Red, panel.Confirm, "Enter");
        MenuStyle.Button(box, "Stay Button", "Stay", Anchor.Bottom, new Vector2(180, -40), new Vector2(320, 96), ScreenStyle.Grey, panel.Hide, "Esc");
        return panel;
    }
}
