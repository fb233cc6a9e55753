namespace Ramparts.Platform.Rendering;

/// <summary>
/// An unordered set of registered drawables. Removal moves the last entry into the hole, so adding and removing
/// are O(1) and the host can read the entries by index without allocating.
/// </summary>
public sealed class RenderList<T> where T : class, IRenderEntry
{
    private readonly List<T> items = new();

    public int Count => items.Count;
    public T this[int index] => items[index];

    /// <summary>Raised after the set changed; the registry uses it to forget its cached main camera.</summary>
    internal event Action Changed = delegate { };

    internal void Add(T item)
    {
        if (item.RenderSlot >= 0) return;
        item.RenderSlot = items.Count;
        items.Add(item);
        Changed();
    }

    internal void Remove(T item)
    {
        var slot = item.RenderSlot;
        if (slot < 0 || slot >= items.Count || items[slot] != item) return;
        var last = items[^1];
        items[slot] = last;
        last.RenderSlot = slot;
        items.RemoveAt(items.Count - 1);
        item.RenderSlot = -1;
        Changed();
    }
}
