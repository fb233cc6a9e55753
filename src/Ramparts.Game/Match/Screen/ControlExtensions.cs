using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>Presses of screen controls on behalf of the keyboard: a hidden or disabled control does nothing, as under the pointer.</summary>
public static class ControlExtensions
{
    /// <summary>Clicks the button (press, release, click) when it is shown and interactable.</summary>
    public static void ClickIfShown(this Button? button) => button?.Click();

    /// <summary>Switches the toggle on when it is shown and interactable, as a tap on it would.</summary>
    public static void SwitchOnIfShown(this Toggle? toggle)
    {
        if (toggle is { Interactable: true, IsActiveAndEnabled: true }) toggle.IsOn = true;
    }
}
