using System.Runtime.InteropServices;

namespace Ramparts.Platform.Core;

/// <summary>
/// Components of one frame phase, kept in creation order. Removal leaves a hole that is compacted later; additions
/// wait until the phase next begins and are merged in then, so the loop never sees the list shift under it.
/// </summary>
internal sealed class ComponentList
{
    private List<Component?> items = new();
    private List<Component?> merged = new();
    private static readonly Comparison<Component> BySequence = static (a, b) => a.Sequence.CompareTo(b.Sequence);

    private readonly List<Component> pendingAdds = new();
    private int holes;

    public int Count => items.Count - holes + pendingAdds.Count;

    public void Add(Component component) => pendingAdds.Add(component);

    public void Remove(Component component)
    {
        var pending = pendingAdds.IndexOf(component);
        if (pending >= 0) { pendingAdds.RemoveAt(pending); return; }
        var index = IndexOf(component);
        if (index < 0) return;
        items[index] = null;
        holes++;
    }

    public void BeginIteration() => MergePending();

    public void EndIteration()
    {
        if (holes > 0 && holes * 4 >= items.Count) Compact();
    }

    public int RawCount => items.Count;
    public Component? this[int index] => items[index];

    // PERF: pooled effects switched on again are old components, whose place is in the middle of the list. Inserting
    // each at once shifted tens of thousands of entries per activation in a big battle; one merge per frame does not.
    private void MergePending()
    {
        if (pendingAdds.Count == 0) return;
        // A cached comparison: sorting through a comparer object makes a delegate on every call.
        CollectionsMarshal.AsSpan(pendingAdds).Sort(BySequence);
        if (items.Count == 0 || LastSequence() < pendingAdds[0].Sequence)
        {
            items.AddRange(pendingAdds);
            pendingAdds.Clear();
            return;
        }
        merged.Clear();
        // Both buffers keep the larger room, so swapping them never leaves the list to grow again.
        var room = Math.Max(items.Capacity, items.Count - holes + pendingAdds.Count);
        if (merged.Capacity < room) merged.Capacity = room;
        var next = 0;
        foreach (var item in items)
        {
            if (item == null) continue;
            while (next < pendingAdds.Count && pendingAdds[next].Sequence < item.Sequence) merged.Add(pendingAdds[next++]);
            merged.Add(item);
        }
        while (next < pendingAdds.Count) merged.Add(pendingAdds[next++]);
        (items, merged) = (merged, items);
        holes = 0;
        pendingAdds.Clear();
    }

    private long LastSequence()
    {
        for (var i = items.Count - 1; i >= 0; i--)
            if (items[i] is { } last) return last.Sequence;
        return long.MinValue;
    }

    private int IndexOf(Component component)
    {
        // Binary search over a list with holes: step past nulls to compare sequences.
        var lo = 0;
        var hi = items.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var probe = mid;
            while (probe <= hi && items[probe] == null) probe++;
            if (probe > hi) { hi = mid - 1; continue; }
            var found = items[probe]!;
            if (found == component) return probe;
            if (found.Sequence < component.Sequence) lo = probe + 1; else hi = mid - 1;
        }
        return -1;
    }

    private void Compact()
    {
        if (holes == 0) return;
        items.RemoveAll(static c => c == null);
        holes = 0;
    }
}
