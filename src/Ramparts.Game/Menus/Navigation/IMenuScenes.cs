namespace Ramparts.Game.Menus;

/// <summary>The scene changes the menus ask for; the scene changer answers them (tests record them).</summary>
public interface IMenuScenes
{
    void StartCampaign();
    void StartOnline();
    void StartSurvival();
    void CloseCampaignMap();
    void LoadBattle();
    void OpenBoostersShop();
    void OpenDonatesShop();
    void OpenChestScreen();
}
