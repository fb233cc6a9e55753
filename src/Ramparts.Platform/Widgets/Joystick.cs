using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// An on-screen stick: a press on the background starts it, and dragging gives a direction of length 0..1
/// (x right, y up): the pointer's offset from the background's centre over (half its size × <see cref="HandleRange"/>),
/// clamped to length 1; lengths under <see cref="DeadZone"/> read as zero. Release resets it to zero. The handle is
/// kept at the pointer (within range); it should be anchored at the background's centre.
/// </summary>
public sealed class Joystick : Component, IPointerHandler
{
    private RectTransform? ownRect;
    private Vector2 handleOffset;

    public RectTransform? Background { get; set; }
    public RectTransform? Handle { get; set; }
    /// <summary>How far the handle travels, as a fraction of the background's half-size.</summary>
    public float HandleRange { get; set; } = 1f;
    public float DeadZone { get; set; }
    public bool Interactable { get; set; } = true;
    public Vector2 Direction { get; internal set; }
    public bool IsHeld { get; internal set; }
    public event Action<Vector2> DirectionChanged = delegate { };

    internal void SetDirection(Vector2 direction)
    {
        Direction = direction;
        DirectionChanged(direction);
    }

    protected internal override void OnEnable() => World.Ui.Attach(this);

    protected internal override void OnDisable()
    {
        World.Ui.Detach(this);
        Release();
    }

    private RectTransform? BackgroundRect => Background ?? (ownRect ??= GetComponent<RectTransform>());

    private void Track(Vector2 pointer)
    {
        var background = BackgroundRect;
        if (background == null) return;
        var screen = background.ScreenRect;
        var reach = screen.Size * (0.5f * HandleRange);
        if (reach.X <= 0f || reach.Y <= 0f) return;
        var deflection = (pointer - screen.Center) / reach;
        deflection.Y = -deflection.Y;
        if (deflection.LengthSquared() > 1f) deflection = Vector2.Normalize(deflection);
        var localReach = background.LocalRect.Size * (0.5f * HandleRange);
        handleOffset = new Vector2(deflection.X * localReach.X, -deflection.Y * localReach.Y);
        Report(deflection.Length() < DeadZone ? Vector2.Zero : deflection);
    }

    private void Release()
    {
        IsHeld = false;
        handleOffset = Vector2.Zero;
        Report(Vector2.Zero);
    }

    private void Report(Vector2 direction)
    {
        if (direction != Direction) SetDirection(direction);
    }

    void IPointerHandler.OnPointerDown(in PointerInfo pointer)
    {
        IsHeld = true;
        Track(pointer.Position);
    }

    void IPointerHandler.OnPointerDrag(in PointerInfo pointer) => Track(pointer.Position);
    void IPointerHandler.OnPointerUp(in PointerInfo pointer, bool over) => Release();
    void IPointerHandler.OnPointerCancel() => Release();

    void IPointerHandler.ApplyVisuals()
    {
        if (Handle != null && Handle.AnchoredPosition != handleOffset) Handle.AnchoredPosition = handleOffset;
    }
}
