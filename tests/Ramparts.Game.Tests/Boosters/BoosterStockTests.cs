/*
 * Checks the stock of boosters around a battle: how a cast spends it, when a button can be used
 * again, and how the shop and a rewarded video add to it. The tests set the stock with Own, open
 * the spells and click the real buttons, then read the result from the player record, from the
 * Counts and Readiness texts and from the button itself. The shop tests open its scene over the
 * battle, and the video tests put a fake advertisement service into the match.
 */
using Ramparts.Game.Boosters;
using Ramparts.Game.Boosters.Shop;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;
using Ramparts.Game.Tests.Screen;

namespace Ramparts.Game.Tests.Boosters;

public class BoosterStockTests
{
    private readonly BoosterBattle battle = new();

    [Fact]
    public void WithTwoACastLeavesOneAndTheButtonRefillsOverTheReloadingTime()
    {
        battle.Own(nameof(HealingBooster), 2);
        battle.OpenSpells();
        var button = battle.Button(nameof(HealingBooster));
        var reload = battle.Booster(nameof(HealingBooster)).ReloadingTime;

        button.Button!.Click();
        battle.Test.Frames();

        // BoostersCount is indexed from zero, while the elements of Counts and Readiness are
        // indexed from one, hence the + 1 wherever those are read.
        Assert.Equal(1, PlayerDataManager.Get(battle.Test.World).BoostersCount[battle.IndexOf(nameof(HealingBooster))]);
        Assert.Equal("1", button.BoostersCountText!.Text);
        Assert.False(button.Button.Interactable);
        Assert.InRange(button.ReloadingIndicator!.FillAmount, 0.95f, 1f);
        battle.Seconds(reload / 2);
        Assert.InRange(button.ReloadingIndicator.FillAmount, 0.4f, 0.6f);
        battle.Seconds(reload / 2 + 0.1);
        Assert.Equal("1", battle.Readiness.GetElement(battle.IndexOf(nameof(HealingBooster)) + 1));
        Assert.True(button.Button.Interactable);
        Assert.Equal(0f, button.ReloadingIndicator.FillAmount);
    }

    [Fact]
    public void WithOneACastLeavesNoneRunsNoReloadAndDisablesTheButtonWithItsFillUnchanged()
    {
        battle.Own(nameof(HealingBooster), 1);
        battle.OpenSpells();
        var button = battle.Button(nameof(HealingBooster));
        var i = battle.IndexOf(nameof(HealingBooster)) + 1;

        button.Button!.Click();
        battle.Seconds(1);

        // The last booster starts no reload, so its readiness stays at "1" and it is the count of
        // zero that disables the button.
        Assert.Equal(("0", "1"), (battle.Counts.GetElement(i), battle.Readiness.GetElement(i)));
        Assert.False(button.Button.Interactable);
        Assert.Equal(0f, button.ReloadingIndicator!.FillAmount);
        button.Button.Click(); // a click on the empty stock casts nothing
        Assert.Equal(0, battle.Counts.GetInt(i));
    }

    // Exactly "1" is ready; a reload a hair short of its end, or "1" written otherwise, is not.
    [Theory]
    [InlineData("1", true)]
    [InlineData("0.9999999", false)]
    [InlineData("1.0", false)]
    [InlineData("0", false)]
    public void TheButtonIsUsableOnlyWhenTheReadinessReadsExactlyOne(string readiness, bool usable)
    {
        // Three are owned so that an empty stock cannot be what disables the button.
        battle.Own(nameof(HealingBooster), 3);
        battle.OpenSpells();
        // No frame runs between this write and the check, so the button has to follow the new text
        // without waiting for one.
        battle.Readiness.SetElement(battle.IndexOf(nameof(HealingBooster)) + 1, readiness);
        Assert.Equal(usable, battle.Button(nameof(HealingBooster)).Button!.Interactable);
    }

    [Fact]
    public void ABoosterBoughtInTheShopDuringABattleWithNoneOwnedIsReadyAtOnce()
    {
        battle.Own(nameof(DamageBooster), 0);
        battle.OpenSpells();
        var record = PlayerDataManager.Get(battle.Test.World);
        var rage = battle.Booster(nameof(DamageBooster));
        // The money is exactly one price, so the first purchase brings it to 0 and the second
        // cannot be paid for.
        record.Money = rage.Cost;
        var shop = OpenShop();

        shop.PurchaseBooster(rage);
        shop.PurchaseBooster(rage); // no coins left: nothing happens

        Assert.Equal((0, 1), (record.Money, record.BoostersCount[battle.IndexOf(nameof(DamageBooster))]));
        Assert.Equal("1", battle.Readiness.GetElement(battle.IndexOf(nameof(DamageBooster)) + 1));
        Assert.True(battle.Button(nameof(DamageBooster)).Button!.Interactable);
    }

    [Fact]
    public void TheShopSelectsTheFirstBoosterAndShowsItsWordsAndPrice()
    {
        var shop = OpenShop();

        Assert.Equal(battle.Boosters.Count, shop.boosters.Count);
        Assert.Same(shop.boosters[0], shop.selectedBoosterItem);
        Assert.Equal(battle.Boosters[0].Cost.ToString(), shop.boosterInfoPanel!.boosterCostText!.Text);
        Assert.Equal(Ramparts.Game.Match.ScreenWords.Get(battle.Test.World, battle.Boosters[0].Description), shop.boosterInfoPanel.boosterDescriptionText!.Text);
    }

    // The shop over the battle takes the keys: Escape closes it and does not pause the battle behind it.
    [Fact]
    public void TheKeysOfTheShopDoNotReachTheBattleBehindIt()
    {
        OpenShop();

        Press(Platform.Input.Key.Escape);
        // Further frames give the closing shop time to go, and would also let a pause show itself
        // if the key had reached the battle.
        battle.Test.Frames(2);

        Assert.Null(battle.Test.World.FindSingle<BoostersShop>());
        Assert.False(battle.Screen.PausePanel!.IsShown);
        Assert.Equal(1f, battle.Test.World.Time.TimeScale);
    }

    [Fact]
    public void TheAdvertisementOffersOnlyTheFirstFiveBoosters()
    {
        var offered = new HashSet<int>();
        // Each seed gets a battle of its own, and the offers are gathered in a set. Sorted, they
        // must be exactly 0 to 4, so over the 40 seeds each of the five has to turn up at least
        // once and no later booster may.
        for (var seed = 1; seed <= 40; seed++)
        {
            var other = new BoosterBattle(seed);
            other.Screen.WatchAddForBoosterButton!.SetActive(true);
            offered.Add(other.Screen.WatchAddForBoosterButton.GetComponent<WatchAddForBoosterButton>()!.boosterIndex);
        }
        Assert.Equal([0, 1, 2, 3, 4], offered.Order());
    }

    /// <summary>
    /// The rows are a video watched to its end, one shown but not rewarded, and none ready. In the
    /// second the placement is still requested although nothing is gained; in the third no request
    /// is made. The offer disappears only when a booster was given.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void AVideoWatchedToItsEndGivesTheOfferedBoosterReadyAtOnce(bool ready, bool grant, int gained)
    {
        var ads = new FakeAdvertisements { Ready = ready, Grant = grant };
        battle.Match.Advertisements = ads;
        var offer = battle.Screen.WatchAddForBoosterButton!.GetComponent<WatchAddForBoosterButton>()!;
        offer.GameObject.SetActive(true);
        var i = offer.boosterIndex;
        // Emptying the stock first makes the final count equal to what the video gave.
        battle.Own(battle.Boosters[i].Booster, 0);

        offer.Button().Click();
        battle.Screen.ConfirmBoosterPanel!.WatchButton!.Click();

        Assert.Equal(gained, battle.Counts.GetInt(i + 1));
        Assert.Equal(gained == 1 ? "1" : "0", battle.Readiness.GetElement(i + 1));
        Assert.Equal(gained == 0, offer.GameObject.ActiveSelf);
        Assert.Equal(ready ? ["get_booster"] : Array.Empty<string>(), ads.Placements);
    }

    [Fact]
    public void WithoutAnAdvertisementServiceTheFreeBoosterSaysSoAndItsWindowOffersNoVideo()
    {
        var offer = battle.Screen.WatchAddForBoosterButton!.GetComponent<WatchAddForBoosterButton>()!;
        offer.GameObject.SetActive(true);

        offer.Button().Click();

        Assert.Equal("Videos are off", offer.OfferText!.Text);
        Assert.False(battle.Screen.ConfirmBoosterPanel!.WatchButton!.Interactable);
        // The open window stops the game's time, and hiding it must set the time going again.
        Assert.Equal(0f, battle.Test.World.Time.TimeScale);
        battle.Screen.ConfirmBoosterPanel.Hide();
        Assert.Equal(1f, battle.Test.World.Time.TimeScale);
    }

    /// <summary>
    /// Holds the key down for one frame. The release is fed without a frame of its own, so it is
    /// seen only when the caller runs the next one.
    /// </summary>
    private void Press(Platform.Input.Key key)
    {
        battle.Test.World.Input.FeedKey(key, true);
        battle.Test.Frames();
        battle.Test.World.Input.FeedKey(key, false);
    }

    /// <summary>
    /// Registers the shop scene before asking for it, then runs three frames so that the shop
    /// exists when it is looked up. The battle stays loaded behind it.
    /// </summary>
    private BoostersShop OpenShop()
    {
        BoostersShopScene.Register(battle.Test.World);
        ScenesLoadingManager.Get(battle.Test.World).OpenBoostersShop();
        battle.Test.Frames(3);
        return battle.Test.World.FindSingle<BoostersShop>()!;
    }
}

internal static class OfferButtonExtensions
{
    public static Platform.Widgets.Button Button(this WatchAddForBoosterButton offer) => offer.GetComponent<Platform.Widgets.Button>()!;
}
