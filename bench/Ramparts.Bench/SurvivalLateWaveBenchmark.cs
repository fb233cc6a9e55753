namespace Ramparts.Bench;

/// <summary>
/// A late survival wave in the shipped battle: wave 30 (its predecessor plus one, every wave since the fourth) against
/// a defending army of every kind; the frames of its fight.
/// </summary>
public sealed class SurvivalLateWaveBenchmark : IBenchmark
{
    private const int Wave = 30;
    private const int Frames = 1800;
    private const int WalkFrames = 25 * 60;

    public string Name => "survival30";
    public string Description => $"shipped survival battle at wave {Wave} against an army of every kind: frame time, allocation";

    public void Run(BenchReport report)
    {
        var battle = new LateSurvival(seed: 9);
        // The wave is announced before its first unit steps out, so the skipping stops before any of it falls.
        if (!battle.SkipTo(Wave))
        {
            report.Line($"survival30: wave {Wave} was never reached (wave {battle.Match.CurrentWave}); {battle.World.Log.ErrorCount} errors");
            return;
        }
        battle.Defend();
        // The wave walks the length of the field first; the frames measured are those of the fight at the lines.
        for (var i = 0; i < WalkFrames; i++) battle.Frame();
        var enemies = battle.EnemyUnits;
        report.Measure($"survival30: wave {Wave}, {Frames / 60} s of its fight", battle.Frame, Frames, warmup: 0);
        report.Line($"  enemy units {enemies} at the start, {battle.EnemyUnits} at the end; player units {battle.PlayerUnits}; wave {battle.Match.CurrentWave}; " +
            $"{battle.World.LiveObjects} objects, time scale {battle.World.Time.TimeScale}, game time {battle.World.Time.Time:0} s, {battle.World.Log.ErrorCount} errors");
    }
}
