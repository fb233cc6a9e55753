/*
 * Checks that a busy UI screen settles into running without allocating. The test builds one window
 * of widgets, then a local function drives it through repeating 60-frame pointer gestures,
 * stepping the world and collecting the draw list each frame. The same gestures run twice, first
 * unmeasured, then measured, so the order of the two runs matters.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Tests.Fixtures;
using Ramparts.Platform.Widgets;

namespace Ramparts.Platform.Tests.Widgets;

public class UiAllocationTests
{
    [Fact]
    public void LayoutPointerRoutingAndTheDrawListAllocateNothingInSteadyState()
    {
        var ui = new UiFixture();
        var hud = UiBuilder.Window<Window>(ui.Canvas, "hud", Anchor.TopLeft, Vector2.Zero, new Vector2(1280, 720));
        hud.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var list = UiBuilder.ScrollRow(hud, "list", Anchor.Top, new Vector2(0, 20), new Vector2(800, 150));
        for (var i = 0; i < 12; i++) UiBuilder.Button(list.Content!, $"level {i}", $"Level {i}", Anchor.Center, Vector2.Zero, new Vector2(120, 120), Color.White);
        UiBuilder.Slider(hud, "volume", Anchor.Bottom, new Vector2(0, -40), new Vector2(400, 20));
        UiBuilder.Toggle(hud, "music", "Music", Anchor.BottomLeft, new Vector2(20, -20), new Vector2(200, 50), isOn: true);
        UiBuilder.Joystick(hud, "stick", Anchor.Left, new Vector2(150, 0), 200);
        // Shared by all frames, so its storage can be reused; a new list per frame would itself
        // count as allocation.
        var draw = new List<UiDrawItem>();

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Sweep a held pointer across the list, then hold the stick and circle it.
                var t = i % 60;
                var input = ui.Test.World.Input;
                // The drag moves 10 pixels a frame, from x 600 to 310 at t = 29, and is released
                // at 300 before the stick is pressed.
                if (t == 0) input.FeedPress(new Vector2(600, 95));
                else if (t < 30) input.FeedPointerPosition(new Vector2(600 - t * 10, 95));
                else if (t == 30) input.FeedRelease(new Vector2(300, 95));
                else if (t == 31) input.FeedPress(new Vector2(250, 360));
                else if (t < 59) input.FeedPointerPosition(new Vector2(250 + 80 * MathF.Cos(t), 360 + 80 * MathF.Sin(t)));
                else input.FeedRelease(new Vector2(250, 360));
                ui.Test.Frames(1);
                ui.Ui.CollectDrawList(draw);
            }
        }

        // Four full gesture cycles warm things up, ending on a release so the measured run starts
        // with no pointer held.
        Frames(240);
        var allocated = SteadyAllocation.Of(() => Frames(240));

        // Guards against a hollow pass, since an empty screen could also allocate nothing.
        Assert.True(draw.Count >= 34, $"only {draw.Count} items drawn");
        Assert.Equal(0, allocated);
    }
}
