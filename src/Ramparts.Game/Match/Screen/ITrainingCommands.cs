using Ramparts.Game.Units;

namespace Ramparts.Game.Match;

/// <summary>The two training operations of the match manager that the training buttons may call.</summary>
public interface ITrainingCommands
{
    /// <summary>Queues one unit of the kind when the population and the gold allow it; otherwise flashes the display that says why.</summary>
    bool TryAddUnitToPlayerQueue(UnitData unit);

    /// <summary>Cancels one queued unit of the kind.</summary>
    void RemoveUnitFromPlayerQueue(UnitData unit);
}
