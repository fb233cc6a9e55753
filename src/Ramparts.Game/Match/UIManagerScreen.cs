using Ramparts.Game.Units;

namespace Ramparts.Game.Match;

/// <summary>The battle screen's panels, as the match asks for them; a panel the screen lacks is skipped.</summary>
public sealed class UIManagerScreen(UIManager ui) : IBattleScreen
{
    // Without a spells window to open the button would do nothing, so it stays away.
    public void ShowBoostersButton(bool shown) => ui.BoostersButton?.GameObject.SetActive(shown && ui.BoostersPanel != null);
    public void ShowPopup(string name, string description, string goal) => ui.PopupPanel?.Show(name, description, goal);
    public void ShowRateGame() => ui.RateGamePanel?.Show();
    public void NotEnoughGold() => ui.BalancePanel?.NotEnoughGold();
    public void PopulationOverflow() => ui.BalancePanel?.PopulationOverflow();
    public void ShowTimer() => ui.TimerPanel?.Show();
    public void HideTimer() => ui.TimerPanel?.Hide();
    public void ShowDefeat(string message) => ui.LosePanel?.Show(message);

    public void ShowResult(bool victory, int coins, int upgradePoints, int keys, string description) =>
        ui.VictoryPanel?.Show(victory, coins, upgradePoints, keys, description);

    public void ShowUnitControls(UnitData? unit)
    {
        ui.UnitControlsPanel?.Show();
        if (unit != null) ui.UnitButtonsPanel?.Show(unit);
    }

    public void HideUnitControls()
    {
        ui.UnitControlsPanel?.Hide();
        ui.UnitButtonsPanel?.Hide();
    }
}
