/*
 * Drags, flings and wheels a horizontal scroll view and checks its normalized position against
 * where its content ends up. The position is the distance scrolled divided by the travel, so 200
 * of 800 units is 0.25. Inertia is off unless a test asks for it, so that no glide disturbs the
 * exact positions.
 */
using System.Numerics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Platform.Tests.Widgets;

public class ScrollTests
{
    /// <summary>A 400-wide view at (100, 100) over 1200 units of content: 800 units of travel.</summary>
    private static ScrollRect View(UiFixture ui, float inertia = 0f)
    {
        var view = UiBuilder.ScrollView(ui.Canvas, "view", Anchor.TopLeft, new Vector2(100, 100), new Vector2(400, 200), 1200);
        view.Inertia = inertia;
        return view;
    }

    [Fact]
    public void DragMovesContentInStepWithThePositionAndClampsAtTheEnds()
    {
        var ui = new UiFixture();
        var view = View(ui);
        var content = view.Content!;

        ui.Drag(new Vector2(400, 200), new Vector2(200, 200));
        ui.Ui.LayoutNow();
        Assert.Equal(0.25f, view.HorizontalNormalizedPosition, 4);
        // Content starts level with the view at 100 and has moved 200 to the left.
        Assert.Equal(-100, content.Rect.X, 3);

        ui.Drag(new Vector2(450, 200), new Vector2(-2000, 200));
        ui.Ui.LayoutNow();
        Assert.Equal(1f, view.HorizontalNormalizedPosition);
        // At the far end the content's right edge meets the view's right edge, 100 + 400, however
        // far the pointer went.
        Assert.Equal(500, content.Rect.Right, 3);

        view.HorizontalNormalizedPosition = 0.5f;
        ui.Test.World.Input.FeedWheel(1);
        ui.MoveTo(300, 200);
        ui.Ui.LayoutNow();
        // Half the travel puts the content at 100 - 400. One wheel unit brings it back 60 towards
        // the start, to -240.
        Assert.Equal(100 - 400 + 60, content.Rect.X, 3);
    }

    [Fact]
    public void AFlungViewGlidesOnAfterReleaseThenStops()
    {
        var ui = new UiFixture();
        var view = View(ui, inertia: 0.135f);

        ui.Drag(new Vector2(450, 200), new Vector2(350, 200), steps: 2);
        var atRelease = view.HorizontalNormalizedPosition;
        ui.Test.Frames(10);
        var gliding = view.HorizontalNormalizedPosition;
        ui.Test.Seconds(5);

        // The 100 unit drag alone accounts for 100 / 800 = 0.125; the upper bound leaves room for
        // a little glide by then.
        Assert.InRange(atRelease, 0.125f, 0.2f);
        Assert.True(gliding > atRelease + 0.05f, $"glided only to {gliding}");
        Assert.Equal(0f, view.Velocity);
        Assert.InRange(view.HorizontalNormalizedPosition, gliding, 1f);
    }

    /// <summary>
    /// Five units still count as a click and do not scroll. Sixty cancel the click but not the
    /// release, and the whole distance scrolls: 60 / 800 = 0.075.
    /// </summary>
    [Theory]
    [InlineData(5, "item pressed item released item clicked", 0f)]
    [InlineData(-60, "item pressed item released", 60f / 800f)]
    public void PressOnAButtonInsideTheViewBecomesAScrollOnlyPastTheThreshold(float moveX, string expected, float position)
    {
        var ui = new UiFixture();
        var view = View(ui);
        ui.Button("item", 100, 50, 100, 100, view.Content);

        ui.Drag(new Vector2(250, 200), new Vector2(250 + moveX, 200), steps: 3);

        Assert.Equal(expected, string.Join(" ", ui.Events));
        Assert.Equal(position, view.HorizontalNormalizedPosition, 4);
    }
}
