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

    /// <summary>Separating-axis test over the 15 candidate axes; the axis with the largest gap gives the contact direction.</summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point, float stopAbove)
    {
        var between = a.Center - b.Center;
        var best = float.NegativeInfinity;
        var bestAxis = Vector3.UnitY;
        for (var i = 0; i < 3 && best <= stopAbove; i++)
        {
            TestAxis(a, b, between, a.Axes[i], 0f, ref best, ref bestAxis);
            TestAxis(a, b, between, b.Axes[i], 0f, ref best, ref bestAxis);
        }
        for (var i = 0; i < 3 && best <= stopAbove; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axes[i], b.Axes[j]);
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-6f) continue;
                TestAxis(a, b, between, axis / MathF.Sqrt(lengthSquared), EdgeAxisBias, ref best, ref bestAxis);
            }
        normal = Vector3.Dot(between, bestAxis) < 0f ? -bestAxis : bestAxis;
        point = ClosestPointOnBox(b, a.Center);
        return best;
    }

    private static void TestAxis(in WorldShape a, in WorldShape b, Vector3 between, Vector3 axis, float bias, ref float best, ref Vector3 bestAxis)
    {
        var gap = MathF.Abs(Vector3.Dot(between, axis)) - a.ProjectedRadius(axis) - b.ProjectedRadius(axis);
        if (gap <= best + bias) return;
        best = gap;
        bestAxis = axis;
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
