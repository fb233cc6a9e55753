using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Physics;

/// <summary>
/// Registered volumes kept sorted by the left edge of their bounds (sort and sweep along x, which suits a long,
/// shallow battlefield). Volumes barely move between steps, so an insertion sort keeps the order in close to linear
/// time. Range queries binary-search the order; the few wide volumes (the ground, castles) are kept aside so they do not
/// widen every search.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>Volumes longer than this along x are searched separately.</summary>
    private const float WideWidth = 4f;
    private const int Stale = int.MinValue;

    // PERF: one packed entry per volume, in sweep order, holding what the sweep and the change check read, so a sync
    // or a query touches each volume's own object only when its transform has changed.
    private Entry[] entries = new Entry[256];
    private readonly List<Collider> wide = new();
    private int count;
    private int holes;
    private float widestNarrow;

    public int Count => count - holes;

    public void Add(Collider collider)
    {
        if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        collider.Slot = count;
        entries[count++] = new Entry { Volume = collider, Transform = collider.Transform, TransformVersion = Stale };
    }

    /// <summary>Leaves a hole that the next <see cref="Sync"/> closes, so a search under way never sees the order shift.</summary>
    public void Remove(Collider collider)
    {
        entries[collider.Slot] = default;
        collider.Slot = -1;
        holes++;
    }

    /// <summary>Makes the next sync re-read the volume (its size or centre changed).</summary>
    public void MarkStale(Collider collider) => entries[collider.Slot].TransformVersion = Stale;

    /// <summary>
    /// Brings bounds up to date with the transforms and restores the order. A full sync (each physics step) also
    /// re-reads layers, trigger flags and bodies, which only the pair sweep needs.
    /// </summary>
    public void Sync(bool full)
    {
        Compact();
        Refresh(full);
        InsertionSort();
    }

    private void Compact()
    {
        if (holes == 0) return;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (entries[i].Volume is not { } volume) continue;
            volume.Slot = kept;
            entries[kept++] = entries[i];
        }
        Array.Clear(entries, kept, count - kept);
        count = kept;
        holes = 0;
    }

    private void Refresh(bool full)
    {
        wide.Clear();
        widestNarrow = 0f;
        for (var i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            var version = e.Transform.Version;
            if (full || version != e.TransformVersion)
            {
                e.TransformVersion = version;
                e.Bounds = Pack(e.Volume!, full ? default : e.Bounds, full);
            }
            var width = e.Bounds.Max.X - e.Bounds.Min.X;
            e.IsWide = width > WideWidth;
            if (e.IsWide) wide.Add(e.Volume!);
            else if (width > widestNarrow) widestNarrow = width;
        }
    }

    private static PackedBounds Pack(Collider c, PackedBounds previous, bool full)
    {
        c.RefreshShape();
        if (!full) return previous with { Min = c.Shape.Min, Max = c.Shape.Max };
        return new PackedBounds(c.Shape.Min, c.Shape.Max, c.GameObject.Sequence, c.Body?.Slot ?? -1, PhysicsLayers.Clamp(c.GameObject.Layer), c.IsTrigger);
    }

    private void InsertionSort()
    {
        for (var i = 1; i < count; i++)
        {
            var key = entries[i].Bounds.Min.X;
            if (entries[i - 1].Bounds.Min.X <= key) continue;
            var item = entries[i];
            var j = i - 1;
            while (j >= 0 && entries[j].Bounds.Min.X > key)
            {
                entries[j + 1] = entries[j];
                entries[j + 1].Volume!.Slot = j + 1;
                j--;
            }
            entries[j + 1] = item;
            item.Volume!.Slot = j + 1;
        }
    }

    /// <summary>Adds to <paramref name="results"/> every volume whose bounds overlap the box; call after <see cref="Sync"/>.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results)
    {
        for (var i = FirstAtOrAfter(min.X - widestNarrow); i < count; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.Bounds.Min.X > max.X) break;
            if (e.Volume != null && !e.IsWide && e.Bounds.Overlaps(min, max)) results.Add(e.Volume);
        }
        foreach (var c in wide)
            if (c.IsRegistered && c.Shape.BoundsOverlap(min, max)) results.Add(c);
    }

    private int FirstAtOrAfter(float x)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (entries[mid].Bounds.Min.X < x) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>
    /// Sweeps the sorted order for pairs that can make a trigger contact: bounds overlapping, at least one trigger,
    /// layers meeting, two different objects and not two volumes of one body. Call after a full <see cref="Sync"/>.
    /// </summary>
    public void CollectTriggerPairs(PhysicsLayers layers, List<ColliderPair> pairs)
    {
        for (var i = 0; i < count; i++)
        {
            ref readonly var a = ref entries[i].Bounds;
            var meets = layers.MaskOf(a.Layer);
            for (var j = i + 1; j < count; j++)
            {
                ref readonly var b = ref entries[j].Bounds;
                if (b.Min.X > a.Max.X) break;
                if ((a.IsTrigger || b.IsTrigger) && (meets & (1u << b.Layer)) != 0 && a.MayTouch(b))
                    pairs.Add(new ColliderPair(entries[i].Volume!, entries[j].Volume!));
            }
        }
    }

    private struct Entry
    {
        public Collider? Volume;
        public Transform Transform;
        public long TransformVersion;
        public bool IsWide;
        public PackedBounds Bounds;
    }
}

internal readonly record struct ColliderPair(Collider A, Collider B);

/// <summary>What the sweep needs of a volume, copied at the last sync: bounds, owner object, body slot, layer, trigger flag.</summary>
internal readonly record struct PackedBounds(Vector3 Min, Vector3 Max, long Owner, int Body, int Layer, bool IsTrigger)
{
    public bool Overlaps(Vector3 min, Vector3 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y && Min.Z <= max.Z && Max.Z >= min.Z;

    public bool MayTouch(in PackedBounds other) =>
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z
        && Owner != other.Owner && (Body < 0 || Body != other.Body);
}
