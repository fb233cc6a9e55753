using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>An on/off element; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Component
{
    private bool isOn;

    public bool Interactable { get; set; } = true;
    public ToggleGroup? Group { get; set; }
    /// <summary>Shown while on.</summary>
    public Graphic? Checkmark { get; set; }
    public Graphic? TargetGraphic { get; set; }
    public string? Tooltip { get; set; }
    public SelectableState State { get; internal set; }

    public event Action<bool> ValueChanged = delegate { };

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        if (!value && Group != null && !Group.AllowSwitchOff && Group.IsOnlyOn(this)) return;
        isOn = value;
        if (value) Group?.OnToggleOn(this);
        if (Checkmark != null) Checkmark.Enabled = value;
        if (notify) ValueChanged(value);
    }
}
