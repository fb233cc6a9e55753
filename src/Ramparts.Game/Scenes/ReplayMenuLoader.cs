using Ramparts.Game.Menus;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes;

/// <summary>Until the game has its main menu, leaving a battle for the menu starts the battle again.</summary>
// TODO: the scene changer's way to the main menu replaces this once the menus exist.
public sealed class ReplayMenuLoader(World world) : IMainMenuLoader
{
    public void LoadMainMenu() => world.Scenes.LoadAsync(BattleScene.Name);
}
