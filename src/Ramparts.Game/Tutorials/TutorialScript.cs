namespace Ramparts.Game.Tutorials;

/// <summary>The teaching script a campaign level runs; named in the level's own record, never on its shared template.</summary>
public enum TutorialScript
{
    None = 0,
    /// <summary>Train a miner, two swordsmen, attack, look at the enemy base, destroy the castle.</summary>
    FirstBattle = 1,
    /// <summary>The gold booster, the speed button, sheltering from a wave, back to defense, training.</summary>
    Defense = 2,
}
