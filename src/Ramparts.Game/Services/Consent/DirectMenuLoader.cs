using Ramparts.Game.Menus;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Consent;

/// <summary>Goes to the main menu scene on the next frame, without a loading screen in between.</summary>
public sealed class DirectMenuLoader(World world) : IMainMenuLoader
{
    public void LoadMainMenu() => world.Scenes.LoadAsync(SceneNames.MainMenu);
}
