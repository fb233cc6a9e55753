using System.Globalization;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Boosters.Shop;

/// <summary>
/// The shop's detail of the selected booster: name, description and price, the buy button (which leads to the
/// coin shop when the coins are short) and the way out.
/// </summary>
public sealed class BoosterInfoPanel : Component
{
    public Label? boosterNameText;
    public Label? boosterDescriptionText;
    public Label? boosterCostText;
    public Button? purchaseButton;
    public BoostersShop? Shop;

    public BoosterData? BoosterData { get; private set; }

    public void SetBoosterData(BoosterData record)
    {
        BoosterData = record;
        if (boosterNameText != null) boosterNameText.Text = ScreenWords.Get(World, record.Name);
        if (boosterDescriptionText != null) boosterDescriptionText.Text = ScreenWords.Get(World, record.Description);
        if (boosterCostText != null) boosterCostText.Text = record.Cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys the booster shown, or opens the coin shop when the player cannot pay for it.</summary>
    public void OnPurchaseClick()
    {
        if (BoosterData == null) return;
        if (PlayerDataManager.Get(World).Money < BoosterData.Cost) ScenesLoadingManager.Get(World).OpenDonatesShop();
        else Shop?.PurchaseBooster(BoosterData);
    }

    public void OnCloseClick() => Shop?.Close();
}
