using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>Base of every battle-screen panel: the panel is its own window, shown and hidden by switching its object.</summary>
public class UIPanel : Window
{
    /// <summary>The window toggle of the panel (the panel itself).</summary>
    public Window window => this;
}
