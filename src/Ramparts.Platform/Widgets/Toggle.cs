/*
 * An on/off control whose every change of value goes through Set, whether from a pointer release
 * over it, the IsOn property or SetWithoutNotify. Set works with the ToggleGroup, which can refuse
 * a switch-off and turns the other members off after a switch-on. The checkmark follows the value,
 * while State only selects the tint.
 */
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Widgets;

/// <summary>An on/off element; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Component, ISelectable
{
    private bool isOn;

    public bool Interactable { get; set; } = true;
    public ToggleGroup? Group { get; set; }
    /// <summary>Shown while on.</summary>
    public Graphic? Checkmark { get; set; }
    public Graphic? TargetGraphic { get; set; }
    public string? Tooltip { get; set; }
    public SelectableState State { get; internal set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color HoveredColor { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    public event Action<bool> ValueChanged = delegate { };

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void OnEnable()
    {
        // A group set by hand (not through Register) still learns about its member.
        Group?.Register(this);
        World.Ui.Attach(this);
    }

    protected internal override void OnDisable() => World.Ui.Detach(this);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // Without AllowSwitchOff the last member on stays on, so clicking it again changes nothing
        // and raises no ValueChanged.
        if (!value && Group != null && !Group.AllowSwitchOff && Group.IsOnlyOn(this)) return;
        isOn = value;
        // isOn must already be true here: the group switches the others off through their own Set,
        // whose IsOnlyOn test would otherwise refuse. Their ValueChanged(false) therefore comes
        // before this toggle's own event.
        if (value) Group?.OnToggleOn(this);
        if (Checkmark != null) Checkmark.Enabled = value;
        if (notify) ValueChanged(value);
    }

    Color ISelectable.StateTint => SelectableTint.For(State, NormalColor, HoveredColor, PressedColor, DisabledColor);
    void ISelectable.ShowState(SelectableState state) => State = state;
    void IPointerHandler.OnPointerDown(in PointerInfo pointer) { }
    void IPointerHandler.OnPointerCancel() { }

    void IPointerHandler.OnPointerUp(in PointerInfo pointer, bool over)
    {
        if (!over) return;
        // Raised before the flip, so listeners still read the old value.
        World.Ui.RaiseControlClicked(this);
        IsOn = !IsOn;
    }
}
