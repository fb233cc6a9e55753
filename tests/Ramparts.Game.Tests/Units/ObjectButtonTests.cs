/*
 * Tests selecting a unit by tapping its place on the screen, and the cases that must not select: a
 * miss, a drag, and a tap caught by the interface.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Units;

public sealed class ObjectButtonTests
{
    private readonly Battlefield field = new();

    [Fact]
    public void TappingAUnitSelectsIt()
    {
        var unit = field.StartedUnit();

        field.Tap(ScreenPointOf(unit));

        Assert.Same(unit, field.Match.SelectedUnit);
    }

    [Fact]
    public void TappingBesideTheUnitOrDraggingAcrossItSelectsNothing()
    {
        var unit = field.StartedUnit();
        var onUnit = ScreenPointOf(unit);

        field.Tap(onUnit + new Vector2(200f, 0f));
        // Pressed on the unit but released 25 pixels away, which counts as a drag and not a tap.
        field.Tap(onUnit, releaseAt: onUnit + new Vector2(0f, 25f));

        Assert.Null(field.Match.SelectedUnit);
    }

    [Fact]
    public void ATapOnTheInterfaceOverAUnitDoesNotReachIt()
    {
        var unit = field.StartedUnit();
        var canvas = UiBuilder.CreateCanvas(field.World, "Screen", 1280, 720);
        UiBuilder.Backdrop(canvas, "Panel", Color.Black);
        // Lets the new canvas take effect before the tap, so the panel is there to catch it.
        field.Frames();

        field.Tap(ScreenPointOf(unit));

        Assert.Null(field.Match.SelectedUnit);
    }

    private Vector2 ScreenPointOf(Ramparts.Game.Units.BattleUnit unit)
    {
        // Aims one unit above the feet, so that the tap lands on the body.
        var point = field.Camera.WorldToScreenPoint(unit.Transform.Position + new Vector3(0f, 1f, 0f));
        return new Vector2(point.X, point.Y);
    }
}
