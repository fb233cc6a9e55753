/*
 * Keeps one UiNode for each game object that has enabled widget components, so layout can look
 * them up without searching. Attach finds or makes the node and puts the component in the slot for
 * its type; Detach empties that slot and drops the node once all slots are empty. The first
 * component in a slot keeps it until it is detached.
 */
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Widgets;

/// <summary>Interface objects by game object; widget components enter when enabled and leave when disabled.</summary>
internal sealed class UiNodeTable
{
    /// <summary>
    /// Keyed by object identity, whatever equality GameObject may define.
    /// </summary>
    private readonly Dictionary<GameObject, UiNode> nodes = new(ReferenceEqualityComparer.Instance);
    private readonly Log log;

    public UiNodeTable(Log log) => this.log = log;

    public int Count => nodes.Count;

    public UiNode? Get(GameObject obj) => nodes.TryGetValue(obj, out var node) ? node : null;

    public void Attach(Component component)
    {
        if (!nodes.TryGetValue(component.GameObject, out var node)) nodes[component.GameObject] = node = new UiNode();
        if (!TryFill(node, component)) log.Warning($"{component}: the object already has an enabled {SlotName(component)}; this one is ignored.");
    }

    public void Detach(Component component)
    {
        if (!nodes.TryGetValue(component.GameObject, out var node)) return;
        Clear(node, component);
        if (node.IsEmpty) nodes.Remove(component.GameObject);
    }

    /// <summary>
    /// The first matching case decides the slot, so a Graphic that also handles the pointer would
    /// count as a graphic. A type without a slot returns true and raises no warning.
    /// </summary>
    private static bool TryFill(UiNode node, Component component)
    {
        switch (component)
        {
            case RectTransform r: return Fill(ref node.Rect, r);
            case Graphic g: return Fill(ref node.Graphic, g);
            case CanvasGroup g: return Fill(ref node.Group, g);
            case RectMask m: return Fill(ref node.Mask, m);
            case HorizontalLayout l: return Fill(ref node.Layout, l);
            case Canvas c: return Fill(ref node.Canvas, c);
            case IPointerHandler h: return Fill(ref node.Handler, h);
            default: return true;
        }
    }

    private static bool Fill<T>(ref T? slot, T value) where T : class
    {
        // Attaching the same component again succeeds and changes nothing.
        if (slot != null && !ReferenceEquals(slot, value)) return false;
        slot = value;
        return true;
    }

    /// <summary>
    /// Compares by reference, so disabling a duplicate that was ignored leaves the slot's real
    /// holder in place.
    /// </summary>
    private static void Clear(UiNode node, Component c)
    {
        if (ReferenceEquals(node.Rect, c)) node.Rect = null;
        if (ReferenceEquals(node.Graphic, c)) node.Graphic = null;
        if (ReferenceEquals(node.Group, c)) node.Group = null;
        if (ReferenceEquals(node.Mask, c)) node.Mask = null;
        if (ReferenceEquals(node.Layout, c)) node.Layout = null;
        if (ReferenceEquals(node.Canvas, c)) node.Canvas = null;
        if (ReferenceEquals(node.Handler, c)) node.Handler = null;
    }

    private static string SlotName(Component c) => c switch
    {
        Graphic => "graphic",
        IPointerHandler => "pointer widget (button, toggle, slider, scroll view or joystick)",
        _ => c.GetType().Name,
    };
}
