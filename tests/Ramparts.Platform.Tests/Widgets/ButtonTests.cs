/*
 * Drives one button through UiFixture with pointer input at screen coordinates and checks the
 * events and the state that result. The fixture logs events as "name event" in ui.Events, so one
 * list shows both what fired and in which order. The button starts at (100, 100); (120, 120)
 * serves as a point on it, (400, 400) and (600, 600) as points off it.
 */
using Ramparts.Platform.Widgets;

namespace Ramparts.Platform.Tests.Widgets;

public class ButtonTests
{
    [Theory]
    [InlineData(120, 120, true, "pressed released clicked")]
    [InlineData(400, 400, true, "pressed released")]
    [InlineData(120, 120, false, "")]
    public void PressThenReleaseClicksOnlyWhenReleasedOverAnInteractableButton(float releaseX, float releaseY, bool interactable, string expected)
    {
        var ui = new UiFixture();
        var button = ui.Button("b", 100, 100);
        button.Interactable = interactable;

        ui.Press(120, 120);
        ui.MoveTo(releaseX, releaseY);
        ui.Release(releaseX, releaseY);

        // Strips the button's name, so "b pressed b released" compares as "pressed released".
        Assert.Equal(expected, string.Join(" ", ui.Events).Replace("b ", ""));
    }

    [Fact]
    public void PressStartedElsewhereDoesNotClickWhenReleasedOverTheButton()
    {
        var ui = new UiFixture();
        ui.Button("b", 100, 100);

        ui.Press(600, 600);
        ui.MoveTo(120, 120);
        ui.Release(120, 120);

        Assert.Empty(ui.Events);
    }

    [Fact]
    public void StateFollowsHoverPressDragOffAndInteractable()
    {
        var ui = new UiFixture();
        var button = ui.Button("b", 100, 100);

        ui.MoveTo(120, 120);
        Assert.Equal(SelectableState.Hovered, button.State);
        ui.Press(120, 120);
        Assert.Equal(SelectableState.Pressed, button.State);
        // Leaving the button drops the pressed look although the pointer is still down.
        ui.MoveTo(400, 400);
        Assert.Equal(SelectableState.Normal, button.State);
        ui.Release(400, 400);
        ui.MoveTo(120, 120);
        Assert.Equal(SelectableState.Hovered, button.State);
        button.Interactable = false;
        ui.MoveTo(121, 121);
        Assert.Equal(SelectableState.Disabled, button.State);
    }

    [Fact]
    public void ListenersChangedDuringAClickTakeEffectFromTheNextClickAndAThrowingPressListenerStopsNothingElse()
    {
        var ui = new UiFixture();
        var button = ui.Button("b", 100, 100);
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        // Assigned null first because the lambda below refers to its own variable in order to
        // unsubscribe.
        Action once = null!;
        once = () =>
        {
            calls.Add("once");
            button.Clicked -= once;
            button.Clicked += late;
        };
        button.Clicked += once;
        button.Pressed += () => throw new InvalidOperationException("listener fault");

        ui.Tap(120, 120);
        ui.Tap(120, 120);
        button.Clicked -= late;
        ui.Tap(120, 120);

        // The first tap runs "once", which swaps itself for "late"; the second runs "late"; the
        // third finds neither.
        Assert.Equal(new[] { "once", "late" }, calls);
        Assert.Equal(3, ui.Events.FindAll(e => e == "b clicked").Count);
        // The press listener throws on each of three taps. Each fault is logged, and the click
        // still arrives.
        Assert.Equal(3, ui.Test.World.Log.ErrorCount);
    }

    [Fact]
    public void ButtonThatVanishesWhileHeldIsReleasedWithoutAClick()
    {
        var ui = new UiFixture();
        var button = ui.Button("b", 100, 100);

        ui.Press(120, 120);
        button.GameObject.SetActive(false);
        // Moving while the button is inactive lets the interface notice the loss and end the
        // press. The button is back before the pointer lifts, yet must neither click nor report a
        // second release.
        ui.MoveTo(121, 120);
        button.GameObject.SetActive(true);
        ui.Release(120, 120);

        Assert.Equal(new[] { "b pressed", "b released" }, ui.Events);
    }
}
