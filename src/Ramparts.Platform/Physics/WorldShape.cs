using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ramparts.Platform.Physics;

internal enum ShapeKind : byte { Sphere, Box }

/// <summary>Three unit axes of an oriented box, indexable.</summary>
[InlineArray(3)]
internal struct BoxAxes
{
    private Vector3 axis;
}

/// <summary>
/// A volume placed in the world: a sphere, or an oriented box (centre, three unit axes, half extents), with its
/// axis-aligned bounds. Volumes cache one and recompute it only when their transform or settings change.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public BoxAxes Axes;
    public Vector3 Half;
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var shape = new WorldShape { Kind = ShapeKind.Sphere, Center = center, Radius = radius, Half = new Vector3(radius) };
        shape.Axes[0] = Vector3.UnitX;
        shape.Axes[1] = Vector3.UnitY;
        shape.Axes[2] = Vector3.UnitZ;
        shape.Min = center - shape.Half;
        shape.Max = center + shape.Half;
        return shape;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var shape = new WorldShape { Kind = ShapeKind.Box, Center = center, Half = Vector3.Abs(half) };
        shape.Axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        shape.Axes[1] = Vector3.Transform(Vector3.UnitY, rotation);
        shape.Axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
        var extents = Vector3.Abs(shape.Axes[0]) * shape.Half.X + Vector3.Abs(shape.Axes[1]) * shape.Half.Y + Vector3.Abs(shape.Axes[2]) * shape.Half.Z;
        shape.Min = center - extents;
        shape.Max = center + extents;
        shape.Radius = MathF.Min(shape.Half.X, MathF.Min(shape.Half.Y, shape.Half.Z));
        return shape;
    }

    /// <summary>The same volume shifted by <paramref name="offset"/>.</summary>
    public readonly WorldShape Moved(Vector3 offset)
    {
        var moved = this;
        moved.Center += offset;
        moved.Min += offset;
        moved.Max += offset;
        return moved;
    }

    /// <summary>How far the volume reaches from its centre along a unit direction.</summary>
    public readonly float Reach(Vector3 direction) =>
        Kind == ShapeKind.Sphere ? Radius : ProjectedRadius(direction);

    /// <summary>Half the length of the box's shadow on a unit axis.</summary>
    public readonly float ProjectedRadius(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(Axes[0], axis)) + Half.Y * MathF.Abs(Vector3.Dot(Axes[1], axis)) + Half.Z * MathF.Abs(Vector3.Dot(Axes[2], axis));

    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public readonly bool BoundsOverlap(Vector3 min, Vector3 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y && Min.Z <= max.Z && Max.Z >= min.Z;
}
