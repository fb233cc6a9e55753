using Ramparts.Platform.Diagnostics;

namespace Ramparts.Game.Menus;

/// <summary>Stands in while the game has no shop or offer screens: asking for one says so in the log and the battle goes on.</summary>
public sealed class NoOverlayScreens(Log log) : IOverlayScreens
{
    public void OpenBoostersShop() => log.Info("The boosters shop is not available in this build.");

    public void ShowSpecialOffer() => log.Info("The special offer is not available in this build.");
}
