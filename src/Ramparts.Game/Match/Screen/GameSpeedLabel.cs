using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>Shows the game speed on the speed button: "2×" when fast, "1×" otherwise (also while a tutorial freezes it).</summary>
public sealed class GameSpeedLabel : Component
{
    private Label? label;
    private SharedValue? speed;
    private readonly Action<SharedValue> onChanged;

    public GameSpeedLabel() => onChanged = Apply;

    protected override void OnEnable()
    {
        label ??= GetComponent<Label>();
        speed = World.SharedValues[SharedValueNames.GameSpeed];
        speed.Changed += onChanged;
        Apply(speed);
    }

    protected override void OnDisable()
    {
        if (speed != null) speed.Changed -= onChanged;
    }

    private void Apply(SharedValue value)
    {
        if (label != null) label.Text = value.Float >= 2f ? "2×" : "1×";
    }
}
