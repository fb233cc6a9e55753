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
    /// <summary>Sphere radius; unused for boxes.</summary>
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;
    /// <summary>A box whose faces are parallel to the world axes (turned by right angles at most): its bounds are the box itself.</summary>
    public bool Aligned;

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
        shape.Complete();
        return shape;
    }

    /// <summary>
    /// A box given in an object's local space, placed by the object's local-to-world matrix: the matrix rows are the
    /// object's axes stretched by its scale (mirroring only flips an axis, which a box does not notice).
    /// </summary>
    public static WorldShape Box(in Matrix4x4 localToWorld, Vector3 localCenter, Vector3 localHalf)
    {
        var shape = new WorldShape { Kind = ShapeKind.Box, Center = Vector3.Transform(localCenter, localToWorld) };
        var half = Vector3.Abs(localHalf);
        shape.Half = new Vector3(
            PlaceAxis(ref shape.Axes[0], new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13), Vector3.UnitX) * half.X,
            PlaceAxis(ref shape.Axes[1], new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23), Vector3.UnitY) * half.Y,
            PlaceAxis(ref shape.Axes[2], new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33), Vector3.UnitZ) * half.Z);
        shape.Complete();
        return shape;
    }

    /// <summary>Stores the unit direction of a matrix row and returns its length (the scale along it).</summary>
    private static float PlaceAxis(ref Vector3 axis, Vector3 row, Vector3 fallback)
    {
        var length = row.Length();
        axis = length > 1e-12f ? row / length : fallback;
        return length;
    }

    private void Complete()
    {
        var extents = Vector3.Abs(Axes[0]) * Half.X + Vector3.Abs(Axes[1]) * Half.Y + Vector3.Abs(Axes[2]) * Half.Z;
        Min = Center - extents;
        Max = Center + extents;
        Aligned = IsWorldAxis(Axes[0]) && IsWorldAxis(Axes[1]) && IsWorldAxis(Axes[2]);
    }

    private static bool IsWorldAxis(Vector3 axis)
    {
        var a = Vector3.Abs(axis);
        return MathF.Max(a.X, MathF.Max(a.Y, a.Z)) > 1f - 1e-6f;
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

    /// <summary>How far the volume reaches from its centre along a unit direction (half its shadow on that line).</summary>
    public readonly float Reach(Vector3 direction) =>
        Kind == ShapeKind.Sphere
            ? Radius
            : Half.X * MathF.Abs(Vector3.Dot(Axes[0], direction)) + Half.Y * MathF.Abs(Vector3.Dot(Axes[1], direction)) + Half.Z * MathF.Abs(Vector3.Dot(Axes[2], direction));

    public readonly bool BoundsOverlap(Vector3 min, Vector3 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y && Min.Z <= max.Z && Max.Z >= min.Z;
}
