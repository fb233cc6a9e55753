using Ramparts.Game.Boosters;

namespace Ramparts.Game.Rewards;

/// <summary>One reward: a number of coins, enhancement points or boosters of one kind.</summary>
public sealed class BonusData
{
    public string Name { get; init; } = "";
    /// <summary>Icon; a booster reward shows its booster's picture instead.</summary>
    public string Picture { get; init; } = "";
    public BonusType Type { get; init; }
    /// <summary>Which booster, for booster rewards; none otherwise.</summary>
    public BoosterData? BoosterData { get; init; }
    public int Value { get; init; }
}
