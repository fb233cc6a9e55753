/*
 * Exercises camera panning and zooming through simulated pointer, wheel and key input against a
 * live test world. A nested scenario builds one camera with the pan component on it, runs a frame,
 * and then lets a test drag, turn the wheel or hold a key and read back position and zoom. By
 * default it switches off smoothing and inertia so that results can be compared as soon as the
 * input ends; the eased scenarios instead run extra time for the camera to settle.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Input;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Match;

public class PanZoomCameraTests
{
    private sealed class Scenario
    {
        public Scenario(bool orthographic = true, bool eased = false)
        {
            // The property initialiser has already made Test when the constructor body runs, so
            // the pointer driver and the camera share one world.
            Pointer = new PointerDriver(Test);
            var o = Test.Object("camera");
            o.Transform.Position = new Vector3(0, 1, -10);
            Camera = o.AddComponent<Camera>();
            Camera.Orthographic = orthographic;
            Camera.OrthographicSize = 5f;
            Pan = o.AddComponent<PanZoomCamera>();
            // Without easing the camera lands on its goal during the drag itself, so a test may
            // compare positions without running more frames.
            if (!eased) { Pan.Smoothing = 0f; Pan.Inertia = false; }
            Test.Frames(1);
        }

        public GameTestWorld Test { get; } = new();
        public PointerDriver Pointer { get; }
        public Camera Camera { get; }
        public PanZoomCamera Pan { get; }
        public Vector3 Position => Camera.Transform.Position;

        public void Drag(float fromX, float fromY, float toX, float toY, int steps = 4)
        {
            Pointer.Press(fromX, fromY);
            // Splits the drag into equal moves: 640 to 520 in four steps passes 610, 580, 550 and
            // 520.
            for (var i = 1; i <= steps; i++) Pointer.MoveTo(fromX + (toX - fromX) * i / steps, fromY + (toY - fromY) * i / steps);
            Pointer.Release(toX, toY);
        }

        /// <summary>
        /// The depth of 10 is the camera's distance from the plane z = 0, where the battlefield
        /// lies; under perspective the answer depends on it.
        /// </summary>
        public Vector3 GroundUnder(float x, float y) => Camera.ScreenToWorldPoint(new Vector3(x, y, 10f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DraggingKeepsTheGrabbedPointOfTheBattlefieldUnderThePointerAlongX(bool orthographic)
    {
        var s = new Scenario(orthographic);
        var grabbed = s.GroundUnder(640, 360);

        s.Drag(640, 360, 520, 300);

        Assert.Equal(grabbed.X, s.GroundUnder(520, 300).X, 3);
        // In the orthographic case 120 pixels at 10 world units per 720 pixels come to about 1.67
        // units, above the bound of 1.
        Assert.True(s.Position.X > 1f, "dragging left moves the view right");
        Assert.Equal((1f, -10f), (s.Position.Y, s.Position.Z));
    }

    [Fact]
    public void DragsAndWheelTurnsOverTheInterfaceLeaveTheCameraAlone()
    {
        var s = new Scenario();
        var canvas = UiBuilder.CreateCanvas(s.Test.World, "screen", 1280, 720);
        // The panel covers y from 600 to 720. The drag starts inside it and ends far outside, so
        // what counts is where the press landed.
        UiBuilder.Panel(canvas, "training panel", Anchor.TopLeft, new Vector2(0, 600), new Vector2(1280, 120), Color.Gray);

        s.Drag(640, 650, 100, 300);
        s.Pointer.MoveTo(640, 650);
        s.Pointer.Wheel(3);

        Assert.Equal(new Vector3(0, 1, -10), s.Position);
        Assert.Equal(5f, s.Camera.OrthographicSize);
    }

    [Fact]
    public void HorizontalLimitsHoldAgainstDragsAndTheGlideAfterThem()
    {
        var s = new Scenario(eased: true);
        // The limits are passed in reverse on purpose: they must come back ordered, as -5 and 5.
        s.Pan.SetHorizontalLimits(5f, -5f);

        // 1200 pixels would carry the view about 16.7 units, well past the limit of 5, before any
        // glide is added.
        s.Drag(1200, 360, 0, 360);
        s.Test.Seconds(3);

        Assert.Equal(5f, s.Position.X);
        Assert.Equal((-5f, 5f), (s.Pan.MinX, s.Pan.MaxX));
    }

    [Fact]
    public void WhileFollowingAUnitDragsDoNotPanAndAfterwardsPanningResumesWhereTheCameraWas()
    {
        var s = new Scenario(eased: true);
        s.Pan.Inertia = false;
        var follow = s.Camera.GameObject.AddComponent<SmoothFollow>();
        follow.moveSpeed = 100f;
        var unit = s.Test.Object("unit");
        unit.Transform.Position = new Vector3(3, 0, 0);
        follow.Target = unit.Transform;
        // Panning is switched off by hand here; while it is off, SmoothFollow alone moves the
        // camera.
        s.Pan.PanRight = false;

        s.Drag(640, 360, 200, 360);
        s.Test.Frames(30);
        Assert.Equal(3f, s.Position.X);

        follow.Enabled = false;
        s.Pan.PanRight = true;
        s.Test.Frames(30);
        // Thirty idle frames show that the refused drag left no stored goal which would pull the
        // camera away once panning is back.
        Assert.Equal(3f, s.Position.X);
        s.Drag(640, 360, 700, 360);
        s.Test.Seconds(2);
        // A drag of 60 pixels to the right moves the view left by 60 * 10 / 720, about 0.83, from
        // 3 to about 2.17.
        Assert.Equal(3f - 60f * 10f / 720f, s.Position.X, 3);
    }

    /// <summary>
    /// One notch divides the zoom by 1.1, so 5 becomes about 4.55, while 20 notches run into an end
    /// of the range. Zoom is the orthographic size in one mode and the distance along -Z in the
    /// other, whose range is again given in reverse.
    /// </summary>
    [Theory]
    [InlineData(true, 20f, 2f)]
    [InlineData(true, -20f, 8f)]
    [InlineData(true, 1f, 5f / 1.1f)]
    [InlineData(false, 20f, 4f)]
    [InlineData(false, -20f, 12f)]
    public void TheWheelZoomsWithinItsRange(bool orthographic, float notches, float zoom)
    {
        var s = new Scenario(orthographic);
        if (orthographic) s.Pan.SetZoomRange(2f, 8f);
        else s.Pan.SetZoomRange(12f, 4f);

        s.Pointer.Wheel(notches);

        Assert.Equal(zoom, s.Pan.Zoom, 4);
        if (orthographic) Assert.Equal(zoom, s.Camera.OrthographicSize, 4);
        else Assert.Equal(-zoom, s.Position.Z, 4);
    }

    // The letters give the army its orders in the battle, so only the arrows may move the camera.
    [Fact]
    public void KeyboardPanningUsesTheArrowsNotTheLettersAndPlusAndMinusZoom()
    {
        var s = new Scenario();
        s.Pan.KeyboardPanning = true;

        Hold(s, Key.D, 0.5f);
        Assert.Equal(0f, s.Position.X, 3);
        Hold(s, Key.Right, 0.5f);
        Assert.Equal(0.5f * s.Pan.KeyboardPanSpeed, s.Position.X, 1);

        // The key stays down for several frames yet zooms one step only, so a zoom key acts per
        // press and not per frame.
        Hold(s, Key.Plus, 0.1f);
        Assert.Equal(5f / 1.1f, s.Pan.Zoom, 4);
        Hold(s, Key.Minus, 0.1f);
        Assert.Equal(5f, s.Pan.Zoom, 4);
    }

    /// <summary>
    /// The frame after the release lets the world see the key go up before the next key is pressed.
    /// </summary>
    private static void Hold(Scenario s, Key key, float seconds)
    {
        s.Test.World.Input.FeedKey(key, true);
        s.Test.Seconds(seconds);
        s.Test.World.Input.FeedKey(key, false);
        s.Test.Frames(1);
    }
}
