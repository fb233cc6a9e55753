/*
 * Assembles a castle from primitive shapes under one root object, so moving the root moves the
 * whole castle. Build places the root first; its helpers then add parts in the root's local space,
 * with the ground at y = 0 and the front towards negative Z. Stone, dark stone and wood are
 * materials shared between castles, while the caller's roof material and banner colour tell one
 * castle from another.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes.Demo;

/// <summary>Builds a castle of primitives: a keep with battlements, two towers with roofs, a gate and a flag.</summary>
internal static class DemoCastles
{
    private static readonly Material Stone = Shapes.Solid("Stone", 0.78f, 0.74f, 0.66f);
    private static readonly Material DarkStone = Shapes.Solid("Dark stone", 0.58f, 0.55f, 0.5f);
    private static readonly Material Wood = Shapes.Solid("Gate", 0.36f, 0.24f, 0.14f);

    public static GameObject Build(World world, Vector3 position, Material roof, Color banner)
    {
        var castle = world.CreateObject("Castle");
        castle.Transform.Position = position;
        var t = castle.Transform;
        Shapes.Part(world, t, "Keep", MeshKind.Box, Stone, new Vector3(0, 3.5f, 0), new Vector3(6, 7, 5));
        Battlements(world, t, 7f, 6f);
        Tower(world, t, -3.6f, roof);
        Tower(world, t, 3.6f, roof);
        // The keep is 5 deep, so its front face lies at z = -2.5; centring the gate at -2.52 lets
        // it stand slightly proud of the wall instead of sharing its surface and flickering.
        Shapes.Part(world, t, "Gate", MeshKind.Box, Wood, new Vector3(0, 1.4f, -2.52f), new Vector3(1.8f, 2.8f, 0.1f));
        Shapes.Part(world, t, "Window", MeshKind.Box, DarkStone, new Vector3(0, 5, -2.52f), new Vector3(0.8f, 1.2f, 0.1f));
        Flag(world, t, banner);
        Smoke(world, t);
        return castle;
    }

    private static void Battlements(World world, Transform parent, float top, float width)
    {
        for (var i = 0; i < 5; i++)
        {
            // Five merlons are spread evenly between insets of 0.6 from each edge: a width of 6
            // gives x = -2.4, -1.2, 0, 1.2 and 2.4.
            var x = -width / 2 + 0.6f + i * (width - 1.2f) / 4;
            Shapes.Part(world, parent, "Merlon", MeshKind.Box, Stone, new Vector3(x, top + 0.35f, -2.2f), new Vector3(0.7f, 0.7f, 0.6f));
        }
    }

    private static void Tower(World world, Transform parent, float x, Material roof)
    {
        Shapes.Part(world, parent, "Tower", MeshKind.Cylinder, DarkStone, new Vector3(x, 4.5f, -0.5f), new Vector3(2.4f, 9, 2.4f));
        // The tower is 9 high and the cone 2.6, so a centre at 10.3 rests the roof's base exactly
        // on the tower's top.
        Shapes.Part(world, parent, "Roof", MeshKind.Cone, roof, new Vector3(x, 10.3f, -0.5f), new Vector3(3f, 2.6f, 3f));
    }

    private static void Flag(World world, Transform parent, Color banner)
    {
        Shapes.Part(world, parent, "Pole", MeshKind.Cylinder, Wood, new Vector3(0, 8.5f, 0), new Vector3(0.12f, 3, 0.12f));
        // The quad is 1.4 wide and centred at 0.7, so its inner edge meets the pole.
        Shapes.Part(world, parent, "Flag", MeshKind.Quad, new Material("Banner", banner) { Unlit = true },
            new Vector3(0.7f, 9.5f, -0.02f), new Vector3(1.4f, 0.9f, 1));
    }

    private static void Smoke(World world, Transform parent)
    {
        var o = world.CreateObject("Chimney smoke", parent);
        // Just below the tip of the left tower's roof, which ends at 11.6; it must move with the
        // tower's offset of -3.6.
        o.Transform.LocalPosition = new Vector3(-3.6f, 11.4f, -0.5f);
        o.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var smoke = o.AddComponent<ParticleSystem>();
        smoke.EmissionRate = 10;
        smoke.StartLifetime = new FloatRange(2f, 3f);
        smoke.StartSpeed = new FloatRange(0.6f, 1.2f);
        smoke.StartSize = new FloatRange(0.5f, 0.8f);
        smoke.StartColor = new Color(0.55f, 0.55f, 0.58f, 0.6f);
        smoke.StartColorAlternative = new Color(0.75f, 0.75f, 0.78f, 0.5f);
        smoke.ConeAngle = 12;
        smoke.SimulationSpace = SimulationSpace.World;
        smoke.SizeOverLifetime = new FloatRamp(0.6f, 2.2f);
        smoke.ColorOverLifetime = new ColorRamp(Color.White, Color.White.WithAlpha(0f));
    }
}
