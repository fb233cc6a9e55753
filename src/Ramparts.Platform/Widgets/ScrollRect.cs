using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// A clipped viewport over wider content, dragged horizontally; the position runs 0 (content's left edge at the
/// viewport's left) to 1 (right edge at the right). <see cref="HorizontalNormalizedPosition"/> is the truth: layout
/// places <see cref="Content"/> from it every frame, and drags, inertia and the wheel write it. The viewport is
/// the content's parent (usually this object, with a <see cref="RectMask"/>). Only horizontal scrolling is handled.
/// </summary>
public sealed class ScrollRect : Component, IPointerHandler
{
    private const float StopSpeed = 1f;
    private float position;
    private float range;
    private float unitsPerPixel = 1f;
    private float dragStartOffset;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    public bool Interactable { get; set; } = true;
    /// <summary>Fraction of the release speed kept after one second of gliding; 0 stops at once.</summary>
    public float Inertia { get; set; } = 0.135f;
    /// <summary>Content units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;
    /// <summary>Content speed in local units per second (positive moves the content right); gliding after a drag.</summary>
    public float Velocity { get; private set; }
    public bool IsDragging { get; private set; }
    public event Action<float> PositionChanged = delegate { };

    public float HorizontalNormalizedPosition
    {
        get => position;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == position) return;
            position = clamped;
            PositionChanged(clamped);
        }
    }

    /// <summary>How far the content's left edge sits left of the viewport's, as a non-positive offset.</summary>
    private float Offset => -position * range;

    protected internal override void OnEnable() => World.Ui.Attach(this);

    protected internal override void OnDisable()
    {
        World.Ui.Detach(this);
        IsDragging = false;
        Velocity = 0f;
    }

    /// <summary>Layout: places the content from the position and remembers the range for drags.</summary>
    internal UiRect PlaceContent(RectTransform content, UiRect contentLocal, UiRect viewport, float pixelsPerUnit)
    {
        range = MathF.Max(0f, contentLocal.Width - viewport.Width);
        if (MathF.Abs(pixelsPerUnit) > 1e-6f) unitsPerPixel = 1f / pixelsPerUnit;
        var targetX = viewport.X + Offset;
        var shift = targetX - contentLocal.X;
        if (MathF.Abs(shift) < 1e-4f) return contentLocal;
        content.AnchoredPosition += new Vector2(shift, 0f);
        return contentLocal with { X = targetX };
    }

    /// <summary>Once per frame in real time, so lists glide on while the game is frozen.</summary>
    internal void Advance(float deltaTime)
    {
        if (IsDragging || Velocity == 0f || deltaTime <= 0f) return;
        Velocity *= MathF.Pow(Math.Clamp(Inertia, 0f, 1f), deltaTime);
        var target = Offset + Velocity * deltaTime;
        if (MathF.Abs(Velocity) < StopSpeed || target > 0f || target < -range) Velocity = 0f;
        SetOffset(target);
    }

    internal void Scroll(float notches)
    {
        if (!Horizontal || IsDragging) return;
        Velocity = 0f;
        SetOffset(Offset + notches * WheelStep);
    }

    private void SetOffset(float offset) =>
        HorizontalNormalizedPosition = range > 0f ? -Math.Clamp(offset, -range, 0f) / range : 0f;

    void IPointerHandler.OnPointerDown(in PointerInfo pointer)
    {
        IsDragging = Horizontal;
        Velocity = 0f;
        dragStartOffset = Offset;
    }

    void IPointerHandler.OnPointerDrag(in PointerInfo pointer)
    {
        if (!IsDragging) return;
        var before = Offset;
        SetOffset(dragStartOffset + (pointer.Position.X - pointer.DownPosition.X) * unitsPerPixel);
        if (pointer.DeltaTime <= 0f) return;
        // Smoothed so one uneven frame does not decide the fling.
        var speed = (Offset - before) / pointer.DeltaTime;
        Velocity += (speed - Velocity) * MathF.Min(1f, pointer.DeltaTime * 10f);
    }

    void IPointerHandler.OnPointerUp(in PointerInfo pointer, bool over) => EndDrag();
    void IPointerHandler.OnPointerCancel() => EndDrag();

    private void EndDrag()
    {
        IsDragging = false;
        if (Inertia <= 0f) Velocity = 0f;
    }
}
