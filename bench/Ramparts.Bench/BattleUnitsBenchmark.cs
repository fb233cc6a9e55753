using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Bench;

/// <summary>
/// A battle's units alone: 200 figure units of two sides walking to and fro and striking, with their animators,
/// posers, bars and decision ticks; then the same units trading hits (numbers, blood, bars) every frame.
/// </summary>
public sealed class BattleUnitsBenchmark : IBenchmark
{
    private const int Units = 200;
    private const int Frames = 1200;
    // Long enough for tiered compilation to settle and for the pools and contact tables to reach their high-water
    // marks as the walkers cross each other (about 4,000 frames).
    private const int WarmupFrames = 5000;

    public string Name => "units";
    public string Description => "200 figure units walking and striking (then trading 20 hits a frame): frame time, allocation";

    public void Run(BenchReport report)
    {
        var (world, units) = Build();
        var frame = 0;
        report.Measure("units: walk + strike", () => Step(world, units, frame++, hitsPerFrame: 0), Frames, WarmupFrames);
        report.Measure("units: walk + strike + 20 hits a frame", () => Step(world, units, frame++, hitsPerFrame: 20), Frames, WarmupFrames);
        report.Line($"  live: {world.LiveObjects} objects, {world.Tweens.ActiveCount} delayed calls and tweens, {world.Animation.Count} animators");
    }

    private static void Step(World world, List<BattleUnit> units, int frame, int hitsPerFrame)
    {
        var unit = units[frame % units.Count];
        unit.PointToMove = new Vector3(-unit.Transform.Position.X, 0f, unit.Transform.Position.Z);
        unit.CurrentState = frame % 3 == 0 ? UnitState.Attack : UnitState.Move;
        for (var i = 0; i < hitsPerFrame; i++)
        {
            var target = units[(frame * hitsPerFrame + i) % units.Count];
            if (target.CurrentHitPoints < 50f) target.Heal(1000f);
            HitRouting.WeaponHit(target, 7f, target.Transform.Position + Vector3.UnitY, null);
        }
        world.Step(1f / 60f);
    }

    private static (World, List<BattleUnit>) Build()
    {
        var world = new World(new WorldOptions { Seed = 3, Log = new Log(console: false) });
        var template = UnitTemplates.Humanoid<BattleUnit>("Bench Swordsman", FigureStyle.Swordsman, u =>
        {
            u.MaxHitPoints = 1000f;
            // The benchmark drives the units; their own decisions would call off its strikes.
            u.OverrideControl = true;
        });
        var sides = new[] { Side(world, true), Side(world, false) };
        var units = new List<BattleUnit>();
        for (var i = 0; i < Units; i++)
        {
            var unit = world.Instantiate(template, new Vector3(-50f + i * 0.5f, 0f, i % 8), MathUtil.Euler(0f, 90f, 0f)).GetComponent<BattleUnit>()!;
            unit.Owner = sides[i % 2];
            units.Add(unit);
        }
        world.Step(1f / 60f);
        return (world, units);
    }

    private static GameActor Side(World world, bool isPlayer)
    {
        var side = world.CreateObject(isPlayer ? "Player" : "Enemy").AddComponent<GameActor>();
        side.isPlayer = isPlayer;
        side.UnitsColor = isPlayer ? Color.Blue : Color.Red;
        return side;
    }
}
