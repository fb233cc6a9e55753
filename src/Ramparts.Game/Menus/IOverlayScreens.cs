namespace Ramparts.Game.Menus;

/// <summary>The scene changer's screens that open over a battle and freeze it while they are open.</summary>
public interface IOverlayScreens
{
    void OpenBoostersShop();
    void ShowSpecialOffer();
}
