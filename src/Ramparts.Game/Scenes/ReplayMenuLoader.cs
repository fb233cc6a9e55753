using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes;

/// <summary>
/// Until the game has its main menu and campaign map, leaving a battle for the menu starts the next battle at once:
/// after a won campaign level the level after it, as the map would offer; otherwise the same level again.
/// </summary>
// TODO: the scene changer's way to the main menu replaces this once the menus exist.
public sealed class ReplayMenuLoader(World world) : IMainMenuLoader
{
    public void LoadMainMenu()
    {
        if (world.FindSingle<LevelManager>() is { Completed: true }) MoveOnInTheCampaign();
        world.Scenes.LoadAsync(BattleScene.Name);
    }

    // The last level of the campaign is played again: there is nothing after it to move on to.
    private void MoveOnInTheCampaign()
    {
        var data = GameDataManager.Get(world);
        if (data.GameMode != GameModeType.Campaign) return;
        var player = PlayerDataManager.Get(world);
        if (player.CurrentCampaignLevel + 1 < data.CampaignLevelsData.Levels.Count) player.CurrentCampaignLevel++;
    }
}
