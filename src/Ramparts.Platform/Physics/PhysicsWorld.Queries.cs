using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>
/// Ray and overlap queries. They see volumes where their transforms are now (each query first brings the bounds of
/// moved volumes up to date) and allocate nothing.
/// Triggers are hit unless the caller says otherwise.
/// </summary>
public sealed partial class PhysicsWorld
{
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit) =>
        Raycast(origin, direction, float.PositiveInfinity, LayerMask.Everything, out hit);

    /// <summary>The nearest volume on the ray within <paramref name="maxDistance"/>; volumes that hold the origin are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit, bool hitTriggers = true)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-12f || !float.IsFinite(length) || !(maxDistance >= 0f)) return false;
        direction /= length;
        Collect(RayBoundsMin(origin, direction, maxDistance), RayBoundsMax(origin, direction, maxDistance));
        var found = false;
        foreach (var c in queryResults)
        {
            if (!Admits(c, mask, hitTriggers) || !ShapeMath.Raycast(c.Shape, origin, direction, maxDistance, out var distance, out var normal)) continue;
            maxDistance = distance;
            hit = new RaycastHit(c, origin + direction * distance, normal, distance);
            found = true;
        }
        return found;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results) =>
        OverlapSphere(center, radius, results, LayerMask.Everything);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the volumes that overlap or touch the sphere; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask mask, bool hitTriggers = true) =>
        Overlap(WorldShape.Sphere(center, MathF.Abs(radius)), results, mask, hitTriggers);

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results) =>
        OverlapBox(center, halfExtents, rotation, results, LayerMask.Everything);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the volumes that overlap or touch the oriented box; returns how many.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, LayerMask mask, bool hitTriggers = true) =>
        Overlap(WorldShape.Box(center, Quaternion.Normalize(rotation), halfExtents), results, mask, hitTriggers);

    private int Overlap(in WorldShape probe, List<Collider> results, LayerMask mask, bool hitTriggers)
    {
        results.Clear();
        Collect(probe.Min, probe.Max);
        foreach (var c in queryResults)
            if (Admits(c, mask, hitTriggers) && ShapeMath.Overlap(probe, c.Shape)) results.Add(c);
        return results.Count;
    }

    private void Collect(Vector3 min, Vector3 max)
    {
        Broad.Sync(full: false);
        queryResults.Clear();
        Broad.Query(min, max, queryResults);
    }

    private static bool Admits(Collider c, LayerMask mask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && mask.Contains(PhysicsLayers.Clamp(c.GameObject.Layer));

    private static Vector3 RayBoundsMin(Vector3 origin, Vector3 direction, float distance) =>
        new(RayLow(origin.X, direction.X, distance), RayLow(origin.Y, direction.Y, distance), RayLow(origin.Z, direction.Z, distance));

    private static Vector3 RayBoundsMax(Vector3 origin, Vector3 direction, float distance) =>
        new(RayHigh(origin.X, direction.X, distance), RayHigh(origin.Y, direction.Y, distance), RayHigh(origin.Z, direction.Z, distance));

    // An unbounded ray reaches infinitely far only along the axes it moves on.
    private static float RayLow(float start, float speed, float distance) => speed >= 0f ? start : float.IsInfinity(distance) ? float.NegativeInfinity : start + speed * distance;
    private static float RayHigh(float start, float speed, float distance) => speed <= 0f ? start : float.IsInfinity(distance) ? float.PositiveInfinity : start + speed * distance;
}
