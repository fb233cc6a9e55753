using Ramparts.Game.Boosters;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Rewards;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Content;

/// <summary>Every designer record of the game, read and checked. Shared and read-only for the whole run.</summary>
public sealed class GameContent
{
    /// <summary>The trainable unit kinds, in training-button and save order.</summary>
    public required UnitsDataList MainUnitsData { get; init; }
    /// <summary>Records that are not trained: minions, castle archers.</summary>
    public required UnitsDataList OtherUnitsData { get; init; }
    /// <summary>Every upgrade track, parallel to the saved upgrade levels.</summary>
    public required UpgradesDataList UpgradesData { get; init; }
    /// <summary>The castle track whose level selects the castle template; the castle's first track.</summary>
    public required UpgradeData TowerUpgrade { get; init; }
    public required TowerData TowerData { get; init; }
    public required TowersStyle TowersStyle { get; init; }
    public required LevelsData CampaignLevelsData { get; init; }
    public required LevelData SurvivalLevel { get; init; }
    public required LevelData OnlineLevel { get; init; }
    /// <summary>Every booster, in save order.</summary>
    public required BoostersDataList BoostersData { get; init; }
    public required BonusesDataList DailyBonusesData { get; init; }
    public required DonatesDataList DonatesData { get; init; }
    /// <summary>The bundle of the timed special offer.</summary>
    public required DonateData SpecialOffer { get; init; }
    /// <summary>Length of the special offer's countdown.</summary>
    public float SpecialOfferHours { get; init; } = 3f;
    /// <summary>The chests' price in keys and their rewards.</summary>
    public Rewards.ChestSettings Chests { get; init; } = new();
    public required HeroSkinsDataList HeroSkinsData { get; init; }
    /// <summary>How the game's own advertisement service behaves.</summary>
    public Services.Ads.AdSettings Ads { get; init; } = new();
    /// <summary>The main menu's showcase, the campaign map's layout and the rating request.</summary>
    public Menus.MenusData Menus { get; init; } = new();
    /// <summary>The settings of the consent question at the first launch.</summary>
    public Services.Consent.ConsentSettings Consent { get; init; } = new();

    /// <summary>The unit record of that name from either list, for templates that carry a record (castle archers, minions).</summary>
    public UnitData? FindUnit(string name) => Find(MainUnitsData, name) ?? Find(OtherUnitsData, name);

    public UpgradeData? FindUpgrade(string name)
    {
        foreach (var track in UpgradesData.Upgrades)
            if (track.Name == name) return track;
        return null;
    }

    private static UnitData? Find(UnitsDataList list, string name)
    {
        foreach (var unit in list.Units)
            if (unit.Name == name) return unit;
        return null;
    }
}
