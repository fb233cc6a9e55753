using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Game.Services.Utilities;

namespace Ramparts.Game.Sides;

// The training queue: strictly first in, first out, one unit at a time, in game time.
public partial class GameActor
{
    /// <summary>The kind in training; after the last unit of a queue it still names that unit's kind.</summary>
    public UnitData? CurrentUnitInQueue { get; private set; }
    /// <summary>Seconds of game time the head of the queue has been in training.</summary>
    public float TrainingTimer { get; private set; }
    /// <summary>Training time of the head of the queue.</summary>
    public float CurrentUnitTimeToTrain { get; private set; } = 1f;

    /// <summary>Takes the cost and the population (unchecked), appends the kind and starts it if the queue was empty.</summary>
    public bool AddUnitToQueue(UnitData unit)
    {
        Gold -= unit.Cost;
        Population += unit.Population;
        UnitsInQueue.Add(unit);
        if (UnitsInQueue.Count == 1) Head(unit);
        QueueChanged(UnitsInQueue);
        return true;
    }

    /// <summary>
    /// Cancels one queued unit of the kind and refunds it. Taking out the head resets the training unless a twin
    /// follows it, which then inherits the elapsed time; any other kind loses its last queued unit.
    /// </summary>
    public void RemoveUnitFromQueue(UnitData unit)
    {
        var last = LastIndexOf(unit);
        if (last < 0) return;
        Gold = Saturating.Add(Gold, unit.Cost);
        Population -= unit.Population;
        if (SameKind(UnitsInQueue[0], unit)) RemoveHead(unit);
        else UnitsInQueue.RemoveAt(last);
        QueueChanged(UnitsInQueue);
        if (UnitsInQueue.Count == 0) ClearTraining();
    }

    /// <summary>Drops the head of the queue after it has been trained and starts the next one.</summary>
    public void NextUnit()
    {
        ResetTimer();
        if (UnitsInQueue.Count > 0) UnitsInQueue.RemoveAt(0);
        if (UnitsInQueue.Count > 0) CurrentUnitInQueue = UnitsInQueue[0];
        if (CurrentUnitInQueue != null) CurrentUnitTimeToTrain = CurrentUnitInQueue.TimeToTrain;
        QueueChanged(UnitsInQueue);
    }

    private void Train()
    {
        if (levelManager is { Completed: true } or { Failed: true } || UnitsInQueue.Count == 0) return;
        TrainingTimer += Time.DeltaTime;
        CurrentUnitTrainingValueChanged(1f - TrainingTimer / CurrentUnitTimeToTrain);
        if (TrainingTimer < CurrentUnitTimeToTrain) return;
        var unit = SpawnTrained(CurrentUnitInQueue ?? UnitsInQueue[0]);
        if (unit != null) unit.Hired = true;
        NextUnit();
    }

    private BattleUnit? SpawnTrained(UnitData kind)
    {
        var at = Tower?.unitSpawnPoint ?? UnitsSpawnPoint ?? Transform;
        match ??= World.FindSingle<GameLogicManager>();
        if (match != null) return match.SpawnUnit(this, kind, at.Position, at.Rotation);
        World.Log.Error($"{Name} finished training {kind.Name}, but there is no match manager to spawn it.");
        return null;
    }

    private void RemoveHead(UnitData unit)
    {
        if (CountOf(unit) == 1) ResetTimer();
        UnitsInQueue.RemoveAt(0);
        if (UnitsInQueue.Count > 0) Head(UnitsInQueue[0]);
    }

    private void Head(UnitData unit)
    {
        CurrentUnitInQueue = unit;
        CurrentUnitTimeToTrain = unit.TimeToTrain;
    }

    private void ResetTimer()
    {
        TrainingTimer = 0f;
        CurrentUnitTrainingValueChanged(0f);
    }

    private void ClearTraining()
    {
        ResetTimer();
        CurrentUnitInQueue = null;
    }

    private int CountOf(UnitData unit)
    {
        var count = 0;
        foreach (var queued in UnitsInQueue)
            if (SameKind(queued, unit)) count++;
        return count;
    }

    private int LastIndexOf(UnitData unit)
    {
        for (var i = UnitsInQueue.Count - 1; i >= 0; i--)
            if (SameKind(UnitsInQueue[i], unit)) return i;
        return -1;
    }

    // Queued kinds are told apart by their record's name.
    private static bool SameKind(UnitData a, UnitData b) => ReferenceEquals(a, b) || string.Equals(a.Name, b.Name, StringComparison.Ordinal);
}
