using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Menus.Widgets;

/// <summary>Shows a shared value (gold, population) on the <see cref="AnimatedCounter"/> of the same object.</summary>
public sealed class AnimatedCounterBinding : Component
{
    private AnimatedCounter? counter;
    private SharedValue? source;
    private readonly Action<SharedValue> onChanged;

    public AnimatedCounterBinding() => onChanged = Apply;

    private string valueName = string.Empty;

    /// <summary>The name of the shared value shown; changing it while enabled binds to the new value at once.</summary>
    public string ValueName
    {
        get => valueName;
        set
        {
            OnDisable();
            valueName = value;
            if (IsActiveAndEnabled) OnEnable();
        }
    }

    protected override void OnEnable()
    {
        // Set while the screen is being built, before the engine enabled it, the binding was made once already:
        // a second one would keep the value's handler, and this whole screen with it, after the battle ends.
        OnDisable();
        counter ??= GetComponent<AnimatedCounter>();
        if (counter == null || valueName.Length == 0) return;
        source = World.SharedValues[valueName];
        source.Changed += onChanged;
        Apply(source);
    }

    protected override void OnDisable()
    {
        if (source != null) source.Changed -= onChanged;
        source = null;
    }

    private void Apply(SharedValue value) => counter!.CurrentValue = value.Float;
}
