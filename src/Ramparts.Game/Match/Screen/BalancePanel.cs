using Ramparts.Game.Menus.Widgets;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>The player's gold and population; each display flashes when it is the reason a unit was refused.</summary>
public sealed class BalancePanel : UIPanel
{
    public DisplayFlash? moneyPanel;
    public DisplayFlash? populationPanel;
    public Image? moneyIcon;
    public Image? populationIcon;
    public AnimatedCounter? moneyCounter;
    public AnimatedCounter? populationCounter;
    public Label? maxPopulationField;

    public void NotEnoughGold() => moneyPanel?.Flash();

    public void PopulationOverflow() => populationPanel?.Flash();
}
