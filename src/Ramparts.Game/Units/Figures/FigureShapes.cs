using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>Small helpers that place joints and primitive parts of a figure.</summary>
internal static class FigureShapes
{
    public static Transform Joint(World world, Transform parent, string name, Vector3 position)
    {
        var joint = world.CreateObject(name, parent).Transform;
        joint.LocalPosition = position;
        return joint;
    }

    public static MeshRenderer Part(World world, Transform parent, string name, MeshKind mesh, Material material, Vector3 position, Vector3 size) =>
        Part(world, parent, name, mesh, material, position, size, Vector3.Zero);

    /// <summary>A primitive of the given size; <paramref name="euler"/> (degrees) turns it, for example to lay a cylinder along z.</summary>
    public static MeshRenderer Part(World world, Transform parent, string name, MeshKind mesh, Material material, Vector3 position, Vector3 size, Vector3 euler)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        if (euler != Vector3.Zero) o.Transform.LocalRotation = MathUtil.FromEulerDegrees(euler);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>A capsule whose total length is <paramref name="length"/>, hanging from its joint down the -y axis.</summary>
    public static MeshRenderer Limb(World world, Transform joint, string name, Material material, float length, float thickness) =>
        Part(world, joint, name, MeshKind.Capsule, material, new Vector3(0, -length * 0.5f, 0), new Vector3(thickness, length * 0.5f, thickness));
}
