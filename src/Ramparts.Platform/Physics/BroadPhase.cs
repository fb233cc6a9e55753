using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>
/// Registered volumes kept sorted by the left edge of their bounds (sort and sweep along x, which suits a long,
/// shallow battlefield). Volumes barely move between steps, so an insertion sort keeps the order in close to linear
/// time. Range queries binary-search the order; the few very wide volumes (the ground) are kept aside so they do not
/// widen every search.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>Volumes longer than this along x are searched separately.</summary>
    private const float WideWidth = 16f;

    private Collider?[] order = new Collider?[256];
    private readonly List<Collider> wide = new();
    private int count;
    private int holes;
    private float widestNarrow;

    public int Count => count - holes;

    public void Add(Collider collider)
    {
        if (count == order.Length) Array.Resize(ref order, order.Length * 2);
        collider.Slot = count;
        order[count++] = collider;
    }

    /// <summary>Leaves a hole that the next <see cref="Sync"/> closes, so a search under way never sees the order shift.</summary>
    public void Remove(Collider collider)
    {
        order[collider.Slot] = null;
        collider.Slot = -1;
        holes++;
    }

    /// <summary>Brings every placed shape up to date with its transform and restores the order.</summary>
    public void Sync()
    {
        Compact();
        RefreshShapes();
        InsertionSort();
    }

    private void Compact()
    {
        if (holes == 0) return;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = order[i];
            if (c == null) continue;
            c.Slot = kept;
            order[kept++] = c;
        }
        Array.Clear(order, kept, count - kept);
        count = kept;
        holes = 0;
    }

    private void RefreshShapes()
    {
        wide.Clear();
        widestNarrow = 0f;
        for (var i = 0; i < count; i++)
        {
            var c = order[i]!;
            c.RefreshShape();
            var width = c.Shape.Max.X - c.Shape.Min.X;
            c.IsWide = width > WideWidth;
            if (c.IsWide) wide.Add(c);
            else if (width > widestNarrow) widestNarrow = width;
        }
    }

    private void InsertionSort()
    {
        for (var i = 1; i < count; i++)
        {
            var item = order[i]!;
            var key = item.Shape.Min.X;
            var j = i - 1;
            if (order[j]!.Shape.Min.X <= key) continue;
            while (j >= 0 && order[j]!.Shape.Min.X > key)
            {
                order[j + 1] = order[j];
                order[j + 1]!.Slot = j + 1;
                j--;
            }
            order[j + 1] = item;
            item.Slot = j + 1;
        }
    }

    /// <summary>Adds to <paramref name="results"/> every volume whose bounds overlap the box; call after <see cref="Sync"/>.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results)
    {
        for (var i = FirstAtOrAfter(min.X - widestNarrow); i < count; i++)
        {
            var c = order[i];
            if (c == null || c.IsWide) continue;
            if (c.Shape.Min.X > max.X) break;
            if (c.Shape.BoundsOverlap(min, max)) results.Add(c);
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
            var c = order[mid];
            // A hole left by a removal during a query keeps its neighbours' order; treat it as the left side.
            if (c == null || c.Shape.Min.X < x) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>
    /// Sweeps the sorted order for pairs whose bounds overlap and hands those that pass <paramref name="filter"/> to
    /// <paramref name="pairs"/>; call after <see cref="Sync"/>.
    /// </summary>
    public void CollectPairs<TFilter>(ref TFilter filter, List<ColliderPair> pairs) where TFilter : struct, IPairFilter
    {
        for (var i = 0; i < count; i++)
        {
            var a = order[i]!;
            var right = a.Shape.Max.X;
            for (var j = i + 1; j < count; j++)
            {
                var b = order[j]!;
                if (b.Shape.Min.X > right) break;
                if (a.Shape.BoundsOverlap(b.Shape) && filter.Accept(a, b)) pairs.Add(new ColliderPair(a, b));
            }
        }
    }
}

internal readonly record struct ColliderPair(Collider A, Collider B);

/// <summary>Decides which overlapping pairs of bounds go on to the exact test; a struct so the sweep calls it without a delegate.</summary>
internal interface IPairFilter
{
    bool Accept(Collider a, Collider b);
}
