/*
 * Tests the menu's enhancement panel, which lists one row per upgrade track of the figure in
 * focus. A test sets points or levels through the fixture, focuses a figure, and then reads the
 * rows or buys through them. A purchase is followed into the player's data, the shared values, the
 * saved preferences and the look of the figure itself.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Xunit;

namespace Ramparts.Game.Tests.Menus;

public class EnhancementsPanelTests
{
    /// <summary>
    /// Four levels, 0 to 3, leave three steps, so the fill is level / 3. The cost shown is that of
    /// the next level: 10 from level 0 and 25 from level 1, with nothing left to buy at level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "10")]
    [InlineData(1, 1f / 3f, "25")]
    [InlineData(3, 1f, UpgradePanel.MaxLevelText)]
    public void A_four_level_track_fills_its_indicator_by_thirds_and_reads_MAX_LEVEL_at_the_top(int level, float fill, string cost)
    {
        var menu = new MenuFixture(p => p.UpgradesLevels[0] = level);
        menu.Menu.FocusOnUnit(menu.Figure("Miner"));
        var pick = menu.Panel.upgradePanels[0];
        Assert.Equal("Miner Pick", pick.UpgradeData!.Name);
        Assert.Equal(fill, pick.IndicatorFill, 4);
        Assert.Equal(cost, pick.upgradeCostText!.Text);
        Assert.Equal(level < 3, pick.upgradePointIcon!.ActiveSelf);
        if (level == 3) Assert.False(pick.upgradeButton!.Interactable);
    }

    [Fact]
    public void Buying_with_exactly_the_cost_leaves_nothing_saves_and_disables_every_row()
    {
        // The first level costs exactly 10 points, so a purchase must be allowed when the points
        // equal the cost.
        var menu = new MenuFixture(p => p.UpgradePoints = 10);
        menu.Menu.FocusOnUnit(menu.Figure("Swordsman"));
        var sounds = 0;
        menu.Panel.PlayUpgradeSound = () => sounds++;
        var sword = menu.Panel.upgradePanels[0];
        Assert.True(sword.upgradeButton!.Interactable);
        sword.upgradeButton.Click();
        var track = menu.TrackIndex("Swordsman Sword");
        Assert.Equal(0, menu.Player.UpgradePoints);
        Assert.Equal(0, menu.World.SharedValues[SharedValueNames.PlayerEnhancementPoints].Int);
        Assert.Equal(1, menu.Player.UpgradesLevels[track]);
        // The shared array is shifted by one against the player's list: track n is stored in
        // element n + 1.
        Assert.Equal(1, menu.World.SharedValues[SharedValueNames.Upgrades].GetInt(track + 1));
        Assert.True(menu.World.Services.Preferences.HasKey(Game.Progression.PlayerDataManager.StoreKey));
        // With 0 points left no row can be paid for, so the purchase has to refresh the other rows
        // as well as its own.
        Assert.All(menu.Panel.upgradePanels, row => Assert.False(row.upgradeButton!.Interactable));
        Assert.Equal("25", sword.upgradeCostText!.Text);
        Assert.Equal(1, sounds);
        // A click that still arrives on a row it cannot pay for does nothing.
        sword.OnUpgradeButtonClick();
        Assert.Equal(1, menu.Player.UpgradesLevels[track]);
    }

    [Fact]
    public void A_purchase_redresses_the_shown_figure_in_the_new_piece()
    {
        var menu = new MenuFixture(p => p.UpgradePoints = 10);
        var swordsman = menu.Figure("Swordsman");
        menu.Menu.FocusOnUnit(swordsman);
        // Taken before the purchase, since redressing replaces the weapon object instead of
        // changing it.
        var before = swordsman.Items.Find(i => i.Type == Game.Units.ItemType.Weapon)!;
        menu.Panel.upgradePanels[0].OnUpgradeButtonClick();
        var after = swordsman.Items.Find(i => i.Type == Game.Units.ItemType.Weapon)!;
        Assert.NotSame(before, after);
        Assert.Equal("Items.Sword1", after.GameObject.Name);
    }

    [Fact]
    public void The_castle_figure_shows_the_castle_tracks_and_a_purchase_refreshes_the_castle()
    {
        var menu = new MenuFixture(p => p.UpgradePoints = 100);
        var castle = (MenuTower)menu.Figure("Castle");
        menu.Menu.FocusOnUnit(castle);
        // Compares the names in order, so the rows must follow the order of the tracks in the
        // tower data.
        Assert.Equal(menu.Content.TowerData.Upgrades.Select(t => t.Name), menu.Panel.upgradePanels.Select(r => r.UpgradeData!.Name));
        Assert.Same(castle, menu.Panel.ShownFigure);
        menu.Panel.upgradePanels[0].OnUpgradeButtonClick();
        // The castle shows its new level after a frame has run; one purchase from level 0 leads to
        // Levels[1].
        menu.Test.Frames(1);
        Assert.Equal(menu.Content.TowerUpgrade.Levels[1].ObjectPrefab, castle.ShownCastle);
    }

    [Fact]
    public void Opening_another_figure_drops_the_old_rows_so_they_no_longer_reach_the_panel()
    {
        var menu = new MenuFixture(p => p.UpgradePoints = 100);
        menu.Menu.FocusOnUnit(menu.Figure("Miner"));
        // Copied into a separate list so that the old rows can still be reached after the panel
        // has been filled for the next figure.
        var old = menu.Panel.upgradePanels.ToList();
        menu.Menu.NextUnit();
        // The frame lets the destruction of the old rows take effect before it is checked.
        menu.Test.Frames(1);
        Assert.All(old, row => Assert.True(row.GameObject.IsDestroyed));
        Assert.Equal("Swordsman Sword", menu.Panel.upgradePanels[0].UpgradeData!.Name);
        var sounds = 0;
        menu.Panel.PlayUpgradeSound = () => sounds++;
        // There are points enough for this row, so the missing sound shows that it is cut off from
        // the panel, not that it was too expensive.
        old[0].OnUpgradeButtonClick();
        Assert.Equal(0, sounds);
    }
}
