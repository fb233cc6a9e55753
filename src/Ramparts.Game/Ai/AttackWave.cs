using Ramparts.Game.Units;

namespace Ramparts.Game.Ai;

/// <summary>A group of units that appears at the enemy's spawn point and charges.</summary>
public sealed class AttackWave
{
    /// <summary>The wave may go once more than this many whole seconds have passed since the previous one was scheduled.</summary>
    public float AttackDelay { get; init; }
    /// <summary>Spawned in this order.</summary>
    public IReadOnlyList<UnitData> Units { get; init; } = [];
}
