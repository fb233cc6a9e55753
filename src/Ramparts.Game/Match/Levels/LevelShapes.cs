using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Match.Levels;

/// <summary>One-line helpers that place the primitive shapes of the level scenery.</summary>
internal static class LevelShapes
{
    public static GameObject Group(World world, Transform parent, string name)
    {
        var group = world.CreateObject(name, parent);
        return group;
    }

    public static MeshRenderer Part(World world, Transform parent, string name, MeshKind mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = world.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, material);
        return renderer;
    }

    public static Material Solid(string name, Color color) => new(name, color);

    /// <summary>The same colour a little lighter or darker, so repeated shapes do not look pasted.</summary>
    public static Color Vary(Color color, float amount) =>
        new(Math.Clamp(color.R * (1f + amount), 0f, 1f), Math.Clamp(color.G * (1f + amount), 0f, 1f), Math.Clamp(color.B * (1f + amount), 0f, 1f), color.A);
}
