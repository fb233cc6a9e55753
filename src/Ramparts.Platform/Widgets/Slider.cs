using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>A horizontal value picker dragged by the pointer.</summary>
public sealed class Slider : Component
{
    private float value;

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
            var clamped = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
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
}
