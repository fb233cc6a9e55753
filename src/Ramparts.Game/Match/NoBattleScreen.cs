/*
 * Lets battle code call its screen without null checks when there is no interface: each method has
 * an empty body, so results, popups and timers go nowhere.
 */
using Ramparts.Game.Units;

namespace Ramparts.Game.Match;

/// <summary>A battle without a screen (headless simulations): every panel request is ignored and nothing freezes.</summary>
public sealed class NoBattleScreen : IBattleScreen
{
    /// <summary>
    /// One instance can be shared freely, since the class holds no state.
    /// </summary>
    public static readonly NoBattleScreen Instance = new();

    public void ShowBoostersButton(bool shown) { }
    public void ShowPopup(string name, string description, string goal) { }
    public void ShowRateGame() { }
    public void NotEnoughGold() { }
    public void PopulationOverflow() { }
    public void ShowUnitControls(UnitData? unit) { }
    public void HideUnitControls() { }
    public void ShowTimer() { }
    public void HideTimer() { }
    public void ShowResult(bool victory, int coins, int upgradePoints, int keys, string description) { }
    public void ShowDefeat(string message) { }
}
