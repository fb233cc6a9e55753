using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// Writes the button's command into <c>UserIntent</c>: the command followed by " Down" on press and " Up" on release.
/// The command is <see cref="Command"/>, or the object's name when none is set.
/// </summary>
public sealed class UserIntentButton : Component
{
    private Button? button;
    private SharedValue? intent;
    private string down = string.Empty;
    private string up = string.Empty;
    private readonly Action onPressed;
    private readonly Action onReleased;

    public UserIntentButton()
    {
        onPressed = () => Write(down);
        onReleased = () => Write(up);
    }

    public string? Command { get; set; }

    /// <summary>The command name in use.</summary>
    public string CommandName => Command ?? GameObject.Name;

    protected override void OnEnable()
    {
        button ??= GetComponent<Button>();
        intent ??= World.SharedValues[SharedValueNames.UserIntent];
        (down, up) = (CommandName + " Down", CommandName + " Up");
        if (button == null) return;
        button.Pressed += onPressed;
        button.Released += onReleased;
    }

    protected override void OnDisable()
    {
        if (button == null) return;
        button.Pressed -= onPressed;
        button.Released -= onReleased;
    }

    /// <summary>Presses the button from a held key: the same " Down" a pointer writes, when the button is shown and usable.</summary>
    public void HoldIfShown()
    {
        if (button is { Interactable: true, IsActiveAndEnabled: true }) Write(down);
    }

    /// <summary>Lets go of a key-held press: writes " Up" only when this button's press is the one in the intent.</summary>
    public void LetGo()
    {
        if (intent != null && string.Equals(intent.Text, down, StringComparison.Ordinal)) Write(up);
    }

    private void Write(string text) => intent!.Text = text;
}
