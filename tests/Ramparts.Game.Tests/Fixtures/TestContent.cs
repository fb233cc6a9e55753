using Ramparts.Game.Boosters;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Rewards;
using Ramparts.Game.Services.Consent;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Fixtures;

/// <summary>Game data with only the list lengths a test cares about; every record is a default one.</summary>
internal static class TestContent
{
    /// <summary>Records of each kind in the numbers given; upgrade tracks have <paramref name="trackLevels"/> levels (none: no range).</summary>
    public static GameContent With(int levels = 3, int units = 4, int boosters = 2, int upgrades = 3, int bonuses = 7, int trackLevels = 0, ConsentSettings? consent = null) => new()
    {
        Consent = consent ?? new(),
        MainUnitsData = new UnitsDataList { Units = Many<UnitData>(units) },
        OtherUnitsData = new(),
        UpgradesData = new UpgradesDataList { Upgrades = Enumerable.Range(0, upgrades).Select(_ => new UpgradeData { Levels = Many<UpgradeLevel>(trackLevels) }).ToArray() },
        TowerUpgrade = new(),
        TowerData = new(),
        TowersStyle = new(),
        CampaignLevelsData = new LevelsData { Levels = Many<LevelData>(levels) },
        SurvivalLevel = new(),
        OnlineLevel = new(),
        BoostersData = new BoostersDataList { Boosters = Many<BoosterData>(boosters) },
        DailyBonusesData = new BonusesDataList { Bonuses = Many<BonusData>(bonuses) },
        DonatesData = new(),
        SpecialOffer = new(),
        HeroSkinsData = new(),
    };

    private static T[] Many<T>(int count) where T : new()
    {
        var items = new T[count];
        for (var i = 0; i < count; i++) items[i] = new T();
        return items;
    }
}
