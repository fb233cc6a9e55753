/*
 * Turns each frame's pointer input into calls on widgets. Process looks targets up in the hit list
 * that UiLayout fills, so a layout must have run first. Press picks the owner, Hold drags it or
 * hands it to a scroll view, and Release or Cancel ends it; Hover and Wheel then work from the
 * same list. UiLayout in turn asks StateOf which state to show.
 */
using System.Numerics;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Input;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// Routes the one pointer: a press goes to the widget answering for the topmost target under it, which then owns
/// the pointer until the release. A press on a button inside a scroll view that moves past the drag threshold is
/// handed to the scroll view (the button is released without a click).
/// </summary>
internal sealed class UiPointer
{
    private enum Phase { Down, Drag, Up, Cancel }

    private readonly List<UiHit> hits;
    private readonly Log log;
    private IPointerHandler? pressed;
    /// <summary>
    /// The scroll view that may still take over the press; null when there is none, or once it has
    /// taken over.
    /// </summary>
    private ScrollRect? pressScroll;
    private Vector2 downPosition;
    private bool pressedOver;
    private ISelectable? hovered;

    public UiPointer(List<UiHit> hits, Log log)
    {
        this.hits = hits;
        this.log = log;
    }

    /// <summary>Screen pixels a press inside a scroll view may travel before it becomes a scroll.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// Searches from the end because the list is in draw order and the last target lies on top.
    /// Returns -1 when nothing is hit.
    /// </summary>
    public int TopmostAt(Vector2 point)
    {
        for (var i = hits.Count - 1; i >= 0; i--)
            if (hits[i].Contains(point)) return i;
        return -1;
    }

    /// <summary>The state an interactable widget shows for the pointer as it stands.</summary>
    public SelectableState StateOf(ISelectable selectable)
    {
        // A pressed widget shows Normal while the pointer is off it, and Pressed again when it
        // comes back.
        if (ReferenceEquals(selectable, pressed)) return pressedOver ? SelectableState.Pressed : SelectableState.Normal;
        return ReferenceEquals(selectable, hovered) ? SelectableState.Hovered : SelectableState.Normal;
    }

    /// <summary>
    /// The order lets a press and release in one frame arrive as down, drag, up. Hover comes after
    /// Release so that it no longer sees the ended press.
    /// </summary>
    public void Process(InputState input, float deltaTime)
    {
        var position = input.PointerPosition;
        if (input.PointerDown) Press(position, deltaTime);
        if (pressed != null) Hold(position, deltaTime);
        if (input.PointerUp) Release(position, deltaTime);
        Hover(input.HasPointer, position);
        if (input.Wheel != 0f && input.HasPointer) Wheel(position, input.Wheel);
    }

    private void Press(Vector2 position, float deltaTime)
    {
        // A release the host never reported: end that press before starting another.
        if (pressed != null) Cancel();
        var index = TopmostAt(position);
        // A disabled widget on top swallows the press; nothing behind it is tried.
        if (index < 0 || hits[index].Handler is not { } handler || !hits[index].HandlerInteractable) return;
        var hit = hits[index];
        pressed = handler;
        downPosition = position;
        pressedOver = true;
        pressScroll = handler is ISelectable ? hit.Scroll : null;
        Dispatch(Phase.Down, handler, Info(position, deltaTime));
        Refresh(handler);
    }

    private void Hold(Vector2 position, float deltaTime)
    {
        // A widget disabled during its press gets a cancel instead of further drags or an up.
        if (!pressed!.IsActiveAndEnabled)
        {
            Cancel();
            return;
        }
        if (pressScroll != null && Vector2.Distance(position, downPosition) > DragThreshold) HandOverToScroll(position, deltaTime);
        // HandOverToScroll leaves no owner when the scroll view is disabled.
        if (pressed == null) return;
        pressedOver = IsOver(pressed, position);
        Dispatch(Phase.Drag, pressed, Info(position, deltaTime));
        Refresh(pressed);
    }

    /// <summary>
    /// With a threshold of 10, a travel of 10 pixels stays a press and 11 becomes a scroll. The
    /// scroll view gets its down at the current position, with downPosition still where the press
    /// began, and Hold sends it a drag in the same frame.
    /// </summary>
    private void HandOverToScroll(Vector2 position, float deltaTime)
    {
        var button = pressed!;
        var scroll = pressScroll!;
        pressScroll = null;
        // Changed before Refresh, which would otherwise still show the button as pressed.
        pressed = scroll.IsActiveAndEnabled ? scroll : null;
        Dispatch(Phase.Cancel, button, Info(position, deltaTime));
        Refresh(button);
        if (pressed != null) Dispatch(Phase.Down, scroll, Info(position, deltaTime));
    }

    private void Release(Vector2 position, float deltaTime)
    {
        if (pressed == null) return;
        var handler = pressed;
        // Taken before the handler runs, since its code may lay out again and change the hits.
        var over = IsOver(handler, position);
        pressed = null;
        pressScroll = null;
        Dispatch(Phase.Up, handler, Info(position, deltaTime), over);
        Refresh(handler);
    }

    private void Cancel()
    {
        var handler = pressed!;
        pressed = null;
        pressScroll = null;
        // The info just fills the parameter; OnPointerCancel takes none.
        Dispatch(Phase.Cancel, handler, Info(downPosition, 0f));
        Refresh(handler);
    }

    private bool IsOver(IPointerHandler handler, Vector2 position)
    {
        var index = TopmostAt(position);
        // The handler must answer for the topmost target. HandlerInteractable dates from the last
        // layout, while handler.Interactable also catches a change since then.
        return index >= 0 && ReferenceEquals(hits[index].Handler, handler) && hits[index].HandlerInteractable && handler.Interactable;
    }

    private void Hover(bool hasPointer, Vector2 position)
    {
        var index = hasPointer ? TopmostAt(position) : -1;
        var now = index >= 0 && hits[index].HandlerInteractable ? hits[index].Handler as ISelectable : null;
        // While one widget owns the pointer, no other shows as hovered.
        if (pressed != null && !ReferenceEquals(now, pressed)) now = null;
        if (ReferenceEquals(now, hovered)) return;
        var before = hovered;
        // Set before the refreshes because StateOf reads it.
        hovered = now;
        if (before != null) Refresh(before);
        if (now != null) Refresh(now);
    }

    private void Wheel(Vector2 position, float notches)
    {
        var index = TopmostAt(position);
        // Uses the scroll view around the target, so the wheel also works over a button inside it.
        if (index >= 0) hits[index].Scroll?.Scroll(notches);
    }

    /// <summary>Layout sets group-disabled widgets to Disabled; the pointer only moves an enabled widget between its other states.</summary>
    private void Refresh(IPointerHandler handler)
    {
        if (handler is not ISelectable selectable) return;
        if (!selectable.Interactable || !selectable.IsActiveAndEnabled) selectable.ShowState(SelectableState.Disabled);
        else if (selectable.State != SelectableState.Disabled || ReferenceEquals(selectable, pressed) || ReferenceEquals(selectable, hovered))
            selectable.ShowState(StateOf(selectable));
    }

    private PointerInfo Info(Vector2 position, float deltaTime) => new(position, downPosition, deltaTime);

    /// <summary>
    /// An exception from a handler is logged here, so the caller still goes on to refresh the
    /// widget.
    /// </summary>
    private void Dispatch(Phase phase, IPointerHandler handler, in PointerInfo info, bool over = false)
    {
        try
        {
            switch (phase)
            {
                case Phase.Down: handler.OnPointerDown(info); break;
                case Phase.Drag: handler.OnPointerDrag(info); break;
                case Phase.Up: handler.OnPointerUp(info, over); break;
                case Phase.Cancel: handler.OnPointerCancel(); break;
            }
        }
        catch (Exception e)
        {
            log.Exception(e, $"pointer {phase} on {handler}");
        }
    }
}
