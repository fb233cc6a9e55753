using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>A clipped viewport over wider content, dragged horizontally; the position runs 0 (start) to 1 (end).</summary>
public sealed class ScrollRect : Component
{
    private float position;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    public bool Interactable { get; set; } = true;
    /// <summary>Speed left over from a drag; the host-independent logic slows it down.</summary>
    public float Inertia { get; set; } = 0.135f;
    public event Action<float> PositionChanged = delegate { };

    public float HorizontalNormalizedPosition
    {
        get => position;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == position) return;
            position = clamped;
            PositionChanged(clamped);
        }
    }
}
