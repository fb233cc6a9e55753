/*
 * Checks the online panel of the fixture's menu: its skin carousels, and the opponent search that
 * leads to a battle. OpenOnline clicks through to the panel, the tests then act on it, and
 * simulated seconds carry the search forward. Choices are read from the world's shared values and
 * the start of the battle from the recorded scene calls.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Xunit;

namespace Ramparts.Game.Tests.Menus;

public class SkinsAndOnlineTests
{
    private static (MenuFixture Menu, OnlinePanel Online) OpenOnline()
    {
        var menu = new MenuFixture();
        var online = menu.Screen.OnlinePanel!;
        menu.Screen.OnlineButton!.Click();
        menu.Test.Frames(2);
        return (menu, online);
    }

    /// <summary>
    /// Gives the key of the skin with a visible piece. Single throws if no skin or more than one is
    /// showing, so calling this also checks that exactly one is.
    /// </summary>
    private static int Shown(SelectSkinPanel carousel) => carousel.items.Single(kv => kv.Value.Exists(p => p.ActiveSelf)).Key;

    /// <summary>
    /// With four skins the indexes run from 0 to 3: a step on from 3 gives 0, and a step back from
    /// 0 gives 3.
    /// </summary>
    [Theory]
    [InlineData(3, +1, 0)]
    [InlineData(0, -1, 3)]
    [InlineData(1, +1, 2)]
    public void The_carousel_wraps_both_ways_shows_one_skin_and_writes_the_choice(int from, int step, int expected)
    {
        var (menu, online) = OpenOnline();
        var carousel = online.selectPlayerHeroPanel!;
        Assert.Equal(4, carousel.Skins.Count);
        carousel.SelectedItem = from;
        if (step > 0) carousel.NextItem(); else carousel.PreviousItem();
        Assert.Equal(expected, carousel.SelectedItem);
        Assert.Equal(expected, Shown(carousel));
        Assert.Equal(expected, menu.World.SharedValues[SharedValueNames.SelectedPlayerHero].Int);
    }

    [Fact]
    public void A_skin_without_a_cape_shows_only_its_helmet()
    {
        var (_, online) = OpenOnline();
        var carousel = online.selectPlayerHeroPanel!;
        Assert.Equal("", carousel.Skins[0].Cape);
        // Each skin's list holds its pieces, so a skin that names no cape has one object where
        // skin 1 has two.
        Assert.Single(carousel.items[0]);
        Assert.Equal(2, carousel.items[1].Count);
    }

    [Fact]
    public void Online_with_two_skins_gives_the_opponent_the_other_and_the_battle_follows_three_seconds_later()
    {
        var (menu, online) = OpenOnline();
        var enemy = online.selectEnemyHeroPanel!;
        while (enemy.Skins.Count > 2) enemy.Skins.RemoveAt(enemy.Skins.Count - 1);
        // With two skins left and the player on 1, only 0 remains for the opponent, which makes
        // the expected value certain.
        online.selectPlayerHeroPanel!.SelectedItem = 1;
        online.OnPlayClick();
        Assert.True(online.SearchingOpponentPanel!.ActiveSelf);
        // By now the opponent has been found but the battle has not been asked for; the next 3.1
        // seconds cover the three-second delay.
        menu.Test.Seconds(4.1);
        Assert.Equal(0, menu.World.SharedValues[SharedValueNames.SelectedEnemyHero].Int);
        Assert.True(menu.Menu.EnemyHero!.ActiveSelf);
        Assert.False(menu.Menu.EnemyHeroOutline!.ActiveSelf);
        Assert.Empty(menu.Scenes.Calls);
        menu.Test.Seconds(3.1);
        Assert.Equal(["StartOnline"], menu.Scenes.Calls);
    }

    [Fact]
    public void Cancelling_the_search_leaves_nothing_pending()
    {
        var (menu, online) = OpenOnline();
        online.OnPlayClick();
        menu.Test.Seconds(1);
        online.OnCancelClick();
        // Ten seconds is longer than the 7.2 in which an undisturbed search reaches the battle, so
        // anything left pending would show.
        menu.Test.Seconds(10);
        Assert.False(menu.Menu.EnemyHero!.ActiveSelf);
        Assert.False(online.SearchingOpponentPanel!.ActiveSelf);
        Assert.Empty(menu.Scenes.Calls);
        Assert.True(online.playerCarouselControls!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_panel_mid_search_drops_the_search_and_brings_the_row_back()
    {
        var (menu, online) = OpenOnline();
        Assert.False(menu.Figure("Miner").GameObject.ActiveSelf);
        online.OnPlayClick();
        // Hiding the panel must do the work of Cancel and also bring back the row of figures that
        // opening it had hidden.
        online.Hide();
        menu.Test.Seconds(10);
        Assert.Empty(menu.Scenes.Calls);
        Assert.True(menu.Figure("Miner").GameObject.ActiveSelf);
        Assert.False(menu.Menu.PlayerHero!.ActiveSelf);
    }
}
