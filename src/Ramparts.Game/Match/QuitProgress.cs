using Ramparts.Game.Progression;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Match;

/// <summary>
/// The game's quit step, however the run ends (the window closing, a quit signal, the game's own quit): a result
/// panel still open credits what it shows, then the player record is saved.
/// </summary>
public static class QuitProgress
{
    public static void Save(World world)
    {
        world.FindSingle<GameResultPanel>()?.CollectOnQuit();
        world.FindSingle<PlayerDataManager>()?.Quit();
    }
}
