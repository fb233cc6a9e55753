/*
 * Drives the shipped main menu in a new MenuFixture world for each case, then reads back the
 * camera, the figures, the plus icons, the player record and the recorded scene calls. The player
 * record is shaped in the fixture's callback, which runs before the menu scene loads, so the menu
 * is built from it. Camera flights, key presses and the black screen play out over frames, so
 * tests step menu.Test before asserting on them. Press turns one key into a full stroke for the
 * keyboard tests.
 */
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Units;
using Ramparts.Platform.Input;
using Ramparts.Platform.Rendering;
using Xunit;

namespace Ramparts.Game.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// Only three figures are open on a fresh record, in the ring Miner, Swordsman, Castle. From
    /// the Miner, three steps forward give Swordsman, Castle and Miner again; from the Castle, the
    /// first step forward already wraps to the Miner.
    /// </summary>
    [Theory]
    [InlineData("Miner", +1, "Swordsman,Castle,Miner")]
    [InlineData("Miner", -1, "Castle,Swordsman,Miner")]
    [InlineData("Castle", +1, "Miner,Swordsman")]
    public void On_a_fresh_record_the_arrows_step_over_the_locked_kinds_and_wrap(string start, int direction, string expected)
    {
        var menu = new MenuFixture();
        menu.Menu.FocusOnUnit(menu.Figure(start));
        var seen = new List<string>();
        // The number of expected names sets the number of steps, so a row can be lengthened
        // without touching the loop.
        foreach (var _ in expected.Split(','))
        {
            if (direction > 0) menu.Menu.NextUnit(); else menu.Menu.PreviousUnit();
            seen.Add(menu.FocusedName);
        }
        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void A_locked_figure_stands_see_through_frozen_and_untappable()
    {
        var menu = new MenuFixture();
        var archer = menu.Figure("Archer");
        Assert.True(archer.Locked);
        // Assert.Same compares references: the renderers must share the menu's one transparent
        // material, and an equal copy would fail.
        Assert.All(archer.GameObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Same(menu.Menu.TransparentMaterial, r.Material));
        Assert.Equal(0f, archer.animator!.Speed);
        Assert.False(archer.GetComponent<ObjectButton>()!.Enabled);
        Assert.False(menu.Figure("Swordsman").Locked);
        Assert.False(menu.Figure("Castle").Locked);
    }

    [Theory]
    // The cheapest first level among the miner's and the swordsman's tracks costs 8 (the miner's helmet).
    [InlineData(0, 7, false)]
    [InlineData(0, 8, true)]
    // At level 2 every track reads level 3, the last of four, which no longer counts: nothing qualifies.
    [InlineData(2, 1000, false)]
    public void The_enhancements_plus_shows_when_the_points_pay_for_the_cheapest_next_level(int level, int points, bool shown)
    {
        // One level is written to all tracks at once. With level 0, 7 points fall one short of the
        // cheapest price and 8 meet it exactly, so the comparison includes equality.
        var menu = new MenuFixture(p => { Array.Fill(p.UpgradesLevels, level); p.UpgradePoints = points; });
        Assert.Equal(shown, menu.Menu.enhancementsPlusIcon!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_boosters_plus_shows_when_the_coins_reach_the_cheapest_booster(int extra, bool shown)
    {
        // A first menu is built only to read the lowest price from the content. The second then
        // starts one coin short (extra 0) or with exactly that price (extra 1).
        var cheapest = new MenuFixture().Content.BoostersData.Boosters.Min(b => b.Cost);
        var menu = new MenuFixture(p => p.Money = cheapest - 1 + extra);
        Assert.Equal(shown, menu.Menu.boostersPlusIcon!.ActiveSelf);
    }

    [Fact]
    public void Focusing_flies_the_camera_to_the_figure_and_back_to_the_overview()
    {
        var menu = new MenuFixture(width: 1600, height: 800);
        var camera = menu.Menu.mainCamera!;
        // Taken by value before the flight and compared without tolerance at the end, so the
        // camera must land exactly where it began. The 1600 by 800 screen has a 2:1 shape, at
        // which the configured overview size applies unscaled.
        var overview = (camera.Transform.Position, camera.OrthographicSize);
        Assert.Equal(menu.Content.Menus.Showcase.OverviewOrthoSize, overview.OrthographicSize, 3);
        var swordsman = menu.Figure("Swordsman");
        menu.Menu.FocusOnUnit(swordsman);
        menu.Test.Seconds(0.5);
        Assert.Equal(swordsman.Transform.Position + menu.Menu.cameraUnitOffset, camera.Transform.Position);
        Assert.Equal(menu.Content.Menus.Showcase.CameraUnitOrthoSize, camera.OrthographicSize, 3);
        Assert.False(menu.Figure("Miner").GameObject.ActiveSelf);
        Assert.False(menu.Menu.buttonsPanel!.IsShown);
        menu.Menu.CancelFocusOnUnit();
        menu.Test.Seconds(0.5);
        Assert.Equal(overview, (camera.Transform.Position, camera.OrthographicSize));
        Assert.True(menu.Menu.buttonsPanel.IsShown);
    }

    [Fact]
    public void On_a_narrower_screen_the_camera_sees_more_by_the_shape_of_the_screen()
    {
        var menu = new MenuFixture(width: 1920, height: 1080);
        // The size grows as the screen narrows from 2:1. Here 1920 / 1080 is about 1.778, so the
        // camera shows 2 / 1.778 = 1.125 times the configured size.
        Assert.Equal(menu.Content.Menus.Showcase.OverviewOrthoSize * 2f / (1920f / 1080f), menu.Menu.mainCamera!.OrthographicSize, 3);
    }

    [Fact]
    public void Buying_a_size_level_twice_scales_the_figure_from_its_start_not_from_the_last_size()
    {
        // The Giant is locked on a fresh record, so it is unlocked first, and the points cover
        // both purchases.
        var menu = new MenuFixture(p => { MenuFixture.UnlockAll(p); p.UpgradePoints = 1000; });
        var giant = menu.Figure("Giant");
        var start = giant.Transform.LocalScale;
        menu.Menu.FocusOnUnit(giant);
        var might = menu.Panel.upgradePanels.Single(r => r.UpgradeData!.Name == "Giant Might");
        might.OnUpgradeButtonClick();
        might.OnUpgradeButtonClick();
        Assert.True(might.UpgradeData!.Levels[2].TryGetBonus(BonusParam.Size, out var size));
        // The bonus is a percentage of the starting scale. If two levels gave 10 and 20, the
        // result would be 1.2 times the start, not 1.1 * 1.2 = 1.32.
        Assert.Equal(start.X * (1f + size / 100f), giant.Transform.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(nameof(MainMenuDirectory.CampaignButton), "StartCampaign")]
    [InlineData(nameof(MainMenuDirectory.SurvivalButton), "StartSurvival")]
    public void The_mode_buttons_start_their_modes_through_the_scene_changer(string button, string call)
    {
        var menu = new MenuFixture();
        // Attribute arguments must be constants, so the row passes the button's name and
        // reflection finds it. GetField sees public fields only; turning the button into a
        // property would make this null.
        var field = typeof(MainMenuDirectory).GetField(button)!;
        ((Platform.Widgets.Button)field.GetValue(menu.Screen)!).Click();
        Assert.Equal([call], menu.Scenes.Calls);
    }

    [Fact]
    public void Escape_asks_before_quitting_and_Enter_confirms()
    {
        var menu = new MenuFixture();
        // The first Escape opens the question, the second withdraws it without quitting, and the
        // third opens it again so that Enter has something to confirm.
        Press(menu, Key.Escape);
        Assert.True(menu.Screen.QuitPanel!.IsShown);
        Assert.False(menu.World.QuitRequested);
        Press(menu, Key.Escape);
        Assert.False(menu.Screen.QuitPanel.IsShown);
        Press(menu, Key.Escape);
        Press(menu, Key.Enter);
        Assert.True(menu.World.QuitRequested);
    }

    [Fact]
    public void A_digit_buys_the_focused_figures_track_of_that_row_only_when_its_button_would()
    {
        // No first level here costs less than 8, so buying the cart leaves at most 2 of the 10
        // points, too few for the helmet on row three.
        var menu = new MenuFixture(p => p.UpgradePoints = 10);
        menu.Menu.FocusOnUnit(menu.Figure("Miner"));
        Press(menu, Key.Digit2);
        Assert.Equal(1, menu.Player.UpgradesLevels[menu.TrackIndex("Miner Cart")]);
        Press(menu, Key.Digit3);
        Assert.Equal(0, menu.Player.UpgradesLevels[menu.TrackIndex("Miner Helmet")]);
    }

    [Fact]
    public void The_first_start_is_covered_for_a_second_and_the_next_menu_is_not()
    {
        var menu = new MenuFixture();
        Assert.True(menu.Menu.blackScreen!.GameObject.ActiveSelf);
        menu.Test.Seconds(1.1);
        Assert.False(menu.Menu.blackScreen.GameObject.ActiveSelf);
        // Loading again in the same world makes this the second menu of one run. menu.Menu looks
        // the menu up afresh, so the last assertion reads the new menu's black screen.
        menu.World.Scenes.Load(Game.Menus.SceneNames.MainMenu);
        menu.Test.Frames(2);
        Assert.False(menu.Menu.blackScreen!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Holds the key down for one frame and releases it for another, so that pressing the same key
    /// twice in a row counts as two strokes.
    /// </summary>
    internal static void Press(MenuFixture menu, Key key)
    {
        menu.World.Input.FeedKey(key, true);
        menu.Test.Frames(1);
        menu.World.Input.FeedKey(key, false);
        menu.Test.Frames(1);
    }
}
