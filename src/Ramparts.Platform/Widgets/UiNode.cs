namespace Ramparts.Platform.Widgets;

/// <summary>
/// The enabled widget components of one interface object, kept current by their enable and disable steps so
/// layout never searches an object's components.
/// </summary>
internal sealed class UiNode
{
    public RectTransform? Rect;
    public Graphic? Graphic;
    public CanvasGroup? Group;
    public RectMask? Mask;
    public HorizontalLayout? Layout;
    public IPointerHandler? Handler;
    public Canvas? Canvas;

    public bool IsEmpty => Rect == null && Graphic == null && Group == null && Mask == null && Layout == null && Handler == null && Canvas == null;
}
