using Ramparts.Game.Scenes;

namespace Ramparts.Game.Menus;

/// <summary>The names the game's scenes are registered under; the scene changer and the services compare against these.</summary>
public static class SceneNames
{
    public const string Consent = "Consent";
    public const string MainMenu = "MainMenu";
    public const string CampaignMap = "CampaignMap";
    public const string Battle = BattleScene.Name;
    public const string LoadingScreen = "LoadingScreen";
    public const string BoostersShop = "BoostersShop";
    public const string DonateShop = "DonateShop";
    public const string ChestScreen = "ChestScreen";
    public const string SpecialOffer = "SpecialOffer";
}
