/*
 * Drives the touch controller with a simulated pointer and compares the drag events it raises. The
 * scenario subscribes to the start, move and end events and writes each as a short text holding X
 * coordinates only, so a test can check order and content in one comparison. Some tests also put a
 * button in the corner to see how the interface affects a drag.
 */
using Ramparts.Game.Match;
using System.Numerics;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Match;

public class TouchControllerTests
{
    private sealed class Scenario
    {
        public Scenario(int screenWidth = 1280)
        {
            // The screen gets its size before the controller is created and runs its first frame,
            // so the controller works with the tested width from the start.
            Test.World.Screen.Resize(screenWidth, 720);
            Pointer = new PointerDriver(Test);
            Touch = Test.Object("touch").AddComponent<TouchController>();
            Touch.TouchStarted += p => Events.Add($"start {p.StartPosition.X}");
            Touch.Touching += p => Events.Add($"move {p.PreviousPosition.X}->{p.CurrentPosition.X}");
            Touch.TouchFinished += p => Events.Add($"end {p.StartPosition.X}->{p.EndPosition.X}");
            Test.Frames(1);
        }

        public GameTestWorld Test { get; } = new();
        public PointerDriver Pointer { get; }
        public TouchController Touch { get; }
        public List<string> Events { get; } = new();

        /// <summary>A battle-screen button over the top-left corner, 200 by 100 pixels.</summary>
        public void ButtonInTheCorner()
        {
            var canvas = UiBuilder.CreateCanvas(Test.World, "screen", Test.World.Screen.Width, 720);
            UiBuilder.Button(canvas, "Speed Button", "2x", Anchor.TopLeft, Vector2.Zero, new Vector2(200, 100), Color.White);
        }
    }

    [Fact]
    public void APressOnTheInterfaceStartsNoDrag()
    {
        var s = new Scenario();
        s.ButtonInTheCorner();

        // The press lands on the 200 by 100 button. Moving off it afterwards must not turn the
        // press into a drag.
        s.Pointer.Press(50, 50);
        s.Pointer.MoveTo(400, 300);

        Assert.Empty(s.Events);
        Assert.False(s.Touch.isDragging);
    }

    [Fact]
    public void AReleaseOverTheInterfaceEndsNoDrag()
    {
        var s = new Scenario();
        s.ButtonInTheCorner();

        s.Pointer.Press(600, 400);
        s.Pointer.MoveTo(100, 50);
        s.Pointer.Release(100, 50);

        // The move onto the button is still reported, but a release there raises no end event, and
        // the controller still counts as dragging.
        Assert.Equal(new[] { "start 600", "move 600->100" }, s.Events);
        Assert.True(s.Touch.isDragging);
    }

    /// <summary>
    /// The limit is 10 pixels, and reaching it exactly is enough. Measured relative to the screen
    /// it doubles to 20 at a width of 2160, so 19 is too little there.
    /// </summary>
    [Theory]
    [InlineData(2160, true, 20, true)]
    [InlineData(2160, true, 19, false)]
    [InlineData(2160, false, 10, true)]
    [InlineData(1280, false, 9, false)]
    public void MovementIsMeasuredAgainstTheThresholdInScreenOrReferencePixels(int screenWidth, bool relative, float pixels, bool moved)
    {
        var s = new Scenario(screenWidth);
        s.Touch.relativeToScreenSize = relative;

        s.Pointer.Press(100, 100);
        s.Pointer.MoveTo(100 + pixels, 100);

        Assert.Equal(moved, s.Events.Contains($"move 100->{100 + pixels}"));
        // A press alone begins the drag; the threshold only decides whether a move is reported.
        Assert.True(s.Touch.isDragging);
    }

    /// <summary>
    /// Each of the three moves covers 20 pixels, enough to be reported, so the count shows only the
    /// effect of cancelling.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void AutoCancelEndsTheDragAfterItsFirstMove(bool autoCancel, int moves)
    {
        var s = new Scenario();
        s.Touch.autoCancelDrag = autoCancel;

        s.Pointer.Press(100, 100);
        s.Pointer.MoveTo(120, 100);
        s.Pointer.MoveTo(140, 100);
        s.Pointer.MoveTo(160, 100);

        Assert.Equal(moves, s.Events.Count(e => e.StartsWith("move")));
    }

    [Fact]
    public void ADragReportsItsStartEachMoveAndItsEndWithTheGameTimeItTook()
    {
        var s = new Scenario();
        var duration = 0f;
        s.Touch.TouchFinished += p => duration = p.Duration;

        s.Pointer.Press(100, 100);
        // Five pixels are below the threshold, so nothing is reported, but the distance is not
        // lost: the next move is measured from 100, giving 100->115.
        s.Pointer.MoveTo(105, 100);
        s.Pointer.MoveTo(115, 100);
        s.Pointer.MoveTo(130, 100);
        s.Pointer.Release(130, 100);

        Assert.Equal(new[] { "start 100", "move 100->115", "move 115->130", "end 100->130" }, s.Events);
        Assert.Equal(4 / 60f, duration, 4); // the press frame, three moves; the release frame itself is not counted
        Assert.False(s.Touch.isDragging);
    }
}
