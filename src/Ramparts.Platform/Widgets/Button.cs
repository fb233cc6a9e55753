using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Widgets;

public enum SelectableState { Normal, Hovered, Pressed, Disabled }

/// <summary>
/// A pressable element. <see cref="Pressed"/> on pointer down over it, <see cref="Released"/> on the matching
/// pointer up, <see cref="Clicked"/> when that release is still over it. Not interactable: nothing is raised.
/// </summary>
public sealed class Button : Component, ISelectable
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

    protected internal override void OnEnable() => World.Ui.Attach(this);
    protected internal override void OnDisable() => World.Ui.Detach(this);

    internal void RaisePressed() => Pressed();
    internal void RaiseReleased() => Released();
    internal void RaiseClicked() => Clicked();

    /// <summary>Raises the click as a pointer would (for keyboard shortcuts and bots).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        Pressed();
        Released();
        World.Ui.RaiseControlClicked(this);
        Clicked();
    }

    Color ISelectable.StateTint => SelectableTint.For(State, NormalColor, HoveredColor, PressedColor, DisabledColor);
    void ISelectable.ShowState(SelectableState state) => State = state;
    void IPointerHandler.OnPointerDown(in PointerInfo pointer) => Pressed();
    void IPointerHandler.OnPointerCancel() => Released();

    void IPointerHandler.OnPointerUp(in PointerInfo pointer, bool over)
    {
        Released();
        if (!over) return;
        World.Ui.RaiseControlClicked(this);
        Clicked();
    }
}
