/*
 * While enabled, listens to the toggle found on its object and overwrites the shared intent text
 * with one of two strings prepared in OnEnable.
 */
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>Writes the toggle's command into <c>UserIntent</c> followed by " On" or " Off" whenever the toggle changes.</summary>
public sealed class UserIntentToggle : Component
{
    private Toggle? toggle;
    private SharedValue? intent;
    private string on = string.Empty;
    private string off = string.Empty;
    /// <summary>
    /// One stored delegate, so OnDisable removes the same handler OnEnable added.
    /// </summary>
    private readonly Action<bool> onChanged;

    public UserIntentToggle() => onChanged = isOn => intent!.Text = isOn ? on : off;

    /// <summary>
    /// A change made while enabled reaches the written texts only at the next OnEnable; null falls
    /// back to the object's name, an empty string does not.
    /// </summary>
    public string? Command { get; set; }

    public string CommandName => Command ?? GameObject.Name;

    protected override void OnEnable()
    {
        toggle ??= GetComponent<Toggle>();
        intent ??= World.SharedValues[SharedValueNames.UserIntent];
        (on, off) = (CommandName + " On", CommandName + " Off");
        if (toggle != null) toggle.ValueChanged += onChanged;
    }

    protected override void OnDisable()
    {
        if (toggle != null) toggle.ValueChanged -= onChanged;
    }
}
