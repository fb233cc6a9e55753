namespace Ramparts.Game.Units;

/// <summary>Which action buttons the battle screen shows while the player steers a unit of a kind.</summary>
public sealed class UnitButtons
{
    public bool AttackButton { get; init; }
    public bool MineButton { get; init; }
    public bool ShootButton { get; init; }
    public bool SummonButton { get; init; }
}
