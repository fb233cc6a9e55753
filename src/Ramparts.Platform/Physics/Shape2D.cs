/*
 * Tests flat volumes for contact: Circle and Box build placed shapes, and Overlap compares two by
 * nearest point if either is a circle, otherwise by looking for a separating axis.
 */
using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>A 2D volume placed in the x-y plane: a circle, or a box turned with its transform about z.</summary>
internal struct Shape2D
{
    public bool IsCircle;
    public Vector2 Center;
    public Vector2 AxisX;
    public Vector2 AxisY;
    /// <summary>
    /// Box stores these non-negative, because Math.Clamp in ClosestPoint throws when its minimum
    /// exceeds its maximum.
    /// </summary>
    public Vector2 Half;
    public float Radius;

    public static Shape2D Circle(Vector2 center, float radius) =>
        new() { IsCircle = true, Center = center, Radius = radius, AxisX = Vector2.UnitX, AxisY = Vector2.UnitY, Half = new Vector2(radius) };

    public static Shape2D Box(Vector2 center, float angleRadians, Vector2 half)
    {
        var (sin, cos) = MathF.SinCos(angleRadians);
        return new Shape2D { Center = center, AxisX = new Vector2(cos, sin), AxisY = new Vector2(-sin, cos), Half = Vector2.Abs(half) };
    }

    /// <summary>
    /// A point within a circle returns unchanged, which also keeps a zero offset away from
    /// Normalize.
    /// </summary>
    public readonly Vector2 ClosestPoint(Vector2 point)
    {
        var offset = point - Center;
        if (IsCircle)
            return offset.LengthSquared() <= Radius * Radius ? point : Center + Vector2.Normalize(offset) * Radius;
        var x = Math.Clamp(Vector2.Dot(offset, AxisX), -Half.X, Half.X);
        var y = Math.Clamp(Vector2.Dot(offset, AxisY), -Half.Y, Half.Y);
        return Center + AxisX * x + AxisY * y;
    }

    /// <summary>True when the volumes overlap or touch.</summary>
    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (a.IsCircle) return Vector2.DistanceSquared(b.ClosestPoint(a.Center), a.Center) <= a.Radius * a.Radius;
        if (b.IsCircle) return Vector2.DistanceSquared(a.ClosestPoint(b.Center), b.Center) <= b.Radius * b.Radius;
        // Two rectangles are apart exactly when one of their four face directions shows a gap.
        return !Separated(a, b, a.AxisX) && !Separated(a, b, a.AxisY) && !Separated(a, b, b.AxisX) && !Separated(a, b, b.AxisY);
    }

    /// <summary>
    /// The strict comparison makes touching count as overlap: centres 3 apart with reaches 1 and 2
    /// are not separated.
    /// </summary>
    private static bool Separated(in Shape2D a, in Shape2D b, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(a.Center - b.Center, axis)) > a.Reach(axis) + b.Reach(axis);

    /// <summary>
    /// Half the box's shadow on a unit axis: half extents (1, 1) turned 45 degrees reach about
    /// 1.414 along x.
    /// </summary>
    private readonly float Reach(Vector2 axis) =>
        Half.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector2.Dot(AxisY, axis));
}
