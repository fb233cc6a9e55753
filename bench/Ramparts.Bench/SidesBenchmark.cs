using Ramparts.Game.Scenes.Drill;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Bench;

/// <summary>
/// The siege drill with 60 soldiers a side: frames while both armies hold their posts (decision ticks, searches,
/// castle routines; nothing is created), then frames of the attack, where units fight, die and are trained anew.
/// </summary>
public sealed class SidesBenchmark : IBenchmark
{
    private const int ArmySize = 60;

    public string Name => "sides";
    public string Description => "siege drill, 60 units a side: holding the lines, then attacking and fighting: frame time, allocation";

    public void Run(BenchReport report)
    {
        var world = new World(new WorldOptions { Seed = 5, Log = new Log(console: false) });
        SiegeDrillScene.Register(world);
        world.Scenes.Load(SiegeDrillScene.Name);
        world.FindSingle<SiegeDrillDirector>()!.armySize = ArmySize;
        Advance(world, 3.0);
        report.Measure($"sides: {2 * ArmySize} units holding the lines", () => world.Step(1f / 60f), 300, warmup: 0);
        Advance(world, 40.0);
        report.Measure($"sides: {2 * ArmySize} units attacking, dying, trained", () => world.Step(1f / 60f), 1200, warmup: 0);
        report.Line($"  live: {world.LiveObjects} objects, {world.Tweens.ActiveCount} delayed calls and tweens, {world.Log.ErrorCount} errors");
    }

    private static void Advance(World world, double untilSeconds)
    {
        while (world.Time.Time < untilSeconds) world.Step(1f / 60f);
    }
}
