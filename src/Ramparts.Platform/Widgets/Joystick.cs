using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>An on-screen stick: dragging the handle gives a direction of length 0..1 (x right, y up).</summary>
public sealed class Joystick : Component
{
    public RectTransform? Background { get; set; }
    public RectTransform? Handle { get; set; }
    /// <summary>How far the handle travels, as a fraction of the background's half-size.</summary>
    public float HandleRange { get; set; } = 1f;
    public float DeadZone { get; set; }
    public Vector2 Direction { get; internal set; }
    public bool IsHeld { get; internal set; }
    public event Action<Vector2> DirectionChanged = delegate { };

    internal void SetDirection(Vector2 direction)
    {
        Direction = direction;
        DirectionChanged(direction);
    }
}
