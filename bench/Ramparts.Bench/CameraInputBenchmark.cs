/*
 * Times the same pointer drag in two worlds, one with a screen and a plain camera, the other with
 * pan/zoom, following and a touch listener added, then prints the ratio of their medians. Each
 * world is built once and keeps its state between frames, and each timed call feeds the pointer
 * before stepping, so the step sees that frame's input.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Widgets;

namespace Ramparts.Bench;

/// <summary>What the battle camera's input costs a frame: a pointer dragging back and forth over a battle screen.</summary>
public sealed class CameraInputBenchmark : IBenchmark
{
    public string Name => "camera";
    public string Description => "frame with a dragging pointer, without and with pan/zoom, drag events and following";

    public void Run(BenchReport report)
    {
        var bare = Battle(withCamera: false);
        var full = Battle(withCamera: true);
        // Both measurements share this counter. The first uses 600 + 20000 frames, so the second
        // begins at phase 20600 % 82 = 18, in mid-sweep with the button down.
        var frame = 0;
        var without = report.Measure("frame, screen only", () => Drag(bare, frame++), 20000, 600);
        var with = report.Measure("frame, camera, drags and follow", () => Drag(full, frame++), 20000, 600);
        report.Ratio("camera input over screen only", with, without);
    }

    private static World Battle(bool withCamera)
    {
        var world = new World(new WorldOptions { Log = new Log(console: false) });
        var canvas = UiBuilder.CreateCanvas(world, "screen", 1280, 720);
        UiBuilder.Panel(canvas, "training panel", Anchor.TopLeft, new Vector2(0, 600), new Vector2(1280, 120), Color.Gray);
        var camera = world.CreateObject("camera");
        camera.AddComponent<Camera>().Orthographic = true;
        if (withCamera) AddCameraInput(world, camera);
        world.Step(1f / 60f);
        return world;
    }

    private static void AddCameraInput(World world, GameObject camera)
    {
        camera.AddComponent<PanZoomCamera>().SetHorizontalLimits(-50f, 50f);
        var follow = camera.AddComponent<SmoothFollow>();
        follow.Target = world.CreateObject("unit").Transform;
        var touch = world.CreateObject("touch").AddComponent<TouchController>();
        // The empty handler gives the event a subscriber, so raising it includes a delegate call.
        touch.Touching += _ => { };
    }

    // Presses, sweeps 40 frames one way and back, releases: a steady mix of drag frames and new drags.
    private static void Drag(World world, int frame)
    {
        // Phase runs from 0 to 81: x climbs from 300 to 915 at phase 41, then falls back to 315 at
        // phase 81, the one frame with the button up. Phase 0 then presses again.
        var phase = frame % 82;
        var x = 300f + (phase < 41 ? phase : 82 - phase) * 15f;
        world.Input.FeedPointerPosition(new Vector2(x, 300f));
        world.Input.FeedPointerButton(phase != 81);
        world.Step(1f / 60f);
    }
}
