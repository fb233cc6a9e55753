/*
 * Defines the top-level shapes that ContentReading binds the data files to, one class for each
 * file bound here. The public init properties are the fields a file may hold, matched by exact
 * name through FieldTable, so renaming a property changes the file format. An initial value stands
 * when nothing is bound to its property.
 */
using Ramparts.Game.Boosters;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Rewards;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Content.Reading;

// What each data file holds at its top level. Only these shapes write named records out in full.

internal sealed class UnitsFile
{
    [DefinesRecords] public IReadOnlyList<UnitData> MainUnits { get; init; } = [];
    [DefinesRecords] public IReadOnlyList<UnitData> OtherUnits { get; init; } = [];
}

internal sealed class UpgradesFile
{
    [DefinesRecords] public IReadOnlyList<UpgradeData> Upgrades { get; init; } = [];
    /// <summary>
    /// Has no DefinesRecords, so the file gives only the name of an upgrade, and the reference
    /// table supplies the record.
    /// </summary>
    public UpgradeData? TowerUpgrade { get; init; }
}

internal sealed class CastlesFile
{
    [DefinesRecords] public TowerData? Castle { get; init; }
    public TowersStyle Style { get; init; } = new();
}

internal sealed class LevelsFile
{
    [DefinesRecords] public IReadOnlyList<LevelData> Campaign { get; init; } = [];
    [DefinesRecords] public LevelData? Survival { get; init; }
    [DefinesRecords] public LevelData? Online { get; init; }
}

internal sealed class BoostersFile
{
    [DefinesRecords] public IReadOnlyList<BoosterData> Boosters { get; init; } = [];
}

internal sealed class RewardsFile
{
    public IReadOnlyList<BonusData> DailyBonuses { get; init; } = [];
    public IReadOnlyList<DonateData> Donates { get; init; } = [];
    public DonateData? SpecialOffer { get; init; }
    public float SpecialOfferHours { get; init; } = 3f;
    public ChestSettings Chests { get; init; } = new();
}

internal sealed class AdsFile
{
    /// <summary>
    /// Taken from a fresh AdSettings, so the defaults are kept in one place.
    /// </summary>
    public AdUnitSettings Interstitial { get; init; } = new AdSettings().Interstitial;
    public AdUnitSettings Rewarded { get; init; } = new AdSettings().Rewarded;
}

internal sealed class HeroSkinsFile
{
    public IReadOnlyList<HeroSkinData> HeroSkins { get; init; } = [];
}

internal sealed class MenusFile
{
    public ShowcaseData? Showcase { get; init; }
    public CampaignMapData? CampaignMap { get; init; }
    /// <summary>
    /// May stay null: Build then puts in a new RateGameData, while it takes the other two as
    /// present.
    /// </summary>
    public RateGameData? RateGame { get; init; }
}
