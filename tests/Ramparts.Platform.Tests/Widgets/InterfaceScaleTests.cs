/*
 * Checks that InterfaceScale is limited to 0.75 to 1.5, with NaN read as 1, and that the limited
 * value reaches the canvas and its elements.
 */
using System.Numerics;
using Ramparts.Platform.Widgets;
using Xunit;

namespace Ramparts.Platform.Tests.Widgets;

public class InterfaceScaleTests
{
    [Theory]
    [InlineData(1.2f, 1.2f)]
    [InlineData(3f, 1.5f)]
    [InlineData(0.1f, 0.75f)]
    [InlineData(float.NaN, 1f)]
    public void A_larger_interface_draws_every_element_larger_and_keeps_corner_elements_on_the_screen(float asked, float used)
    {
        var ui = new UiFixture();
        var corner = UiBuilder.Element(ui.Canvas, "corner", Anchor.BottomRight, Vector2.Zero, new Vector2(100, 50));
        ui.Ui.InterfaceScale = asked;
        ui.Test.Frames(1);
        Assert.Equal(used, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(100f * used, corner.ScreenRect.Width, 2);
        // At 1.2 the element is 120 wide, so it must grow inwards from the corner to still end at
        // 1280.
        Assert.Equal(1280f, corner.ScreenRect.Right, 2);
        Assert.Equal(720f, corner.ScreenRect.Bottom, 2);
    }
}
