using Ramparts.Game.Units;
using Ramparts.Platform.Routines;

namespace Ramparts.Game.Ai;

// Training: pass after pass over the rules, at most one unit per rule and pass, paid and housed like the player's.
public partial class EnemyAI
{
    /// <summary>A rule at its target costs this much of a pass.</summary>
    public const float SatisfiedRuleWait = 0.5f;

    private IEnumerator<Wait> Training()
    {
        var delay = ThinkingDelay(10f);
        while (SidePlays)
        {
            // The list is read anew each pass, so rules added since the last one take part.
            var rules = trainingRules;
            var count = rules.Count;
            // An emptied list would otherwise turn this loop into one that never yields.
            if (count == 0) yield return Wait.ForSeconds(SatisfiedRuleWait);
            for (var i = 0; i < count && i < rules.Count; i++)
                yield return Wait.ForSeconds(Visit(rules[i]) ? delay : SatisfiedRuleWait);
        }
    }

    /// <summary>Queues a unit of a rule below its target when the side can pay and house it; true when the rule was below target.</summary>
    private bool Visit(AIUnitTraining rule)
    {
        if (CountInField(rule.UnitData) >= rule.TargetCount) return false;
        if (CanAfford(rule.UnitData)) actor!.AddUnitToQueue(rule.UnitData);
        return true;
    }

    private bool CanAfford(UnitData unit)
    {
        var side = actor!;
        return side.Population + unit.Population <= side.MaxPopulation && side.Gold - unit.Cost >= 0;
    }

    /// <summary>Queued plus alive, by identity of the record: start units, waves and reinforcements of the record count too.</summary>
    private int CountInField(UnitData unit)
    {
        var side = actor!;
        var count = 0;
        foreach (var queued in side.UnitsInQueue)
            if (ReferenceEquals(queued, unit)) count++;
        foreach (var living in side.Units)
            if (living != null && ReferenceEquals(living.Data, unit)) count++;
        return count;
    }
}
