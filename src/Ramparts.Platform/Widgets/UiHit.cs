namespace Ramparts.Platform.Widgets;

/// <summary>A graphic that takes the pointer, with the widget that answers for it; kept in draw order.</summary>
internal readonly record struct UiHit(
    Graphic Graphic, UiRect ScreenRect, UiRect Clip, bool Clipped,
    IPointerHandler? Handler, bool HandlerInteractable, ScrollRect? Scroll)
{
    public bool Contains(System.Numerics.Vector2 point) => ScreenRect.Contains(point) && (!Clipped || Clip.Contains(point));
}
