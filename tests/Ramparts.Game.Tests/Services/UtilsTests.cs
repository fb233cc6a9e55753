/*
 * Covers the helpers concerned with the screen, materials, angles and visibility. Screen fitting
 * is done by components, so that test sets the screen size first and then runs frames; the others
 * call a static helper once and read its result. Expected values are written out as case data,
 * with the border cases next to the ordinary ones.
 */
using System.Numerics;
using Ramparts.Game.Services.Utilities;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Services;

public class UtilsTests
{
    /// <summary>
    /// The factor is 2 divided by width over height: 1920 / 1080 is 1.778, which gives 1.125, and
    /// 1024 / 768 is 1.333, which gives 1.5. At exactly 2:1 nothing changes.
    /// </summary>
    [Theory]
    [InlineData(1440, 720, 1f)]
    [InlineData(1920, 1080, 1.125f)]
    [InlineData(1024, 768, 1.5f)]
    public void ScreenFittingScalesByHowMuchNarrowerTheScreenIsThanTwoToOne(int width, int height, float factor)
    {
        var t = new GameTestWorld();
        t.World.Screen.Resize(width, height);
        var camera = t.Object("camera").AddComponent<Camera>();
        camera.OrthographicSize = 4f;
        camera.GameObject.AddComponent<FitCameraSizeToScreen>();
        var backdrop = t.Object("backdrop");
        backdrop.Transform.LocalScale = new Vector3(2, 3, 5);
        // Only the chosen axis may be scaled; X and Z have to keep 2 and 5.
        backdrop.AddComponent<FitScaleToScreen>().scalingAxis = Axis.Y;

        t.Frames(2);

        Assert.Equal(4f * factor, camera.OrthographicSize, 4);
        Assert.Equal(new Vector3(2, 3 * factor, 5), backdrop.Transform.LocalScale);
    }

    /// <summary>
    /// A colour of four zeros means no tint, so the material keeps its own 0.2, 0.4, 0.6 at full
    /// alpha.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0.2f, 0.4f, 0.6f, 1f)]
    [InlineData(1f, 0f, 0f, 1f, 1f, 0f, 0f, 1f)]
    public void SetMaterialsFillsEverySlotAndTintsUnlessTheColourIsClear(float r, float g, float b, float a, float er, float eg, float eb, float ea)
    {
        var t = new GameTestWorld();
        var mesh = t.Object("figure").AddComponent<MeshRenderer>();
        mesh.Materials = new[] { new Material("skin", Color.White), new Material("cloth", Color.White), new Material("metal", Color.White) };
        var teamColour = new Material("team", new Color(0.2f, 0.4f, 0.6f));

        Utils.SetMaterials(mesh, teamColour, new Color(r, g, b, a));

        // Every slot holds the same instance, not a copy, so the tint written to teamColour shows
        // in all three.
        Assert.All(mesh.Materials, m => Assert.Same(teamColour, m));
        Assert.Equal(new Color(er, eg, eb, ea), teamColour.Color);
    }

    [Theory]
    [InlineData(1, 1, 45f)]
    [InlineData(1, -1, -45f)]
    [InlineData(0, -2, -90f)]
    [InlineData(-1, 0, 180f)]
    [InlineData(-1, -0.001f, -179.94f)]
    public void AngleBetweenVector2IsMeasuredFromPlusXAndNegativeBelow(float dx, float dy, float degrees)
    {
        // Starting away from the origin shows that the angle comes from the difference of the
        // points, not from their positions.
        var a = new Vector2(3, 5);

        Assert.Equal(degrees, Utils.AngleBetweenVector2(a, a + new Vector2(dx, dy)), 2);
    }

    /// <summary>
    /// The camera sits at z = -10, so a unit at z = -20 is behind it. Its X and Y are still in the
    /// middle of the view, which is why the rectangle alone is not enough, in orthographic view
    /// either.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, true)]
    [InlineData(false, 0, 0, -20, false)]
    [InlineData(false, 30, 0, 0, false)]
    [InlineData(true, 0, 0, -20, false)]
    [InlineData(true, 4, 4, 0, true)]
    public void IsVisibleToCameraNeedsTheViewRectangleAndNotBehind(bool orthographic, float x, float y, float z, bool visible)
    {
        var t = new GameTestWorld();
        var camera = t.Object("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Orthographic = orthographic;
        var unit = t.Object("unit");
        unit.Transform.Position = new Vector3(x, y, z);

        Assert.Equal(visible, Utils.IsVisibleToCamera(unit.Transform, camera));
    }
}
