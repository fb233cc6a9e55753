using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// Canvases, their widgets and the pointer events that reach them. Each frame, after the start steps and before
/// physics, every enabled canvas is laid out and the pointer is routed; the host then calls
/// <see cref="CollectDrawList"/>, which lays out again so changes made during the frame are drawn.
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<ScrollRect> scrolls = new();
    private readonly List<UiHit> hits = new();
    private readonly UiNodeTable nodes;
    private readonly UiPointer pointer;
    private readonly UiLayout layout;
    private ITextMeasurer textMeasurer = new EstimatedTextMeasurer();

    internal UiSystem(World world)
    {
        this.world = world;
        nodes = new UiNodeTable(world.Log);
        pointer = new UiPointer(hits, world.Log);
        layout = new UiLayout(nodes, hits, pointer);
    }

    /// <summary>
    /// The player's interface size: every canvas is drawn this much larger (0.75 to 1.5) over the same screen, its
    /// elements keeping their anchors, so a larger interface shows less of the reference area, never off-screen parts.
    /// </summary>
    public float InterfaceScale
    {
        get => layout.InterfaceScale;
        set => layout.InterfaceScale = float.IsFinite(value) ? Math.Clamp(value, 0.75f, 1.5f) : 1f;
    }

    /// <summary>Measures text for best-fit labels; the host sets one that matches its font.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set => textMeasurer = value ?? new EstimatedTextMeasurer();
    }

    /// <summary>Screen pixels a press on a button inside a scroll view may travel before it becomes a scroll.</summary>
    public float DragThreshold
    {
        get => pointer.DragThreshold;
        set => pointer.DragThreshold = float.IsNaN(value) ? 10f : MathF.Max(0f, value);
    }

    /// <summary>
    /// Raised with the control as a button is clicked (by the pointer or <see cref="Button.Click"/>) or a toggle is
    /// flipped by the pointer, before the control's own listeners run (they may close its screen): for feedback such
    /// as a click sound.
    /// </summary>
    public event Action<Component> ControlClicked = delegate { };

    internal void RaiseControlClicked(Component control) => ControlClicked(control);

    /// <summary>The enabled canvases, back to front (by sort order, then creation).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void ProcessInput()
    {
        LayoutNow();
        var deltaTime = world.Time.UnscaledDeltaTime;
        pointer.Process(world.Input, deltaTime);
        for (var i = scrolls.Count - 1; i >= 0; i--)
            if (i < scrolls.Count) scrolls[i].Advance(deltaTime);
    }

    /// <summary>Lays out every canvas now, for code that reads rectangles right after changing the tree.</summary>
    public void LayoutNow()
    {
        SortCanvases();
        layout.Run(canvases, world.Screen, textMeasurer, null);
    }

    /// <summary>Lays out and fills <paramref name="items"/> (cleared first) with every visible graphic, back to front.</summary>
    public void CollectDrawList(List<UiDrawItem> items)
    {
        items.Clear();
        SortCanvases();
        layout.Run(canvases, world.Screen, textMeasurer, items);
    }

    /// <summary>True when an active element that takes the pointer lies under the screen point (as last laid out).</summary>
    public bool IsPointerOverElement(Vector2 screenPoint) => pointer.TopmostAt(screenPoint) >= 0;

    /// <summary>True when the current pointer is over an element that takes it.</summary>
    public bool IsPointerOverElement() => world.Input.HasPointer && IsPointerOverElement(world.Input.PointerPosition);

    /// <summary>The topmost graphic taking the pointer at the screen point, or null.</summary>
    public Graphic? ElementAt(Vector2 screenPoint)
    {
        var index = pointer.TopmostAt(screenPoint);
        return index < 0 ? null : hits[index].Graphic;
    }

    internal void Attach(Component component)
    {
        nodes.Attach(component);
        if (component is ScrollRect scroll) scrolls.Add(scroll);
    }

    internal void Detach(Component component)
    {
        nodes.Detach(component);
        if (component is ScrollRect scroll) scrolls.Remove(scroll);
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        nodes.Attach(canvas);
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        canvases.Remove(canvas);
        nodes.Detach(canvas);
    }

    /// <summary>Insertion sort: the list is short and almost always already in order, and this allocates nothing.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            for (; j >= 0 && DrawsAfter(canvases[j], item); j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = item;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.Sequence > b.Sequence;
}
