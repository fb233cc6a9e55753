/*
 * Checks that the shipped game data loads cleanly and is linked up as the game expects. One test
 * reads the files afresh to see that no problems are reported; the others share the content that
 * ShippedData loads once, so they must not change it.
 */
using Ramparts.Game.Content;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Content;

public class ShippedContentTests
{
    // Throws with every problem listed when the shipped data is broken.
    private static readonly GameContent Content = ShippedData.Content;

    [Fact]
    public void ShippedDataIsFoundAndLoadsWithoutProblems() => Assert.Empty(ContentLoader.ReadContent().Problems);

    [Fact]
    public void MainUnitsComeInTrainingOrder()
    {
        UnitType[] expected = [UnitType.Miner, UnitType.Warrior, UnitType.Archer, UnitType.Spearman, UnitType.Magician, UnitType.Giant, UnitType.Catapult];
        Assert.Equal(expected, Content.MainUnitsData.Units.Select(u => u.Type));
        // The Minion is found by name although it is not among the main units.
        Assert.Equal(UnitType.Minion, Content.FindUnit("Minion")!.Type);
    }

    [Fact]
    public void ReferencesPointAtTheSharedRecords()
    {
        var swordsman = Content.FindUnit("Swordsman")!;
        // Same compares identity: units, levels and towers must hold the very record that a
        // look-up returns, not an equal copy.
        Assert.Same(Content.FindUpgrade("Swordsman Sword"), swordsman.Upgrades[0]);
        Assert.Same(swordsman, Content.CampaignLevelsData.Levels[0].AvailableUnits[1]);
        Assert.Same(Content.TowerUpgrade, Content.TowerData.Upgrades[0]);
        Assert.Same(Content.FindUnit("Castle Archer")!.Upgrades[0], Content.FindUnit("Archer")!.Upgrades[0]);
    }

    [Fact]
    public void CloneCopiesValuesButSharesNoList()
    {
        var archer = Content.FindUnit("Archer")!;
        var copy = archer.Clone();
        Assert.NotSame(archer, copy);
        Assert.Equal((archer.Name, archer.Cost, archer.HitPoints, archer.DefenseLine), (copy.Name, copy.Cost, copy.HitPoints, copy.DefenseLine));
        // The lists must differ as objects yet hold equal elements in the same order.
        Assert.NotSame(archer.Upgrades, copy.Upgrades);
        Assert.Equal(archer.Upgrades, copy.Upgrades);
    }
}
