using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Widgets;

public enum SelectableState { Normal, Hovered, Pressed, Disabled }

/// <summary>
/// A pressable element. <see cref="Pressed"/> on pointer down over it, <see cref="Released"/> on the matching
/// pointer up, <see cref="Clicked"/> when that release is still over it. Not interactable: nothing is raised.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;
    /// <summary>The graphic tinted by state; the host draws the look from <see cref="State"/>.</summary>
    public Graphic? TargetGraphic { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color HoveredColor { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);
    /// <summary>Shown on hover by the host, for example a keyboard shortcut.</summary>
    public string? Tooltip { get; set; }
    public SelectableState State { get; internal set; }

    public event Action Pressed = delegate { };
    public event Action Released = delegate { };
    public event Action Clicked = delegate { };

    internal void RaisePressed() => Pressed();
    internal void RaiseReleased() => Released();
    internal void RaiseClicked() => Clicked();

    /// <summary>Raises the click as a pointer would (for keyboard shortcuts and bots).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        Pressed();
        Released();
        Clicked();
    }
}
