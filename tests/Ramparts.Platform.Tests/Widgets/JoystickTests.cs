/*
 * Presses and drags a joystick in the middle of the 1280 by 720 screen and checks its direction,
 * its handle and the changes it reports. Direction is the drag offset divided by the radius,
 * limited to length 1, with Y turned upwards although screen Y runs down.
 */
using System.Numerics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Platform.Tests.Widgets;

public class JoystickTests
{
    /// <summary>A stick of radius 100 centred on the screen.</summary>
    private static Joystick Stick(UiFixture ui, float deadZone = 0f) =>
        UiBuilder.Joystick(ui.Canvas, "stick", Anchor.Center, Vector2.Zero, 200, deadZone);

    /// <summary>
    /// In the third row the pointer moves by (-48, 64), giving a direction of (-0.48, -0.64) with
    /// length 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1f, 0f, 0.2f)]
    [InlineData(0.4f, 0f, -1f, 0.4f)]
    [InlineData(0.8f, -0.6f, 0.8f, 0.8f)]
    [InlineData(1.5f, 1f, 0f, 1f)]
    public void DragOffsetOverRadiusGivesTheLengthWithYUp(float fraction, float screenX, float screenY, float length)
    {
        var ui = new UiFixture();
        var stick = Stick(ui);

        ui.Press(640, 360);
        ui.MoveTo(640 + screenX * fraction * 100, 360 + screenY * fraction * 100);

        Assert.True(stick.IsHeld);
        Assert.Equal(length, stick.Direction.Length(), 4);
        var unit = Vector2.Normalize(stick.Direction);
        Assert.Equal(screenX, unit.X, 4);
        Assert.Equal(-screenY, unit.Y, 4);
        // The handle's Rect is brought up to date by layout, so it is read only afterwards.
        ui.Ui.LayoutNow();
        Assert.Equal(640 + screenX * length * 100, stick.Handle!.Rect.Center.X, 2);
    }

    [Fact]
    public void ReleaseResetsDirectionAndHandleAndTheDeadZoneReadsAsZero()
    {
        var ui = new UiFixture();
        var stick = Stick(ui, deadZone: 0.25f);
        var reported = new List<Vector2>();
        stick.DirectionChanged += reported.Add;

        ui.Press(640, 360);
        ui.MoveTo(660, 360);
        Assert.Equal(Vector2.Zero, stick.Direction);
        ui.MoveTo(690, 360);
        ui.Release(690, 360);
        ui.Ui.LayoutNow();

        // An offset of 20 gives 0.2, inside the dead zone, and reports nothing. An offset of 50
        // reports the full 0.5, not a value rescaled from the zone's edge.
        Assert.Equal(new[] { new Vector2(0.5f, 0f), Vector2.Zero }, reported);
        Assert.False(stick.IsHeld);
        Assert.Equal(new Vector2(640, 360), stick.Handle!.Rect.Center);
    }
}
