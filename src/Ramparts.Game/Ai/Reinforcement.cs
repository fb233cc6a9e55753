using Ramparts.Game.Units;

namespace Ramparts.Game.Ai;

/// <summary>Units that appear at the enemy castle once, when its health falls below the threshold.</summary>
public sealed class Reinforcement
{
    /// <summary>Fraction 0..1 of the castle's hit points; called when health falls strictly below it.</summary>
    public float TowerHitpointsThreshold { get; init; } = 0.5f;
    public IReadOnlyList<UnitData> Units { get; init; } = [];
}
