/*
 * Passes each scene change the menus ask for straight to the ScenesLoadingManager it was given,
 * keeping no state of its own; MenuScenes.Of creates one whenever no other changer was set for the
 * world.
 */
namespace Ramparts.Game.Menus;

/// <summary>The menus' scene changes as the game's scene changer makes them.</summary>
public sealed class SceneChangerMenuScenes(ScenesLoadingManager scenes) : IMenuScenes
{
    public void StartCampaign() => scenes.StartCampaign();
    public void StartOnline() => scenes.StartOnline();
    public void StartSurvival() => scenes.StartSurvival();
    public void CloseCampaignMap() => scenes.CloseCampaignMap();
    public void LoadBattle() => scenes.LoadBattle();
    public void OpenBoostersShop() => scenes.OpenBoostersShop();
    public void OpenDonatesShop() => scenes.OpenDonatesShop();
    public void OpenChestScreen() => scenes.OpenChestScreen();
}
