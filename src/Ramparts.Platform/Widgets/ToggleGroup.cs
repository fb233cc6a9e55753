/*
 * Holds toggles without duplicates and serves Toggle.Set, which asks IsOnlyOn before a switch-off
 * and calls OnToggleOn after a switch-on.
 */
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> members = new();

    public bool AllowSwitchOff { get; set; }
    public IReadOnlyList<Toggle> Members => members;

    public void Register(Toggle toggle)
    {
        if (!members.Contains(toggle)) members.Add(toggle);
        toggle.Group = this;
    }

    internal bool IsOnlyOn(Toggle toggle)
    {
        foreach (var t in members)
            if (t != toggle && t.IsOn) return false;
        return true;
    }

    internal void OnToggleOn(Toggle toggle)
    {
        // Uses the notifying setter, so the others raise ValueChanged even after SetWithoutNotify.
        foreach (var t in members)
            if (t != toggle && t.IsOn) t.IsOn = false;
    }
}
