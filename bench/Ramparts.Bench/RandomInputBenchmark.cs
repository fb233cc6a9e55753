using System.Diagnostics;
using Ramparts.Game.Scenes.Checks;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Bench;

/// <summary>
/// The long random-input run: the shipped battle headless under seeded random presses, drags, wheel turns and keys
/// for many thousands of frames a seed, its windows opened and its battles decided along the way. Fails (exit code
/// stays 0, the line says FAILED) on any error; the test suite runs a short version.
/// </summary>
public sealed class RandomInputBenchmark : IBenchmark
{
    private const int FramesPerSeed = 200_000;
    private static readonly int[] Seeds = [11, 12, 13];

    public string Name => "randominput";
    public string Description => $"random input over the battle screen and its windows, {FramesPerSeed:N0} frames for each of {Seeds.Length} seeds: errors";

    public void Run(BenchReport report)
    {
        foreach (var seed in Seeds)
        {
            var clock = Stopwatch.StartNew();
            var world = new World(new WorldOptions { Seed = seed, Log = new Log(console: false) });
            var result = new RandomInputBattle(world, seed).Run(FramesPerSeed);
            var verdict = result.Errors == 0 ? "passed" : "FAILED";
            report.Line($"randominput seed {seed}: {verdict} in {clock.Elapsed.TotalSeconds:0.0} s: {result}");
            foreach (var error in result.FirstErrors) report.Line($"  {error}");
        }
    }
}
