using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// A horizontal value picker: a press or drag sets the value from the pointer's place across the slider's own
/// rectangle. Layout keeps <see cref="FillRect"/> stretched from the left edge to the value and
/// <see cref="HandleRect"/> anchored at it.
/// </summary>
public sealed class Slider : Component, IPointerHandler
{
    private float value;
    private RectTransform? ownRect;

    public bool Interactable { get; set; } = true;
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public event Action<float> ValueChanged = delegate { };

    public float Value
    {
        get => value;
        set
        {
            // Min and max the wrong way round would make Math.Clamp throw; treat them as a range either way.
            var clamped = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
            if (clamped == this.value) return;
            this.value = clamped;
            ValueChanged(clamped);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    protected internal override void OnEnable() => World.Ui.Attach(this);
    protected internal override void OnDisable() => World.Ui.Detach(this);

    private void SetFromPointer(float screenX)
    {
        ownRect ??= GetComponent<RectTransform>();
        if (ownRect == null || ownRect.ScreenRect.Width <= 0f) return;
        NormalizedValue = (screenX - ownRect.ScreenRect.X) / ownRect.ScreenRect.Width;
    }

    void IPointerHandler.OnPointerDown(in PointerInfo pointer) => SetFromPointer(pointer.Position.X);
    void IPointerHandler.OnPointerDrag(in PointerInfo pointer) => SetFromPointer(pointer.Position.X);
    void IPointerHandler.OnPointerUp(in PointerInfo pointer, bool over) { }
    void IPointerHandler.OnPointerCancel() { }

    void IPointerHandler.ApplyVisuals()
    {
        var n = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y);
        }
    }
}
