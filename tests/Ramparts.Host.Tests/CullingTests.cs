/*
 * Checks the culling test of ViewBasis from both sides: shapes with a corner on screen must be
 * kept, and shapes far outside must be dropped. The first check compares MightSee with the
 * camera's own projection over many random shapes, and the second uses a few fixed places.
 */
using System.Numerics;
using Ramparts.Desktop.Rendering;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Host.Tests;

public class CullingTests
{
    private static Camera SideCamera(bool orthographic)
    {
        var world = new World(new WorldOptions { Log = new Log(console: false) });
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 5, -30);
        camera.Transform.EulerAngles = new Vector3(8, 12, 0);
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 8;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingThatReachesTheScreenIsLeftOut(bool orthographic)
    {
        var camera = SideCamera(orthographic);
        var view = new ViewBasis(camera);
        // The fixed seed repeats the same shapes in each run, so a failure can be reproduced.
        var random = new Random(5);
        var seen = 0;
        for (var i = 0; i < 10000; i++)
        {
            var size = 0.2f + (float)random.NextDouble() * 3f;
            var centre = new Vector3(Spread(random, 80), Spread(random, 40), Spread(random, 60));
            var model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromYawPitchRoll(i, i * 0.3f, 0) * Matrix4x4.CreateTranslation(centre);
            // The comparison goes one way only. A shape with no corner on screen is skipped, since
            // it may still cover part of the picture, and keeping it is no error.
            if (!CornerOnScreen(camera, model)) continue;
            seen++;
            Assert.True(view.MightSee(model), $"a shape of size {size} at {centre} shows but was left out");
        }
        Assert.True(seen > 200, $"only {seen} shapes were on screen; the test checks too little");
    }

    /// <summary>
    /// With the camera at z = -30 looking roughly along +Z, the places lie behind it, far to the
    /// left, high above and very far ahead.
    /// </summary>
    [Theory]
    [InlineData(0, 5, -40)]
    [InlineData(-200, 0, 0)]
    [InlineData(0, 150, 10)]
    [InlineData(0, 0, 5000)]
    public void ShapesWellOutsideTheViewAreLeftOut(float x, float y, float z)
    {
        var view = new ViewBasis(SideCamera(false));
        Assert.False(view.MightSee(Matrix4x4.CreateTranslation(x, y, z)));
    }

    private static float Spread(Random random, float range) => ((float)random.NextDouble() * 2f - 1f) * range;

    /// <summary>True when a corner of the unit cube around the shape lands inside the picture in front of the camera.</summary>
    private static bool CornerOnScreen(Camera camera, Matrix4x4 model)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            // Each bit of the number picks one side of an axis: corner 5, binary 101, gives (0.5,
            // -0.5, 0.5).
            var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            var v = camera.WorldToViewportPoint(Vector3.Transform(local, model));
            // The depth check is needed because a point behind the camera can also project to
            // coordinates between 0 and 1.
            if (v.Z > camera.Near && v.X is >= 0 and <= 1 && v.Y is >= 0 and <= 1) return true;
        }
        return false;
    }
}
