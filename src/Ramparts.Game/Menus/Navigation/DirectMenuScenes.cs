using Ramparts.Game.Match;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Menus;

/// <summary>
/// Scene changes made directly on the world's scene manager, for as long as the game has no scene changer of its
/// own: the map and the overlays load over the menu, the battle replaces everything. A screen nobody built yet is
/// reported in the log and the menu stays.
/// </summary>
// TODO: the scene changer replaces this once it exists; it adds the loading screen and the battle count.
public sealed class DirectMenuScenes(World world) : IMenuScenes
{
    public void StartCampaign()
    {
        CancelPending();
        GameDataManager.Get(world).GameMode = GameModeType.Campaign;
        Overlay(SceneNames.CampaignMap);
    }

    public void StartOnline() => StartBattle(GameModeType.Online);
    public void StartSurvival() => StartBattle(GameModeType.Survival);
    public void CloseCampaignMap() => world.Scenes.Unload(SceneNames.CampaignMap);

    public void LoadBattle()
    {
        GameDataManager.Get(world).BattleStarted = true;
        world.Scenes.LoadAsync(SceneNames.Battle);
    }

    public void OpenBoostersShop() => Overlay(SceneNames.BoostersShop);
    public void OpenDonatesShop() => Overlay(SceneNames.DonateShop);
    public void OpenChestScreen() => Overlay(SceneNames.ChestScreen);

    private void StartBattle(GameModeType mode)
    {
        CancelPending();
        GameDataManager.Get(world).GameMode = mode;
        LoadBattle();
    }

    private void CancelPending() => world.Tweens.CancelAll();

    private void Overlay(string scene)
    {
        if (world.Scenes.IsRegistered(scene)) world.Scenes.LoadAsync(scene, additive: true);
        else world.Log.Info($"The {scene} screen is not available in this build.");
    }
}
