using Ramparts.Game.Ai;

namespace Ramparts.Game.Content.Rules;

/// <summary>What a level's opponent settings must satisfy.</summary>
internal static class OpponentRules
{
    public static void Check(RecordChecks check, OpponentData opponent)
    {
        check.AtLeast(opponent, nameof(OpponentData.AILevel), opponent.AILevel, 0);
        foreach (var rule in opponent.TrainingRules) CheckRule(check, rule);
        foreach (var wave in opponent.AttackWaves) CheckWave(check, wave);
        foreach (var reinforcement in opponent.Reinforcements) CheckReinforcement(check, reinforcement);
        CheckAssault(check, opponent.AssaultArmy);
    }

    private static void CheckRule(RecordChecks check, AIUnitTraining rule)
    {
        check.Given(rule, nameof(AIUnitTraining.UnitData), rule.UnitData, "the unit this rule trains");
        check.AtLeast(rule, nameof(AIUnitTraining.TargetCount), rule.TargetCount, 0);
    }

    private static void CheckWave(RecordChecks check, AttackWave wave)
    {
        check.AtLeast(wave, nameof(AttackWave.AttackDelay), wave.AttackDelay, 0);
        check.Count(wave, nameof(AttackWave.Units), wave.Units, 1, "a wave sends its units");
    }

    private static void CheckReinforcement(RecordChecks check, Reinforcement reinforcement)
    {
        check.Between(reinforcement, nameof(Reinforcement.TowerHitpointsThreshold), reinforcement.TowerHitpointsThreshold, 0, 1);
        check.Count(reinforcement, nameof(Reinforcement.Units), reinforcement.Units, 1, "a reinforcement sends its units");
    }

    private static void CheckAssault(RecordChecks check, AssaultArmy army)
    {
        foreach (var post in army.Units) check.Given(post, nameof(AssaultPost.Unit), post.Unit, "the unit that holds this post");
        // The charge order repeats every AttackDelay seconds for as long as the side lives.
        if (army.Units.Count > 0) check.Above(army, nameof(AssaultArmy.AttackDelay), army.AttackDelay, 0);
    }
}
