using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// Shows a shared value's text on the label of the same object, after an optional fixed prefix. A prefix in words is
/// given unshaped and the whole line is shaped: an Arabic word shaped alone would put its number on the wrong side.
/// </summary>
public sealed class SharedValueText : Component
{
    private Label? label;
    private SharedValue? source;
    private readonly Action<SharedValue> onChanged;

    public SharedValueText() => onChanged = Apply;

    public string ValueName { get; set; } = string.Empty;
    public string Prefix { get; set; } = string.Empty;
    /// <summary>Whether the prefix and the value are shaped together for drawing (prefixes in words).</summary>
    public bool ShapeWhole { get; set; }

    /// <summary>Binds to the named value with a prefix; applied at once when the label is shown.</summary>
    public void Set(string valueName, string prefix, bool shapeWhole = false)
    {
        OnDisable();
        (ValueName, Prefix, ShapeWhole) = (valueName, prefix, shapeWhole);
        if (IsActiveAndEnabled) OnEnable();
    }

    protected override void OnEnable()
    {
        // Set while the screen is being built, before the engine enabled it, the binding was made once already:
        // a second one would keep the value's handler, and this whole screen with it, after the battle ends.
        OnDisable();
        label ??= GetComponent<Label>();
        if (label == null || ValueName.Length == 0) return;
        source = World.SharedValues[ValueName];
        source.Changed += onChanged;
        Apply(source);
    }

    protected override void OnDisable()
    {
        if (source != null) source.Changed -= onChanged;
        source = null;
    }

    // Written once a second at most (the countdown), so the joined string is no per-frame cost.
    private void Apply(SharedValue value)
    {
        var text = Prefix.Length == 0 ? value.Text : Prefix + value.Text;
        label!.Text = ShapeWhole ? CSVLocalizationManager.Shape(text) : text;
    }
}
