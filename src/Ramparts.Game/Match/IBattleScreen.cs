using Ramparts.Game.Units;

namespace Ramparts.Game.Match;

/// <summary>
/// What the match asks of the battle screen: its panels and flashes. The screen draws what the match decides and
/// never changes the match itself except through the player's commands.
/// </summary>
public interface IBattleScreen
{
    void ShowBoostersButton(bool shown);

    /// <summary>The level's opening popup; game time stands still until the player closes it.</summary>
    void ShowPopup(string name, string description, string goal);

    void ShowRateGame();

    /// <summary>Flashes the gold display: a unit was refused for its cost.</summary>
    void NotEnoughGold();

    /// <summary>Flashes the population display: a unit was refused because the army would outgrow the cap.</summary>
    void PopulationOverflow();

    /// <summary>Opens the stick and the action buttons of the selected unit's kind.</summary>
    void ShowUnitControls(UnitData? unit);

    void HideUnitControls();

    void ShowTimer();

    void HideTimer();

    /// <summary>The result panel: a victory, or the survival defeat that still pays its coins.</summary>
    void ShowResult(bool victory, int coins, int upgradePoints, int keys, string description);

    /// <summary>The defeat panel of the campaign and online modes, with the level's loss message; it pays nothing.</summary>
    void ShowDefeat(string message);
}
