/*
 * Builds a crowded 1920 by 1080 screen and times layout alone, the draw list, a whole frame under
 * pointer input, and pointer queries. Build makes the widgets once, and every case then works on
 * that same world. Drive feeds the input for the frame case from a counter that runs on across
 * samples, so presses, drags and releases follow in order.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Bench;

/// <summary>A busy battle screen (about 400 drawn graphics): layout, pointer routing and the draw list.</summary>
public sealed class UiBenchmark : IBenchmark
{
    public string Name => "ui";
    public string Description => "interface layout, draw list and pointer routing on a screen of ~400 graphics";

    public void Run(BenchReport report)
    {
        var world = new World(new WorldOptions { Log = new Log(console: false), ScreenWidth = 1920, ScreenHeight = 1080 });
        var canvas = UiBuilder.CreateCanvas(world, "hud", 1920, 1080);
        Build(canvas);
        // An empty second canvas with a higher sort order, so layout and pointer routing have more
        // than one canvas to deal with.
        UiBuilder.CreateCanvas(world, "overlay", 1920, 1080, sortOrder: 1);
        var draw = new List<UiDrawItem>();
        var frame = 0;
        // One step before the first collection, so the printed item count describes a screen that
        // has been through a frame.
        world.Step(1f / 60f);
        world.Ui.CollectDrawList(draw);
        report.Line($"{draw.Count} draw items");
        report.Measure("layout only", world.Ui.LayoutNow, 2000);
        report.Measure("draw list (with layout)", () => world.Ui.CollectDrawList(draw), 2000);
        report.Measure("frame: step + draw list, pointer dragging", () =>
        {
            Drive(world.Input, frame++);
            world.Step(1f / 60f);
            world.Ui.CollectDrawList(draw);
        }, 2000);
        report.Measure("1000 pointer-over queries", () =>
        {
            // i stays below 1000, so the points run down the diagonal from (0, 0) to (999, 999).
            for (var i = 0; i < 1000; i++) world.Ui.IsPointerOverElement(new Vector2(i % 1920, i % 1080));
        }, 500);
    }

    private static void Build(Canvas canvas)
    {
        // Sixty buttons 160 wide need 9,600 units in a row 1,400 wide, so the drag has something
        // to scroll.
        var training = UiBuilder.ScrollRow(canvas, "training", Anchor.Bottom, new Vector2(0, -20), new Vector2(1400, 200));
        for (var i = 0; i < 60; i++)
        {
            var button = UiBuilder.Button(training.Content!, $"unit {i}", $"Swordsman {i}", Anchor.Center, Vector2.Zero, new Vector2(160, 160), Color.White);
            UiBuilder.Panel(button.Image, "fill", Anchor.Bottom, Vector2.Zero, new Vector2(160, 20), Color.Green).FillMethod = FillMethod.Horizontal;
            UiBuilder.Text(button.Image, "cost", "150", Anchor.TopRight, new Vector2(-8, 8), new Vector2(60, 30), 24).BestFit = true;
        }
        // Ten controls to a row, by integer division: control 23 lands in column 3 of row 2, at
        // offset (470, 200).
        for (var i = 0; i < 40; i++)
            UiBuilder.Button(canvas, $"control {i}", $"Control {i}", Anchor.TopLeft, new Vector2(20 + i % 10 * 150, 20 + i / 10 * 90), new Vector2(140, 80), Color.Gray);
        for (var i = 0; i < 20; i++)
            UiBuilder.Toggle(canvas, $"toggle {i}", $"Option {i}", Anchor.Right, new Vector2(-20, -400 + i * 40), new Vector2(300, 36));
        UiBuilder.Joystick(canvas, "stick", Anchor.Left, new Vector2(200, 100), 240);
    }

    /// <summary>Drags across the training row for half a second, then taps a control.</summary>
    private static void Drive(Ramparts.Platform.Input.InputState input, int frame)
    {
        // The script repeats every 40 frames: press at x 1200, move 20 left a frame to x 620 at
        // frame 29, release at x 600, then a one-frame tap at (60, 50) on the first control. The
        // remaining frames feed nothing. Height 960 is the middle of the training row, which is
        // 200 high and 20 above the bottom edge.
        var t = frame % 40;
        if (t == 0) input.FeedPress(new Vector2(1200, 960));
        else if (t < 30) input.FeedPointerPosition(new Vector2(1200 - t * 20, 960));
        else if (t == 30) input.FeedRelease(new Vector2(600, 960));
        else if (t == 35) input.FeedPress(new Vector2(60, 50));
        else if (t == 36) input.FeedRelease(new Vector2(60, 50));
    }
}
