/*
 * Creates world objects with their local placement already set, either with a mesh and material or
 * as bare joints, and makes the plain materials they wear.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes.Demo;

/// <summary>One-line helpers that place primitive shapes, for the demo's figures and castles.</summary>
internal static class Shapes
{
    public static GameObject Part(World world, Transform? parent, string name, MeshKind mesh, Material material,
        Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        // Without angles the rotation stays as the new object has it.
        if (euler is { } e) o.Transform.LocalEulerAngles = e;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return o;
    }

    /// <summary>
    /// Has no renderer: parts hung below it turn about its position, as a limb does about a joint.
    /// </summary>
    public static GameObject Pivot(World world, Transform parent, string name, Vector3 position)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>
    /// Returns a new material on each call, so a caller placing many parts keeps one and passes it
    /// to them.
    /// </summary>
    public static Material Solid(string name, float r, float g, float b) => new(name, new Color(r, g, b));

    public static Material Glow(string name, float r, float g, float b) => new(name, new Color(r, g, b)) { Unlit = true };
}
