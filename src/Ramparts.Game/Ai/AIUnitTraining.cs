using Ramparts.Game.Units;

namespace Ramparts.Game.Ai;

/// <summary>A training rule: keep this many units of one record in the field (queued plus alive).</summary>
public sealed class AIUnitTraining
{
    /// <summary>Matched by identity of the record, not by its unit type.</summary>
    public required UnitData UnitData { get; init; }
    public int TargetCount { get; init; }
    /// <summary>Higher comes first; equal priorities keep their listed order.</summary>
    public int Priority { get; init; }
}
