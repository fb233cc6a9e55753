/*
 * Steps two worlds of 500 figures that differ only in whether the poser is enabled, and compares
 * their median frame times, so the difference between them is the cost of posing.
 */
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Bench;

/// <summary>A battle's worth of unit figures animating and being posed: frame time with and without the poser.</summary>
public sealed class FigurePosingBenchmark : IBenchmark
{
    private const int Figures = 500;

    public string Name => "figures";
    public string Description => "500 humanoid figures in mixed states: frame time with and without posing, allocation";

    public void Run(BenchReport report)
    {
        var posed = Measure(report, "figures: animate + pose", posing: true);
        var still = Measure(report, "figures: animate only", posing: false);
        // This divides the posed median by the unposed one: 1.50 would mean that posing adds half
        // of the animate-only time.
        report.Ratio("posing share of the frame", posed, still);
    }

    private static Timing Measure(BenchReport report, string label, bool posing)
    {
        var world = new World(new WorldOptions { Seed = 3, Log = new Log(console: false) });
        for (var i = 0; i < Figures; i++) Figure(world, i, posing);
        return report.Measure(label, () => world.Step(1f / 60f), 600, 600);
    }

    private static void Figure(World world, int i, bool posing)
    {
        var figure = UnitFigureBuilder.Build(world, i % 5 == 0 ? FigureStyle.Miner : FigureStyle.Swordsman);
        // Fills rows of 50 by integer division: figure 137 stands at x 37, z 2.
        figure.Transform.Position = new System.Numerics.Vector3(i % 50, 0, i / 50);
        // The poser is switched off rather than left out, so both worlds hold the same components.
        figure.GetComponent<FigurePoser>()!.Enabled = posing;
        var animator = figure.GetComponent<Animator>()!;
        var state = UnitAnimations.StateBools[i % UnitAnimations.StateBools.Count];
        // Writes every state bool, not just the chosen one, so a bool that starts out true is
        // cleared.
        foreach (var name in UnitAnimations.StateBools) animator.SetBool(name, name == state);
    }
}
