namespace Ramparts.Game.Menus;

/// <summary>The scene changer's way back to the main menu, through the loading screen.</summary>
public interface IMainMenuLoader
{
    void LoadMainMenu();
}
