namespace Ramparts.Platform.Core;

/// <summary>
/// Components of one frame phase, kept in creation order. Removal leaves a hole that is compacted later and
/// additions made while the phase runs wait until it ends, so the loop never sees the list shift under it.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> items = new();
    private readonly List<Component> pendingAdds = new();
    private int holes;
    private bool iterating;

    public int Count => items.Count - holes;

    public void Add(Component component)
    {
        if (iterating) { pendingAdds.Add(component); return; }
        Insert(component);
    }

    public void Remove(Component component)
    {
        var pending = pendingAdds.IndexOf(component);
        if (pending >= 0) { pendingAdds.RemoveAt(pending); return; }
        var index = IndexOf(component);
        if (index < 0) return;
        items[index] = null;
        holes++;
    }

    public void BeginIteration() => iterating = true;

    public void EndIteration()
    {
        iterating = false;
        foreach (var c in pendingAdds) Insert(c);
        pendingAdds.Clear();
        if (holes > 0 && holes * 4 >= items.Count) Compact();
    }

    public int RawCount => items.Count;
    public Component? this[int index] => items[index];

    private void Insert(Component component)
    {
        if (items.Count == 0 || items[^1] is { } last && last.Sequence < component.Sequence)
        {
            items.Add(component);
            return;
        }
        Compact();
        var lo = 0;
        var hi = items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (items[mid]!.Sequence < component.Sequence) lo = mid + 1; else hi = mid;
        }
        items.Insert(lo, component);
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
