using Ramparts.Game.Match;
using Ramparts.Game.Tutorials;
using Ramparts.Game.Units;

namespace Ramparts.Game.Content.Rules;

/// <summary>What a level that names a teaching script must offer for the script's steps to be reachable.</summary>
internal static class TutorialRules
{
    public static void Check(RecordChecks check, LevelData level)
    {
        switch (level.Tutorial)
        {
            case TutorialScript.FirstBattle: CheckFirstBattle(check, level); break;
            case TutorialScript.Defense: CheckDefense(check, level); break;
        }
    }

    /// <summary>Survival and online battles are replayed endlessly; a script there would teach the same thing every time.</summary>
    public static void CampaignOnly(RecordChecks check, LevelData level)
    {
        if (level.Tutorial != TutorialScript.None)
            check.Fail(level, nameof(LevelData.Tutorial), "names a teaching script, but only campaign levels run one");
    }

    // The script points at the first training button for a miner and the second for swordsmen (whatever kind the
    // designer put second), and moves on when
    // the miner it asked for is the player's only unit.
    private static void CheckFirstBattle(RecordChecks check, LevelData level)
    {
        var units = level.AvailableUnits;
        if (units.Count < 2 || units[0].Type != UnitType.Miner)
            check.Fail(level, nameof(LevelData.AvailableUnits), "must offer a miner first and a fighting kind second: the FirstBattle tutorial points at those two buttons");
        if (level.StartPlayerUnits.Count > 0)
            check.Fail(level, nameof(LevelData.StartPlayerUnits), "must be empty: the FirstBattle tutorial goes on when the miner the player trains is the only unit");
        if (level.Opponent.Reinforcements.Count == 0 && level.StartEnemyUnits.Count == 0 && level.Opponent.TrainingRules.Count == 0)
            check.Fail(level, nameof(LevelData.Opponent), "trains and calls nothing: the FirstBattle tutorial's swordsmen need an enemy to fight");
    }

    // The script waits for a wave, then for the enemy side to be empty before the army may leave the shelter.
    private static void CheckDefense(RecordChecks check, LevelData level)
    {
        if (!level.BoostersAvailable)
            check.Fail(level, nameof(LevelData.BoostersAvailable), "must be true: the Defense tutorial teaches the first booster");
        if (level.Opponent.AttackWaves.Count == 0)
            check.Fail(level, nameof(LevelData.Opponent), "has no AttackWaves: the Defense tutorial waits for the first wave");
        if (level.StartEnemyUnits.Count > 0 || level.Opponent.TrainingRules.Count > 0)
            check.Fail(level, nameof(LevelData.Opponent), "must train nothing and start with no StartEnemyUnits: the Defense tutorial waits for the enemy field to be empty after the first wave");
        if (level.AvailableUnits.Count < 2)
            check.Fail(level, nameof(LevelData.AvailableUnits), "must offer at least two kinds: the Defense tutorial points at the second training button");
    }
}
