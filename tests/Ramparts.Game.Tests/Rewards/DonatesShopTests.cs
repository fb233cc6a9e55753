/*
 * Checks the bundles of the donate shop: free ones pay after a video watched to the end, and
 * priced ones cannot be bought. Item opens the shop and puts a chosen bundle into its first slot,
 * so a test can use shipped data or a bundle made for the case. The test then calls the slot's
 * click handler, ends the video through the fixture, and reads the player record.
 */
using Ramparts.Game.Boosters;
using Ramparts.Game.Menus;
using Ramparts.Game.Rewards;

namespace Ramparts.Game.Tests.Rewards;

public class DonatesShopTests : IDisposable
{
    private readonly RewardsFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Overwrites what the shop itself put in slot 0, so it has to run after the shop has opened
    /// and started.
    /// </summary>
    private DonateItem Item(DonateData data)
    {
        var shop = fx.Open<DonatesShop>(SceneNames.DonateShop);
        shop.items[0].SetDonateData(data);
        return shop.items[0];
    }

    private BoosterData FirstBooster => fx.Content.BoostersData.Boosters[0];

    [Fact]
    public void AFreeBundleOfCoinsAndBoostersPaysBothAfterTheVideoAndTheRecordKeepsThemWithoutAQuit()
    {
        // FirstBooster is index 0 of the booster list, so its two pieces are expected in
        // BoostersCount[0].
        var item = Item(new DonateData
        {
            Name = "Test", Cost = 0,
            Bonuses = [new BonusData { Type = BonusType.Gold, Value = 100 }, new BonusData { Type = BonusType.Booster, BoosterData = FirstBooster, Value = 2 }],
        });
        Assert.Equal((true, false, "100"), (item.goldPanel!.GameObject.ActiveSelf, item.descriptionPanel!.GameObject.ActiveSelf, item.goldText!.Text));
        Assert.Equal("FREE", item.costText!.Text);

        item.OnButtonClick();
        fx.WatchToTheEnd();
        Assert.Equal((100, 2), (fx.Player.Money, fx.Player.BoostersCount[0]));
        // The shared value counts from one here: its entry 1 holds the stock that the record keeps
        // at index 0.
        Assert.Equal(2, fx.World.SharedValues[SharedValueNames.BoostersCount].GetInt(1));

        fx.Relaunch();
        Assert.Equal((100, 2), (fx.Player.Money, fx.Player.BoostersCount[0]));
    }

    [Fact]
    public void AVideoClosedEarlyPaysNothingAndTheButtonStaysUsable()
    {
        var item = Item(fx.Content.DonatesData.Donates[0]);
        item.OnButtonClick();
        fx.CloseEarly();
        fx.RealSeconds(3); // the next video loads
        Assert.Equal(0, fx.Player.Money);
        Assert.True(item.button!.button!.Interactable);
    }

    [Fact]
    public void AfterARewardTheButtonRestsForHalfASecondOfRealTimeEvenWhenTheGameIsFrozen()
    {
        var item = Item(fx.Content.DonatesData.Donates[0]);
        item.OnButtonClick();
        fx.WatchToTheEnd();
        // Game time stops once the reward is paid, so the rest can only end if it is counted in
        // real time.
        fx.World.Time.TimeScale = 0f;
        Assert.False(item.button!.button!.Interactable);
        item.OnButtonClick(); // refused while resting
        // Waits past the rest and leaves three seconds more for the next video to load, as the
        // button needs both.
        fx.RealSeconds(DonateItem.RestSeconds + 3);
        Assert.True(item.button.button.Interactable);
        Assert.Equal(100, fx.Player.Money);
    }

    [Fact]
    public void ABundleWithAPriceIsNotForSaleAndHasNoButton()
    {
        var item = Item(fx.Content.DonatesData.Donates.First(d => d.Cost > 0));
        Assert.Equal("Not for sale", item.costText!.Text);
        Assert.False(item.button!.GameObject.ActiveSelf);
        // The handler is called although the button is hidden, so the refusal must come from the
        // handler too: no video may start.
        item.OnButtonClick();
        Assert.False(Ramparts.Game.Services.Ads.AdsManager.Get(fx.World).IsShowing);
    }

    /// <summary>
    /// With no gold bonus in the bundle, the description takes the place of the coin panel.
    /// </summary>
    [Fact]
    public void ABundleWithoutCoinsShowsItsDescription()
    {
        var item = Item(new DonateData { Name = "Pack", Description = "Two healings.", Bonuses = [new BonusData { Type = BonusType.Booster, BoosterData = FirstBooster, Value = 2 }] });
        Assert.Equal((false, true, "Two healings."), (item.goldPanel!.GameObject.ActiveSelf, item.descriptionPanel!.GameObject.ActiveSelf, item.descriptionText!.Text));
    }

    /// <summary>
    /// The video still plays to its end, but the name matches no known booster, so the five pieces
    /// are dropped without an exception and no stock changes.
    /// </summary>
    [Fact]
    public void ABoosterMissingFromTheListGivesNothing()
    {
        var item = Item(new DonateData { Name = "Odd", Bonuses = [new BonusData { Type = BonusType.Booster, BoosterData = new BoosterData { Name = "Unknown" }, Value = 5 }] });
        item.OnButtonClick();
        fx.WatchToTheEnd();
        Assert.All(fx.Player.BoostersCount, n => Assert.Equal(0, n));
    }
}
