using System.Diagnostics;
using Ramparts.Game.Scenes.Checks;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Bench;

/// <summary>
/// The full soak run: survival with the autoplayer for an hour of game time, headless, sampling the world after every
/// wave cleared; fails on any error and on counts that keep growing. The test suite runs a few minutes of it.
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    private static readonly double GameMinutes = double.TryParse(Environment.GetEnvironmentVariable("SOAK_MINUTES"), out var m) ? m : 60;

    public string Name => "soak";
    public string Description => $"survival with the autoplayer for {GameMinutes:0} game minutes: errors and growth after every cleared wave";

    public void Run(BenchReport report)
    {
        var clock = Stopwatch.StartNew();
        var world = new World(new WorldOptions { Seed = 21, Log = new Log(console: false) });
        var result = new SoakRun(world).Run(GameMinutes);
        report.Line($"soak: {result} in {clock.Elapsed.TotalSeconds:0} s of real time ({result.GameMinutes * 60 / clock.Elapsed.TotalSeconds:0} times real time)");
        foreach (var error in result.FirstErrors) report.Line($"  error: {error}");
        report.Line("  game min  battle  wave  objects  components  routines  tweens  listeners  heap MB");
        foreach (var s in result.Samples)
            report.Line($"  {s.GameMinutes,8:0.0}  {s.Battle,6}  {s.Wave,4}  {s.Objects,7}  {s.Components,10}  {s.Routines,8}  {s.Tweens,6}  {s.Listeners,9}  {s.HeapBytes / 1048576.0,7:0.0}");
    }
}
