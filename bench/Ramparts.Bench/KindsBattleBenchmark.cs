using Ramparts.Game.Scenes.KindsBattle;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Bench;

/// <summary>
/// The kinds' battle: 12 units of all seven kinds a side with their castles and mines, first while both armies
/// hold their lines (miners at work, nothing fights), then in the thick of the attack: strikes, arrows, stones,
/// blasts, thrown spears, summons, deaths and training.
/// </summary>
public sealed class KindsBattleBenchmark : IBenchmark
{
    public string Name => "kinds";
    public string Description => "kinds battle, 12 units of all seven kinds a side: holding the lines, then fighting: frame time, allocation";

    public void Run(BenchReport report)
    {
        var world = new World(new WorldOptions { Seed = 5, Log = new Log(console: false) });
        KindsBattleScene.Register(world);
        world.Scenes.Load(KindsBattleScene.Name);
        Advance(world, 4.0);
        report.Measure("kinds: holding the lines, miners mining", () => world.Step(1f / 60f), 300, warmup: 0);
        Advance(world, 60.0);
        report.Measure("kinds: fighting (missiles, blasts, deaths, training)", () => world.Step(1f / 60f), 3600, warmup: 0);
        report.Line($"  live: {world.LiveObjects} objects, {world.Tweens.ActiveCount} delayed calls and tweens, {world.Log.ErrorCount} errors");
    }

    private static void Advance(World world, double untilSeconds)
    {
        while (world.Time.Time < untilSeconds) world.Step(1f / 60f);
    }
}
