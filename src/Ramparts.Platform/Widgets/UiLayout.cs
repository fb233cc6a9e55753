/*
 * Turns the trees of enabled canvases into screen rectangles, pointer targets and draw items. Run
 * refills the hit list, which UiPointer also reads, and starts Visit at the root of each outermost
 * canvas. Visit works from parent to child: each element enters a frame made from its parent's,
 * adds its own group, handler and mask to it, and passes it on to its children. Widget states come
 * from the pointer during the same walk, so they reflect the pointer as it last stood.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// One walk over every enabled canvas's tree: places each element, resolves label sizes, gives widgets their
/// state and visuals, and lists the pointer targets (and, when asked, the draw items) in draw order.
/// Runs no game code, so nothing changes the tree under it.
/// </summary>
internal sealed class UiLayout
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private readonly UiNodeTable nodes;
    private readonly List<UiHit> hits;
    private readonly UiPointer pointer;
    private ITextMeasurer measurer = new EstimatedTextMeasurer();
    /// <summary>
    /// Null unless the current Run was asked for draw items; Emit then skips drawing but still
    /// lists hits.
    /// </summary>
    private List<UiDrawItem>? draw;

    public UiLayout(UiNodeTable nodes, List<UiHit> hits, UiPointer pointer)
    {
        this.nodes = nodes;
        this.hits = hits;
        this.pointer = pointer;
    }

    /// <summary>
    /// Hits are cleared and refilled in place because the pointer holds the same list, so an index
    /// into it is valid only until the next run.
    /// </summary>
    public void Run(List<Canvas> canvases, Screen screen, ITextMeasurer textMeasurer, List<UiDrawItem>? drawItems)
    {
        hits.Clear();
        measurer = textMeasurer;
        draw = drawItems;
        // A nested canvas is reached through its ancestor's tree; starting from it as well would
        // list its elements twice.
        for (var i = 0; i < canvases.Count; i++)
            if (!IsNested(canvases[i])) LayoutCanvas(canvases[i], screen);
        draw = null;
    }

    private bool IsNested(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
            if (nodes.Get(t.GameObject)?.Canvas != null) return true;
        return false;
    }

    public float InterfaceScale = 1f;

    private void LayoutCanvas(Canvas canvas, Screen screen)
    {
        // The root is measured in canvas units: a 1920x1080 screen at scale 1.5 gives a root of
        // 1280x720.
        var scale = canvas.UpdateScaleFactor(screen.Width, screen.Height, InterfaceScale);
        var root = UiFrame.Root(new UiRect(0f, 0f, screen.Width / scale, screen.Height / scale), scale);
        Visit(canvas.GameObject, nodes.Get(canvas.GameObject), root.Local, root);
    }

    /// <summary>
    /// The order matters. Apply comes before Emit so that a graphic gets its own object's alpha and
    /// handler; ClipTo comes after it, so a mask trims its descendants but not its own graphic.
    /// Children come last and so lie above their parent in both lists.
    /// </summary>
    private void Visit(GameObject obj, UiNode? node, UiRect local, in UiFrame parent)
    {
        var rt = node?.Rect;
        var frame = parent.Enter(local, rt?.Pivot ?? Middle, rt?.Scale ?? Vector2.One);
        var reference = frame.ToReference(local);
        var screen = frame.ToScreen(reference);
        if (rt != null) Store(rt, local, reference, screen, frame.PixelScale);
        if (node != null) Apply(node, ref frame);
        Emit(node?.Graphic, frame, screen);
        if (node?.Mask != null) ClipTo(ref frame, screen);
        VisitChildren(obj.Transform, node, frame);
    }

    private static void Store(RectTransform rt, UiRect local, UiRect reference, UiRect screen, Vector2 pixelScale)
    {
        rt.LocalRect = local;
        rt.Rect = reference;
        rt.ScreenRect = screen;
        rt.PixelScale = pixelScale;
    }

    private void Apply(UiNode node, ref UiFrame frame)
    {
        if (node.Group is { } group)
        {
            // Alpha multiplies down the tree: 0.5 inside 0.5 gives 0.25. The two flags are and-ed,
            // so an inner group can switch them off but not back on.
            frame.Alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            frame.Interactable &= group.Interactable;
            frame.Blocks &= group.BlocksRaycasts;
        }
        if (node.Handler is { } handler) EnterHandler(handler, node, ref frame);
    }

    /// <summary>
    /// The nearest handler replaces the outer one for this object and its descendants, so a press
    /// on a button's caption reaches the button. The scroll view is kept apart, so a button inside
    /// it doesn't hide it.
    /// </summary>
    private void EnterHandler(IPointerHandler handler, UiNode node, ref UiFrame frame)
    {
        frame.Handler = handler;
        frame.HandlerInteractable = frame.Interactable && handler.Interactable;
        if (handler is ScrollRect scroll)
        {
            frame.Scroll = scroll;
            frame.ScrollInteractable = frame.HandlerInteractable;
        }
        if (handler is ISelectable selectable) EnterSelectable(selectable, node, ref frame);
        handler.ApplyVisuals();
    }

    private void EnterSelectable(ISelectable selectable, UiNode node, ref UiFrame frame)
    {
        // Shown before State and StateTint are read below, so that the frame carries this run's
        // state.
        selectable.ShowState(frame.HandlerInteractable ? pointer.StateOf(selectable) : SelectableState.Disabled);
        frame.State = selectable.State;
        frame.TintTarget = selectable.TargetGraphic ?? node.Graphic;
        frame.Tint = selectable.StateTint;
    }

    private void Emit(Graphic? graphic, in UiFrame frame, UiRect screen)
    {
        if (graphic == null) return;
        // Done on every run, not just when drawing. Likewise a graphic with alpha 0 is not drawn
        // but can still take the pointer.
        if (graphic is Label label) label.ResolveFontSize(measurer, frame.Local.Size);
        if (draw != null && frame.Alpha > 0f)
            draw.Add(new UiDrawItem(graphic, screen, ColorOf(graphic, frame), frame.Alpha, frame.Clip, frame.Clipped, frame.State, frame.PixelScale));
        if (graphic.RaycastTarget && frame.Blocks)
            hits.Add(new UiHit(graphic, screen, frame.Clip, frame.Clipped, frame.Handler, frame.HandlerInteractable, frame.ScrollInteractable ? frame.Scroll : null));
    }

    private static Color ColorOf(Graphic graphic, in UiFrame frame)
    {
        // Descendants inherit the tint, but it colours the target graphic alone; a caption under a
        // tinted button keeps its colour.
        var color = ReferenceEquals(graphic, frame.TintTarget) ? graphic.Color * frame.Tint : graphic.Color;
        return color.WithAlpha(color.A * frame.Alpha);
    }

    private static void ClipTo(ref UiFrame frame, UiRect screen)
    {
        // Masks inside masks narrow the clip to their common area.
        frame.Clip = frame.Clipped ? frame.Clip.Intersect(screen) : screen;
        frame.Clipped = true;
    }

    private void VisitChildren(Transform parent, UiNode? node, in UiFrame frame)
    {
        if (node?.Layout is { } row)
        {
            VisitRow(parent, row, frame);
            return;
        }
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy) continue;
            var childNode = nodes.Get(child);
            Visit(child, childNode, Place(childNode, frame), frame);
        }
    }

    private UiRect Place(UiNode? node, in UiFrame frame)
    {
        // An object without a RectTransform takes its parent's whole rectangle, so its children
        // are placed as if it weren't there.
        if (node?.Rect is not { } rt) return frame.Local;
        // The steps build on each other: the width is fitted to the children first, because the
        // scroll view then places its content from that final rectangle.
        var local = RectMath.Place(rt, frame.Local);
        if (node.Layout is { FitWidthToChildren: true } row)
            local = RectMath.WithWidth(local, rt.Pivot, RowLayout.FittedWidth(row, rt.Transform, nodes, local));
        if (frame.Scroll is { } scroll && ReferenceEquals(scroll.Content, rt))
            local = scroll.PlaceContent(rt, local, frame.Local, frame.PixelScale.X);
        return local;
    }

    private void VisitRow(Transform parent, HorizontalLayout row, in UiFrame frame)
    {
        var inner = RowLayout.Inner(row, frame.Local);
        var total = RowLayout.ChildrenWidth(row, parent, nodes, inner);
        // Shares out the room left over: 300 wide with 200 of children and a factor of 0.5 starts
        // 50 in.
        var x = inner.X + (inner.Width - total) * RowLayout.HorizontalFactor(row.ChildAlignment);
        var vertical = RowLayout.VerticalFactor(row.ChildAlignment);
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy) continue;
            var node = nodes.Get(child);
            if (node?.Rect is not { } rt)
            {
                // Has no size of its own, so it gets the row's whole rectangle and x does not
                // move.
                Visit(child, node, frame.Local, frame);
                continue;
            }
            var size = RectMath.SizeIn(rt, inner);
            Visit(child, node, new UiRect(x, inner.Y + (inner.Height - size.Y) * vertical, size.X, size.Y), frame);
            x += size.X + row.Spacing;
        }
    }
}
