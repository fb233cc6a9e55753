namespace Ramparts.Platform.Rendering;

/// <summary>Something kept in a <see cref="RenderList{T}"/>; the list stores its slot so removal costs O(1).</summary>
public interface IRenderEntry
{
    /// <summary>Slot in the list that holds this entry, or -1; only the list writes it.</summary>
    int RenderSlot { get; set; }
}
