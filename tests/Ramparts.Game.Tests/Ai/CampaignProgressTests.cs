/*
 * Checks how CampaignProgress.Apply fills a player's record for a given level index, using a small
 * content set whose costs and rewards can be added up by hand. The tracks and units are static and
 * shared, while xUnit builds a new instance, and with it a new world and record, for each test
 * case. The expected arrays follow the order of the content lists: Pick, Sword, Shield, Bow, Walls
 * for upgrades, and Miner, Swordsman, Archer for locks.
 */
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Ai;

/// <summary>The record a player would have on reaching a campaign level: three kinds, three levels, five tracks.</summary>
public class CampaignProgressTests
{
    private static readonly UpgradeData Pick = Track("Pick", 6, 12, 30);
    private static readonly UpgradeData Sword = Track("Sword", 5, 20, 40);
    private static readonly UpgradeData Shield = Track("Shield", 8, 9, 50);
    private static readonly UpgradeData Bow = Track("Bow", 1, 2, 3);
    /// <summary>
    /// Walls belongs to no unit; it is the tower upgrade. Its first cost of 4 undercuts the sword's
    /// 5, so its level staying at 0 in the earned cases shows that earned points are not spent on
    /// it. A dearer first cost would weaken that check.
    /// </summary>
    private static readonly UpgradeData Walls = Track("Walls", 4, 40, 90);
    private static readonly UnitData Miner = new() { Name = "Miner", Upgrades = [Pick] };
    private static readonly UnitData Swordsman = new() { Name = "Swordsman", Type = UnitType.Warrior, Upgrades = [Sword, Shield] };
    private static readonly UnitData Archer = new() { Name = "Archer", Type = UnitType.Archer, Upgrades = [Bow] };

    private readonly GameTestWorld test = new();
    private readonly PlayerDataManager record;
    private readonly GameDataManager data;

    public CampaignProgressTests()
    {
        var shape = TestContent.With();
        var content = new GameContent
        {
            MainUnitsData = new UnitsDataList { Units = [Miner, Swordsman, Archer] },
            UpgradesData = new UpgradesDataList { Upgrades = [Pick, Sword, Shield, Bow, Walls] },
            CampaignLevelsData = new LevelsData { Levels = [Level(10, Miner, Swordsman), Level(15, Swordsman), Level(20, Archer)] },
            OtherUnitsData = shape.OtherUnitsData, TowerUpgrade = Walls, TowerData = shape.TowerData, TowersStyle = shape.TowersStyle,
            SurvivalLevel = shape.SurvivalLevel, OnlineLevel = shape.OnlineLevel, BoostersData = shape.BoostersData,
            DailyBonusesData = shape.DailyBonusesData, DonatesData = shape.DonatesData, SpecialOffer = shape.SpecialOffer, HeroSkinsData = shape.HeroSkinsData,
        };
        data = GameDataManager.Get(test.World);
        // The content goes in before the record is fetched, so anything the record takes from it
        // at that moment matches these lists.
        data.UseContent(content);
        record = PlayerDataManager.Get(test.World);
    }

    [Fact]
    public void TheFirstLevelComesWithNothingEarned()
    {
        CampaignProgress.Apply(record, data, 0, UpgradePreset.Earned);

        Assert.Equal([0, 0, 0, 0, 0], record.UpgradesLevels);
        Assert.Equal([false, false, true], record.UnitsLocked);
        Assert.Equal(0, record.UpgradePoints);
    }

    // The first victory pays 10 points: the sword (5) comes first, and the 5 left do not reach the pick (6). The bow is
    // cheaper still, but the archer is locked until the level before its own is won.
    [Fact]
    public void EarnedPointsBuyTheCheapestLevelsOfTheUnlockedKindsUntilTheNextCostsTooMuch()
    {
        CampaignProgress.Apply(record, data, 1, UpgradePreset.Earned);

        Assert.Equal([0, 1, 0, 0, 0], record.UpgradesLevels);
        Assert.Equal(5, record.UpgradePoints);
        Assert.Equal([true, false, false], record.CampaignLevelsCompleted);
        Assert.True(record.UnitsLocked[2]);
    }

    // 10 + 15 points with all three kinds: the bow to its top (1 + 2 + 3), the sword (5), the pick (6), the shield (8).
    [Fact]
    public void TheKindsOfALevelAreUnlockedByWinningTheLevelBeforeAndTheirTracksBought()
    {
        CampaignProgress.Apply(record, data, 2, UpgradePreset.Earned);

        Assert.Equal([false, false, false], record.UnitsLocked);
        Assert.Equal([1, 1, 1, 3, 0], record.UpgradesLevels);
        Assert.Equal(0, record.UpgradePoints);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    public void AGivenLevelSetsEveryTrackUpToItsHighest(int asked, int expected)
    {
        // Index 0 has earned no points, so these levels come from the preset and not from
        // purchases, and Walls is raised too. Asking for 9 gives 3, the last index of a four-entry
        // track.
        CampaignProgress.Apply(record, data, 0, UpgradePreset.Every(asked));

        Assert.All(record.UpgradesLevels, level => Assert.Equal(expected, level));
    }

    /// <summary>
    /// The empty first entry stands for the unbought state, so an index into Levels equals the
    /// upgrade level: for Pick, Levels[1] costs 6 and Levels[3] costs 30.
    /// </summary>
    private static UpgradeData Track(string name, params int[] costs) =>
        new() { Name = name, Levels = [new UpgradeLevel(), .. costs.Select(c => new UpgradeLevel { Cost = c })] };

    private static LevelData Level(int points, params UnitData[] units) => new() { UpgradePointsReward = points, AvailableUnits = units };
}
