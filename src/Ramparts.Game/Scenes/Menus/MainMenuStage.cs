/*
 * Sets the scenery the menu's figures stand in, from plain scaled slabs. Build places an
 * orthographic camera, a sun and the ambient light, then calls Slab for each piece of platform and
 * wall. The top of the stage lies at y = 0, the height at which the figures and heroes are placed,
 * so moving it would leave them floating or sunk.
 */
using System.Numerics;
using Ramparts.Game.Menus;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>The menu's camera, sun and stage: a grassy platform before a castle wall under an evening sky.</summary>
internal static class MainMenuStage
{
    /// <summary>Where the overview camera stands; it looks along +z, slightly down, at the row.</summary>
    public static readonly Vector3 Eye = new(0f, 1.9f, -20f);

    public static void Build(World world, ShowcaseData showcase)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = RenderRegistry.MainCameraTag;
        eye.Transform.Position = Eye;
        // Pitched 4 degrees down from a height of 1.9, the view's centre line meets the row, 20
        // units ahead, at about y = 0.5.
        eye.Transform.Rotation = MathUtil.Euler(4f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, showcase.OverviewOrthoSize);
        camera.ClearColor = new Color(0.36f, 0.5f, 0.72f);
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, 0.7f)), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.9f;
        world.Rendering.Settings.AmbientColor = new Color(0.46f, 0.47f, 0.55f);
        Slab(world, "Stage", new Color(0.38f, 0.58f, 0.3f), new Vector3(0f, -0.25f, 1f), new Vector3(40f, 0.5f, 8f));
        Slab(world, "Stage edge", new Color(0.5f, 0.42f, 0.32f), new Vector3(0f, -0.35f, -3.1f), new Vector3(40f, 0.3f, 0.4f));
        // The three front pieces meet without a gap: the edge spans y -0.5 to -0.2, and this one
        // starts at -0.5 and runs down to -8.5.
        Slab(world, "Stage front", new Color(0.42f, 0.33f, 0.26f), new Vector3(0f, -4.5f, -3.4f), new Vector3(60f, 8f, 0.4f));
        Slab(world, "Wall", new Color(0.55f, 0.55f, 0.6f), new Vector3(0f, 2.5f, 6f), new Vector3(44f, 6f, 1f));
        // Merlons stand every 2 units from x = -22 to 22, the wall's two ends. Their bottoms, at
        // 5.45, sink slightly into the wall, whose top is at 5.5.
        for (var i = 0; i < 23; i++)
            Slab(world, "Merlon", new Color(0.5f, 0.5f, 0.56f), new Vector3(-22f + i * 2f, 5.9f, 6f), new Vector3(1.1f, 0.9f, 1f));
    }

    private static void Slab(World world, string name, Color colour, Vector3 position, Vector3 size)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>().Material = new Material(name, colour);
    }
}
