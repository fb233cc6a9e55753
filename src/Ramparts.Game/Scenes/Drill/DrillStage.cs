/*
 * Sets up the surroundings that the drill scenes share: a tagged main camera, a sun, ambient
 * light, two flat slabs and a row of hills. Scenes either take the default view or pass their own
 * eye and target points; the rest is the same for both.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes.Drill;

/// <summary>The drill's camera, sun and ground: a road between the castles through a green field, hills behind.</summary>
internal static class DrillStage
{
    public static void Build(World world) => Build(world, new Vector3(0f, 7f, -64f), new Vector3(0f, 7.5f, 0f));

    public static void Build(World world, Vector3 eyeAt, Vector3 lookAt)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = RenderRegistry.MainCameraTag;
        eye.Transform.Position = eyeAt;
        eye.Transform.LookAt(lookAt);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 34f;
        camera.ClearColor = new Color(0.58f, 0.77f, 0.93f);
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f)), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.85f;
        world.Rendering.Settings.AmbientColor = new Color(0.44f, 0.46f, 0.52f);
        Slab(world, "Ground", new Color(0.4f, 0.62f, 0.32f), new Vector3(0f, -0.5f, 0f), new Vector3(260f, 1f, 180f));
        // Centred 0.02 above the ground slab at equal thickness, so the two tops never coincide
        // and flicker.
        Slab(world, "Road", new Color(0.66f, 0.57f, 0.42f), new Vector3(0f, -0.48f, 0f), new Vector3(90f, 1f, 9f));
        // Seven hills run from x -75 to 75 in steps of 25, alternating between depths 45 and 53,
        // with sizes cycling through 24, 30 and 36.
        for (var i = 0; i < 7; i++)
            Hill(world, new Vector3(-75f + i * 25f, -4f, 45f + (i % 2) * 8f), 24f + (i % 3) * 6f);
    }

    /// <summary>
    /// Leaves the mesh at the renderer's default, unlike the hills, which choose a sphere.
    /// </summary>
    private static void Slab(World world, string name, Color colour, Vector3 position, Vector3 size)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>().Material = new Material(name, colour);
    }

    private static void Hill(World world, Vector3 position, float size)
    {
        var o = world.CreateObject("Hill");
        o.Transform.Position = position;
        // Stretches the sphere into a low mound: size 24 gives scales of 38.4 across, 16.8 up and
        // 24 deep.
        o.Transform.LocalScale = new Vector3(size * 1.6f, size * 0.7f, size);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshKind.Sphere;
        renderer.Material = new Material("Hill", new Color(0.35f, 0.55f, 0.3f));
    }
}
