/*
 * Checks which element receives the pointer when several overlap, by tapping known points and
 * reading the fixture's event list, or by asking ElementAt and IsPointerOverElement directly.
 * Sibling order, canvas sort order, scroll view masks, inactive objects and CanvasGroup flags each
 * take part in the choice. Large elements placed underneath act as catchers that show when the
 * pointer went through.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Platform.Tests.Widgets;

public class HitTestTests
{
    [Fact]
    public void TopmostTargetWinsBySiblingOrderThenCanvasSortOrder()
    {
        var ui = new UiFixture();
        ui.Button("back", 100, 100);
        ui.Button("front", 150, 100);
        var overlay = UiBuilder.CreateCanvas(ui.Test.World, "overlay", 1280, 720, sortOrder: 1);
        // The overlay canvas was created later, so raising this one to 2 shows that sort order
        // decides and not creation order.
        ui.Canvas.SortOrder = 2;
        ui.Button("popup", 100, 300);
        ui.Button("below", 100, 300, parent: overlay);

        ui.Tap(160, 120);
        // x = 120 lies left of "front", which begins at 150, so the tap goes to "back".
        ui.Tap(120, 120);
        ui.Tap(120, 320);

        Assert.Equal(new[]
        {
            "front pressed", "front released", "front clicked",
            "back pressed", "back released", "back clicked",
            "popup pressed", "popup released", "popup clicked",
        }, ui.Events);
    }

    [Fact]
    public void MasksInactiveObjectsAndNonBlockingGroupsLetThePointerThrough()
    {
        var ui = new UiFixture();
        ui.Button("under", 0, 0, 1280, 720);
        var view = UiBuilder.ScrollView(ui.Canvas, "view", Anchor.TopLeft, new Vector2(100, 100), new Vector2(200, 100), 200);
        // Content coordinates: x = 150 becomes 250 on screen, and the button runs on to 450 while
        // the view ends at 300. The tap at 280 hits it; the one at 320 is within its rectangle but
        // masked, so it reaches "under".
        ui.Button("masked", 150, 0, 200, 100, view.Content);
        // Added after the view and covering the canvas, so it would swallow every tap here if its
        // group blocked.
        var ghost = UiBuilder.Backdrop(ui.Canvas, "ghost", Color.Black);
        ghost.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Button("hidden", 500, 500).GameObject.SetActive(false);

        ui.Tap(280, 150);
        ui.Tap(320, 150);
        ui.Tap(520, 520);

        Assert.Equal(new[] { "masked clicked", "under clicked", "under clicked" }, ui.Events.FindAll(e => e.EndsWith("clicked")));
        Assert.Equal("under", ui.Ui.ElementAt(new Vector2(640, 400))?.Name);
    }

    [Fact]
    public void NonInteractableGroupStillBlocksButNothingFires()
    {
        var ui = new UiFixture();
        ui.Button("under", 0, 0, 1280, 720);
        var panel = UiBuilder.Panel(ui.Canvas, "panel", Anchor.TopLeft, Vector2.Zero, new Vector2(400, 400), Color.Gray);
        panel.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        var locked = ui.Button("locked", 10, 10, parent: panel);

        ui.Tap(20, 20);

        // Empty also for "under": the locked panel swallows the tap instead of passing it on.
        Assert.Empty(ui.Events);
        Assert.Equal(SelectableState.Disabled, locked.State);
    }

    [Fact]
    public void PointerOverElementHonoursBlockingGroupsAndTheCurrentPointer()
    {
        var ui = new UiFixture();
        var bar = UiBuilder.Panel(ui.Canvas, "bar", Anchor.TopLeft, Vector2.Zero, new Vector2(1280, 100), Color.Gray);
        var hint = UiBuilder.Panel(ui.Canvas, "hint", Anchor.TopLeft, new Vector2(0, 200), new Vector2(300, 100), Color.Gray);
        hint.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiBuilder.Text(ui.Canvas, "title", "Title", Anchor.TopLeft, new Vector2(0, 400), new Vector2(300, 100));
        ui.MoveTo(50, 50);

        Assert.True(ui.Ui.IsPointerOverElement());
        // y = 99 is just inside the bar, which is 100 high.
        Assert.True(ui.Ui.IsPointerOverElement(new Vector2(640, 99)));
        Assert.False(ui.Ui.IsPointerOverElement(new Vector2(50, 250)));
        // A plain text element does not count as something under the pointer.
        Assert.False(ui.Ui.IsPointerOverElement(new Vector2(50, 450)));

        bar.GameObject.SetActive(false);
        // Same position again, so only the bar's disappearance can change the answer.
        ui.MoveTo(50, 50);
        Assert.False(ui.Ui.IsPointerOverElement());
    }
}
