using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>Exact tests between placed volumes: nearest points, signed separation with a contact direction, and rays.</summary>
internal static class ShapeMath
{
    // Cross-product axes of two boxes win over face axes only when clearly better, so flat contacts report face normals.
    private const float EdgeAxisBias = 1e-4f;

    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Sphere)
        {
            var offset = point - shape.Center;
            var lengthSquared = offset.LengthSquared();
            if (lengthSquared <= shape.Radius * shape.Radius) return point;
            return shape.Center + offset * (shape.Radius / MathF.Sqrt(lengthSquared));
        }
        return ClosestPointOnBox(shape, point);
    }

    private static Vector3 ClosestPointOnBox(in WorldShape box, Vector3 point)
    {
        var offset = point - box.Center;
        var result = box.Center;
        for (var i = 0; i < 3; i++)
        {
            var distance = Math.Clamp(Vector3.Dot(offset, box.Axes[i]), -box.Half[i], box.Half[i]);
            result += box.Axes[i] * distance;
        }
        return result;
    }

    /// <summary>
    /// Signed distance between two volumes: positive apart, zero touching, negative overlapping (then its size is the
    /// push that separates them). <paramref name="normal"/> points from <paramref name="b"/> towards <paramref name="a"/>;
    /// <paramref name="point"/> lies on <paramref name="b"/>'s surface. Box pairs may stop early and return any gap above
    /// <paramref name="stopAbove"/>.
    /// </summary>
    public static float Separation(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point, float stopAbove = float.PositiveInfinity)
    {
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere) return SphereSphere(a, b, out normal, out point);
        if (a.Kind == ShapeKind.Sphere) return SphereBox(a.Center, a.Radius, b, out normal, out point);
        if (b.Kind == ShapeKind.Sphere)
        {
            var gap = SphereBox(b.Center, b.Radius, a, out var awayFromA, out _);
            normal = -awayFromA;
            point = b.Center + normal * b.Radius;
            return gap;
        }
        if (a.Aligned && b.Aligned) return AlignedBoxes(a, b, out normal, out point);
        return BoxBox(a, b, out normal, out point, stopAbove);
    }

    public static bool Overlap(in WorldShape a, in WorldShape b) => Separation(a, b, out _, out _, 0f) <= 0f;

    private static float SphereSphere(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        var offset = a.Center - b.Center;
        var distance = offset.Length();
        normal = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        point = b.Center + normal * b.Radius;
        return distance - a.Radius - b.Radius;
    }

    private static float SphereBox(Vector3 center, float radius, in WorldShape box, out Vector3 normal, out Vector3 point)
    {
        point = ClosestPointOnBox(box, center);
        var offset = center - point;
        var lengthSquared = offset.LengthSquared();
        if (lengthSquared > 1e-12f)
        {
            var distance = MathF.Sqrt(lengthSquared);
            normal = offset / distance;
            return distance - radius;
        }
        var depth = NearestFace(box, center, out normal);
        point = center + normal * depth;
        return -(depth + radius);
    }

    /// <summary>For a point inside a box: the outward normal of the nearest face and the distance to it.</summary>
    private static float NearestFace(in WorldShape box, Vector3 inside, out Vector3 normal)
    {
        var offset = inside - box.Center;
        var best = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var along = Vector3.Dot(offset, box.Axes[i]);
            var depth = box.Half[i] - MathF.Abs(along);
            if (depth >= best) continue;
            best = depth;
            normal = along < 0f ? -box.Axes[i] : box.Axes[i];
        }
        return best;
    }

    /// <summary>Boxes square to the world axes: only the three world axes can separate them, read off their bounds.</summary>
    private static float AlignedBoxes(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        var below = b.Min - a.Max;
        var above = a.Min - b.Max;
        var gaps = Vector3.Max(below, above);
        var best = gaps.X;
        normal = above.X > below.X ? Vector3.UnitX : -Vector3.UnitX;
        if (gaps.Y > best) { best = gaps.Y; normal = above.Y > below.Y ? Vector3.UnitY : -Vector3.UnitY; }
        if (gaps.Z > best) { best = gaps.Z; normal = above.Z > below.Z ? Vector3.UnitZ : -Vector3.UnitZ; }
        point = Vector3.Clamp(a.Center, b.Min, b.Max);
        return best;
    }

    /// <summary>
    /// Separating-axis test over the 15 candidate axes, worked in <paramref name="a"/>'s frame so each axis costs a few
    /// products; the axis with the largest gap gives the contact direction. Edge axes of nearly parallel edges are
    /// skipped (the face axes already cover them), which also makes boxes that face the same way cheap.
    /// </summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point, float stopAbove)
    {
        var between = a.Center - b.Center;
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(a.Axes[i], b.Axes[j]);
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]);
            }
        var t = new Vector3(Vector3.Dot(between, a.Axes[0]), Vector3.Dot(between, a.Axes[1]), Vector3.Dot(between, a.Axes[2]));
        var best = float.NegativeInfinity;
        var bestAxis = -1;
        for (var i = 0; i < 3; i++)
        {
            var gap = MathF.Abs(t[i]) - a.Half[i] - (b.Half.X * absR[i * 3] + b.Half.Y * absR[i * 3 + 1] + b.Half.Z * absR[i * 3 + 2]);
            if (gap > best) { best = gap; bestAxis = i; }
        }
        for (var j = 0; j < 3 && best <= stopAbove; j++)
        {
            var along = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            var gap = MathF.Abs(along) - b.Half[j] - (a.Half.X * absR[j] + a.Half.Y * absR[3 + j] + a.Half.Z * absR[6 + j]);
            if (gap > best) { best = gap; bestAxis = 3 + j; }
        }
        for (var i = 0; i < 3 && best <= stopAbove; i++)
            for (var j = 0; j < 3; j++)
            {
                var sine = 1f - r[i * 3 + j] * r[i * 3 + j];
                if (sine < 1e-6f) continue;
                int i1 = (i + 1) % 3, i2 = (i + 2) % 3, j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var along = MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]);
                var reachA = a.Half[i1] * absR[i2 * 3 + j] + a.Half[i2] * absR[i1 * 3 + j];
                var reachB = b.Half[j1] * absR[i * 3 + j2] + b.Half[j2] * absR[i * 3 + j1];
                var gap = (along - reachA - reachB) / MathF.Sqrt(sine);
                if (gap > best + EdgeAxisBias) { best = gap; bestAxis = 6 + i * 3 + j; }
            }
        var axis = bestAxis < 3 ? a.Axes[bestAxis] : bestAxis < 6 ? b.Axes[bestAxis - 3] : Vector3.Normalize(Vector3.Cross(a.Axes[(bestAxis - 6) / 3], b.Axes[(bestAxis - 6) % 3]));
        normal = Vector3.Dot(between, axis) < 0f ? -axis : axis;
        point = ClosestPointOnBox(b, a.Center);
        return best;
    }

    /// <summary>
    /// Where a ray from outside first enters the volume, within <paramref name="maxDistance"/>; volumes that hold the
    /// origin are not hit (the ray leaves them).
    /// </summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Sphere
            ? RaySphere(shape, origin, direction, maxDistance, out distance, out normal)
            : RayBox(shape, origin, direction, maxDistance, out distance, out normal);

    private static bool RaySphere(in WorldShape sphere, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var offset = origin - sphere.Center;
        var along = Vector3.Dot(offset, direction);
        var outside = offset.LengthSquared() - sphere.Radius * sphere.Radius;
        if (outside <= 0f || along > 0f) return false;
        var discriminant = along * along - outside;
        if (discriminant < 0f) return false;
        distance = -along - MathF.Sqrt(discriminant);
        if (distance > maxDistance) return false;
        normal = Vector3.Normalize(origin + direction * distance - sphere.Center);
        return true;
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var offset = origin - box.Center;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        var inside = true;
        for (var i = 0; i < 3; i++)
        {
            var start = Vector3.Dot(offset, box.Axes[i]);
            var speed = Vector3.Dot(direction, box.Axes[i]);
            var half = box.Half[i];
            inside &= MathF.Abs(start) <= half;
            if (MathF.Abs(speed) < 1e-9f)
            {
                if (MathF.Abs(start) > half) return false;
                continue;
            }
            var near = (-MathF.Sign(speed) * half - start) / speed;
            var far = (MathF.Sign(speed) * half - start) / speed;
            if (near > enter) { enter = near; normal = speed > 0f ? -box.Axes[i] : box.Axes[i]; }
            exit = MathF.Min(exit, far);
        }
        if (inside || enter > exit || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        return true;
    }
}
