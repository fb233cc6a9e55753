/*
 * Checks how a camera maps between world, viewport and screen, and when a render target asks to be
 * drawn. SideCamera supplies a camera ten units behind the origin looking along +z, so distances
 * and edges can be worked out by hand. Screen and viewport y both run downwards, and z carries the
 * distance in front of the camera.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Rendering;

public class CameraTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Sets both the orthographic size and the field of view, so a test can pick either projection
    /// with one flag.
    /// </summary>
    private static Camera SideCamera(bool orthographic)
    {
        var t = new TestWorld();
        var camera = t.Object("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5;
        camera.FieldOfView = 60;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RightIsRightUpIsUpAndZIsDistance(bool orthographic)
    {
        var camera = SideCamera(orthographic);
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 0));

        // The origin lands in the middle of a 1280 by 720 picture, 10 units away.
        Near(new Vector3(640, 360, 10), centre);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y < centre.Y, "screen y runs down");
        Assert.Equal(15f, camera.WorldToViewportPoint(new Vector3(0, 0, 5)).Z, 3);
    }

    [Fact]
    public void PerspectiveEdgesFollowTheFieldOfViewAndOrthographicTheSize()
    {
        var perspective = SideCamera(false);
        // Half of the 60 degree field is 30 degrees, so at distance 10 the upper edge is 10 *
        // tan(30) = 5.77 high, which is viewport y 0.
        var top = 10f * MathF.Tan(30f * MathUtil.Deg2Rad);
        Assert.Equal(0f, perspective.WorldToViewportPoint(new Vector3(0, top, 0)).Y, 3);

        var ortho = SideCamera(true);
        // Size 5 is half the picture's height; times 16/9 it gives a half width of 8.89, so this
        // point is the lower right corner.
        Near(new Vector3(1, 1, 10), ortho.WorldToViewportPoint(new Vector3(5 * 16f / 9f, -5, 0)));
    }

    [Theory]
    [InlineData(false, 100f, 650f, 7f)]
    [InlineData(true, 1200f, 20f, 30f)]
    [InlineData(false, 640f, 360f, 0.5f)]
    public void ScreenPointsRoundTripThroughTheWorld(bool orthographic, float x, float y, float distance)
    {
        var camera = SideCamera(orthographic);
        // The camera is turned so that an error in its rotation cannot cancel out along the axes.
        camera.Transform.EulerAngles = new Vector3(15, 30, 0);
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, distance));
        Near(new Vector3(x, y, distance), camera.WorldToScreenPoint(world), 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenRayPassesThroughThePointSeenAtThatPixel(bool orthographic)
    {
        var camera = SideCamera(orthographic);
        var target = new Vector3(2, -1.5f, 4);
        var pixel = camera.WorldToScreenPoint(target);
        var ray = camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y));

        // This projection is the distance along the ray only for a direction of length 1, so the
        // check below fails for a longer or shorter one.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        Near(target, ray.GetPoint(along));
        Assert.True(along > 0);
    }

    [Fact]
    public void TargetTextureSetsThePixelSize()
    {
        var camera = SideCamera(false);
        camera.TargetTexture = new RenderTarget("icon", 128, 64);
        // The centre follows the texture's 128 by 64 pixels instead of the screen, while the
        // distance stays 10.
        Near(new Vector3(64, 32, 10), camera.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal(128, camera.TargetTexture.Picture.Width);
    }

    [Fact]
    public void AStillTargetIsDrawnOnceAndAgainOnlyWhenAsked()
    {
        var target = new RenderTarget("icon", 64, 64) { EveryFrame = false };
        Assert.True(target.TakeDrawRequest());
        // Raised by hand because no renderer runs here to count the drawing.
        target.RenderCount++;
        Assert.False(target.TakeDrawRequest());
        target.Redraw();
        Assert.True(target.TakeDrawRequest());
        // Redraw is good for one drawing; taking the request uses it up.
        Assert.False(target.TakeDrawRequest());
        Assert.True(new RenderTarget("live", 8, 8).TakeDrawRequest());
    }
}
