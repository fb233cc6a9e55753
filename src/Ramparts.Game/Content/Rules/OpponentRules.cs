using Ramparts.Game.Ai;
using Ramparts.Game.Match.Levels;

namespace Ramparts.Game.Content.Rules;

/// <summary>What a level's opponent settings must satisfy.</summary>
internal static class OpponentRules
{
    public static void Check(RecordChecks check, OpponentData opponent)
    {
        check.Between(opponent, nameof(OpponentData.AILevel), opponent.AILevel, 0, DesignerLimits.AiLevel);
        foreach (var rule in opponent.TrainingRules) CheckRule(check, rule);
        foreach (var wave in opponent.AttackWaves) CheckWave(check, wave);
        foreach (var reinforcement in opponent.Reinforcements) CheckReinforcement(check, reinforcement);
        CheckAssault(check, opponent);
    }

    private static void CheckRule(RecordChecks check, AIUnitTraining rule)
    {
        check.Given(rule, nameof(AIUnitTraining.UnitData), rule.UnitData, "the unit this rule trains");
        check.Between(rule, nameof(AIUnitTraining.TargetCount), rule.TargetCount, 0, DesignerLimits.UnitCount);
    }

    private static void CheckWave(RecordChecks check, AttackWave wave)
    {
        check.Between(wave, nameof(AttackWave.AttackDelay), wave.AttackDelay, 0, DesignerLimits.Seconds);
        check.Count(wave, nameof(AttackWave.Units), wave.Units, 1, "a wave sends its units");
    }

    private static void CheckReinforcement(RecordChecks check, Reinforcement reinforcement)
    {
        check.Between(reinforcement, nameof(Reinforcement.TowerHitpointsThreshold), reinforcement.TowerHitpointsThreshold, 0, 1);
        check.Count(reinforcement, nameof(Reinforcement.Units), reinforcement.Units, 1, "a reinforcement sends its units");
    }

    private static void CheckAssault(RecordChecks check, OpponentData opponent)
    {
        var army = opponent.AssaultArmy;
        foreach (var post in army.Units) CheckPost(check, post);
        if (army.Units.Count == 0) return;
        // The charge order repeats every AttackDelay seconds for as long as the side lives.
        check.AboveUpTo(army, nameof(AssaultArmy.AttackDelay), army.AttackDelay, 0, DesignerLimits.Seconds);
        // Once the army stands at its posts the opponent has nothing more to send, and that ends its waves unsent.
        if (opponent.AttackWaves.Count > 0)
            check.Fail(opponent, nameof(OpponentData.AttackWaves), "would never be sent: an opponent with an AssaultArmy sends no waves, so give it one or the other");
    }

    // Every level template shares one walkable field; a post beyond it would stand its unit off the ground units walk on.
    private static void CheckPost(RecordChecks check, AssaultPost post)
    {
        check.Given(post, nameof(AssaultPost.Unit), post.Unit, "the unit that holds this post");
        var (center, size) = (LevelField.WalkableCenter, LevelField.WalkableSize);
        check.Between(post, nameof(AssaultPost.X), post.X, center.X - size.X / 2f, center.X + size.X / 2f);
        check.Between(post, nameof(AssaultPost.Z), post.Z, center.Z - size.Z / 2f, center.Z + size.Z / 2f);
    }
}
