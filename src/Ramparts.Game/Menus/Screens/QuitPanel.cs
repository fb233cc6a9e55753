using Ramparts.Game.Match;

namespace Ramparts.Game.Menus;

/// <summary>Asks before the game ends; the answer "Quit" goes through the quit step, which saves the record.</summary>
public sealed class QuitPanel : UIPanel
{
    public void Confirm() => World.RequestQuit();
}
