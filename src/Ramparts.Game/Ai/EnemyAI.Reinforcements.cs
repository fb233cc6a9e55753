using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Routines;

namespace Ramparts.Game.Ai;

// Reinforcements: twice a second the castle's health is compared with every threshold; each reinforcement comes
// once, when the health falls strictly below its threshold.
public partial class EnemyAI
{
    /// <summary>Seconds between two looks at the castle's health.</summary>
    public const float ReinforcementWatchPeriod = 0.5f;
    /// <summary>Seconds between two units of a reinforcement.</summary>
    public const float ReinforcementUnitGap = 0.2f;

    /// <summary>One flag per reinforcement: called already in this match.</summary>
    public bool[] reinforcementsCalled = [];

    private IEnumerator<Wait> WatchReinforcements()
    {
        reinforcementsCalled = new bool[reinforcements.Length];
        while (true)
        {
            yield return Wait.ForSeconds(ReinforcementWatchPeriod);
            if (!SidePlays || actor!.Tower is not { } tower) yield break;
            CallDue(tower);
        }
    }

    private void CallDue(Tower tower)
    {
        if (tower.MaxHitPoints <= 0f) return;
        var health = tower.CurrentHitPoints / tower.MaxHitPoints;
        for (var i = 0; i < reinforcements.Length; i++)
        {
            if (reinforcementsCalled[i] || !(reinforcements[i].TowerHitpointsThreshold > health)) continue;
            reinforcementsCalled[i] = true;
            StartRoutine(CallReinforcement(reinforcements[i], tower));
        }
    }

    /// <summary>Raises <see cref="ReinforcementCalled"/>, then brings its units out at the castle one by one, each charging.</summary>
    private IEnumerator<Wait> CallReinforcement(Reinforcement reinforcement, Tower tower)
    {
        ReinforcementCalled(reinforcement);
        var units = reinforcement.Units;
        for (var i = 0; i < units.Count; i++)
        {
            // A match decided meanwhile takes no more units.
            if (!SidePlays) yield break;
            Spawn(units[i], tower.ReinforcementsPoint ?? tower.Transform, UnitBehaviour.Attack);
            yield return Wait.ForSeconds(ReinforcementUnitGap);
        }
    }
}
