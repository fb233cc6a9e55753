namespace Ramparts.Game.Rewards;

/// <summary>The daily bonus calendar: entry i is the reward of day i + 1.</summary>
public sealed class BonusesDataList
{
    public IReadOnlyList<BonusData> Bonuses { get; init; } = [];
}
