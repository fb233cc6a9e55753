using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Match.Levels;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>The battle's camera over the player's castle, panned and zoomed by the player, and the daylight.</summary>
internal static class BattleSceneStage
{
    private const float ViewHeight = 8f;
    private const float ViewDistance = 30f;
    // The view's edges stay this far either side of the middle: the castles and a little ground beyond them.
    private const float FieldHalfWidth = 60f;
    // At this distance the whole field, both castles and their bars, fits a 16:9 window.
    private const float WidestZoom = 96f;

    public static Camera Build(World world)
    {
        world.Rendering.Settings.AmbientColor = new Color(0.45f, 0.47f, 0.55f);
        Daylight(world);
        return MainCamera(world);
    }

    private static Camera MainCamera(World world)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = RenderRegistry.MainCameraTag;
        // Close enough that the whole castle and its bar open the battle to the right of the gold and population.
        var lookAt = new Vector3(-LevelField.CastleX + 12f, 3f, LevelField.CastleZ);
        eye.Transform.Position = lookAt + new Vector3(0f, ViewHeight - 3f, -ViewDistance);
        eye.Transform.LookAt(lookAt);
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.Far, camera.ClearColor) = (42f, 600f, new Color(0.55f, 0.76f, 0.93f));
        var pan = eye.AddComponent<PanZoomCamera>();
        pan.GroundZ = LevelField.CastleZ;
        pan.SetHorizontalLimits(-LevelField.CastleX, LevelField.CastleX);
        pan.SetZoomRange(18f, WidestZoom);
        (pan.KeyboardPanning, pan.EdgeScrolling, pan.FieldHalfWidth) = (true, true, FieldHalfWidth);
        eye.AddComponent<FrontFollow>();
        eye.AddComponent<SmoothFollow>().moveSpeed = 2f;
        return camera;
    }

    private static void Daylight(World world)
    {
        var sun = world.CreateObject("Daylight");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        (light.Color, light.Intensity) = (new Color(1f, 0.96f, 0.88f), 0.8f);
    }
}
