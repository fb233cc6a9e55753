/*
 * Checks the rectangles the layout pass computes and the draw list built from the same tree. Tests
 * build elements with UiBuilder, call LayoutNow where they read a Rect or a resolved font size,
 * and compare with values worked out by hand. Rect is in canvas units with Y running down, while
 * ScreenRect is the same area multiplied by the canvas's ScaleFactor.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Tests.Fixtures;
using Ramparts.Platform.Widgets;

namespace Ramparts.Platform.Tests.Widgets;

public class LayoutTests
{
    /// <summary>
    /// Compares to two decimals, since scaled sizes such as 1280 / 0.666667 do not come out exact.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// At 2160 by 1080 the width ratio is 1.125 and the height ratio is 1. Match 0 takes the width,
    /// 1 the height, and 0.5 their geometric mean, the square root of 1.125 or 1.06066.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.666667f)]
    [InlineData(2160, 1080, 0.5f, 1.06066f)]
    [InlineData(2160, 1080, 0f, 1.125f)]
    [InlineData(2160, 1080, 1f, 1f)]
    public void AnchorsPivotsAndStretchFollowTheScreenAndScaleFactor(int width, int height, float match, float scale)
    {
        var t = new TestWorld();
        t.World.Screen.Resize(width, height);
        var canvas = UiBuilder.CreateCanvas(t.World, "hud", 1920, 1080, matchWidthOrHeight: match);
        var badge = UiBuilder.RectOf(UiBuilder.Panel(canvas, "badge", Anchor.TopRight, new Vector2(-20, 20), new Vector2(200, 100), Color.Red));
        var dimmer = UiBuilder.RectOf(UiBuilder.Backdrop(canvas, "dimmer", Color.Black, inset: 10));
        var corner = UiBuilder.Element(canvas, "corner", Anchor.Center, Vector2.Zero, new Vector2(40, 100));
        // Changes the pivot only, so the element's bottom-left corner now sits on the canvas
        // centre and its top edge lies 100 units above it.
        corner.Pivot = Anchor.BottomLeft;

        t.World.Ui.LayoutNow();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        // Canvas size in its own units: 2160 by 1080 at scale 1.125 is 1920 by 960.
        var (w, h) = (width / scale, height / scale);
        // Right edge 20 in from the canvas edge and 200 wide, so the left edge is at w - 220.
        AssertRect(new UiRect(w - 220, 20, 200, 100), badge.Rect);
        AssertRect(new UiRect(10, 10, w - 20, h - 20), dimmer.Rect);
        AssertRect(new UiRect(w / 2, h / 2 - 100, 40, 100), corner.Rect);
        AssertRect(new UiRect((w - 220) * scale, 20 * scale, 200 * scale, 100 * scale), badge.ScreenRect);
    }

    [Fact]
    public void ScaleGrowsAnElementAndItsChildrenAboutItsPivot()
    {
        var ui = new UiFixture();
        var card = UiBuilder.Element(ui.Canvas, "card", Anchor.Center, Vector2.Zero, new Vector2(200, 100));
        var pip = UiBuilder.Element(card, "pip", Anchor.TopLeft, new Vector2(10, 10), new Vector2(20, 20));
        card.Scale = new Vector2(2, 2);

        ui.Ui.LayoutNow();

        // Unscaled, the card is at (540, 310). Doubling about its centre pivot (640, 360) moves
        // the corner to (440, 260).
        AssertRect(new UiRect(440, 260, 400, 200), card.Rect);
        // The child's offset doubles along with its size: 440 + 2 * 10 = 460 and 260 + 20 = 280.
        AssertRect(new UiRect(460, 280, 40, 40), pip.Rect);
    }

    [Fact]
    public void HorizontalLayoutLinesUpActiveChildrenAndCanFitItsWidth()
    {
        var ui = new UiFixture();
        var row = UiBuilder.Row(ui.Canvas, "row", Anchor.TopLeft, Vector2.Zero, new Vector2(500, 100), spacing: 10);
        // The row places its children itself, so this offset must have no effect.
        var first = UiBuilder.Element(row, "first", Anchor.Center, new Vector2(999, 999), new Vector2(100, 40));
        UiBuilder.Element(row, "hidden", Anchor.Center, Vector2.Zero, new Vector2(50, 40)).GameObject.SetActive(false);
        var last = UiBuilder.Element(row, "last", Anchor.Center, Vector2.Zero, new Vector2(80, 60));

        ui.Ui.LayoutNow();
        // The active children take 100 + 10 + 80 = 190, centred in 500, so they start at 155 and
        // the second at 265. The hidden one adds neither width nor spacing. Vertically each is
        // centred: (100 - 40) / 2 = 30.
        AssertRect(new UiRect(155, 30, 100, 40), first.Rect);
        AssertRect(new UiRect(265, 20, 80, 60), last.Rect);

        (row.FitWidthToChildren, row.PaddingLeft, row.PaddingRight) = (true, 5, 5);
        ui.Ui.LayoutNow();
        // 190 for children and spacing plus 5 of padding on each side.
        Assert.Equal(200, UiBuilder.RectOf(row).Rect.Width, 3);
    }

    [Theory]
    [InlineData("Play", 32)]
    [InlineData("A much longer caption", 15)]
    [InlineData("An absurdly long caption that can never fit in one small button", 12)]
    public void BestFitShrinksTheCaptionUntilItFitsButNotBelowTheMinimum(string text, float expected)
    {
        var ui = new UiFixture();
        var caption = UiBuilder.Button(ui.Canvas, "b", text, Anchor.Center, Vector2.Zero, new Vector2(200, 60), Color.White).Label;
        // The floor for shrinking: the longest caption stops at 12, whereas "Play" keeps 32.
        caption.MinFontSize = 12;

        ui.Ui.LayoutNow();

        Assert.Equal(expected, caption.ResolvedFontSize);
    }

    [Fact]
    public void DrawListRunsCanvasesBySortOrderInTreeOrderWithFadesClipsAndStates()
    {
        var ui = new UiFixture();
        ui.Canvas.SortOrder = 5;
        var top = UiBuilder.Panel(ui.Canvas, "top", Anchor.TopLeft, Vector2.Zero, new Vector2(10, 10), Color.White);
        // Created later but with a sort order below 5, so its elements are drawn before those of
        // the fixture's canvas.
        var under = UiBuilder.CreateCanvas(ui.Test.World, "under", 1280, 720);
        var faded = UiBuilder.Backdrop(under, "faded", Color.White);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var view = UiBuilder.ScrollView(faded, "view", Anchor.TopLeft, new Vector2(100, 100), new Vector2(300, 200), 900);
        view.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Spans 350 to 450 on screen while the view ends at 400, so part of it really needs
        // clipping.
        var item = UiBuilder.Panel(view.Content!, "item", Anchor.TopLeft, new Vector2(250, 0), new Vector2(100, 100), Color.White);
        var off = UiBuilder.Button(under, "off", "off", Anchor.BottomRight, Vector2.Zero, new Vector2(50, 50), Color.White);
        off.Button.Interactable = false;

        var items = new List<UiDrawItem>();
        ui.Ui.CollectDrawList(items);

        var order = items.ConvertAll(i => i.Graphic.Name);
        // Within a canvas a parent comes before its children, which puts the button's image ahead
        // of its label.
        Assert.Equal(new[] { "faded", "view", "item", "off", "Label", "top" }, order);
        var drawn = items.Find(i => i.Graphic == item);
        // Alphas of nested groups multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, drawn.Alpha, 4);
        Assert.True(drawn.Clipped);
        Assert.Equal(new UiRect(100, 100, 300, 200), drawn.Clip);
        var disabled = items.Find(i => i.Graphic == off.Image);
        Assert.Equal(SelectableState.Disabled, disabled.State);
        Assert.Equal(off.Button.DisabledColor, disabled.Color);
        Assert.False(items.Find(i => i.Graphic == top).Clipped);
    }
}
