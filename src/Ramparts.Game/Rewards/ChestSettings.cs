namespace Ramparts.Game.Rewards;

/// <summary>What a chest costs in keys and what each of its slots may give.</summary>
public sealed class ChestSettings
{
    public int KeysForChest { get; init; } = 10;
    /// <summary>Reward slots, one reward each at every opening.</summary>
    public int Slots { get; init; } = 3;
    /// <summary>Coins per multiplier step.</summary>
    public int BaseGoldBonus { get; init; } = 25;
    /// <summary>Enhancement points per multiplier step.</summary>
    public int BaseUpgradeBonus { get; init; } = 25;
    public IntRange GoldMultipliers { get; init; } = new() { Min = 1, Max = 4 };
    public IntRange UpgradesMultipliers { get; init; } = new() { Min = 1, Max = 2 };
    /// <summary>Boosters given, not a multiplier.</summary>
    public IntRange BoostersMultipliers { get; init; } = new() { Min = 1, Max = 2 };
    /// <summary>Only its picture is used: the icon of a coin reward.</summary>
    public BonusData GoldBonus { get; init; } = new() { Picture = "Icons.Coins", Value = 1 };
    /// <summary>Only its picture is used: the icon of an enhancement-points reward.</summary>
    public BonusData UpgradePointsBonus { get; init; } = new() { Picture = "Icons.EnhancementPoints", Type = BonusType.UpgradePoints, Value = 1 };
}
