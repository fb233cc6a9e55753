/*
 * Checks that a rewarded video pays only when watched to its end, and that game time, stopped
 * while the card is up, returns to the chosen speed. ShowRewardedVideo runs its callback only for
 * an earned reward, while the IAdvertisements form answers true or false, so its caller also
 * learns of a failure.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Services.Ads;

namespace Ramparts.Game.Tests.Services.Ads;

public class RewardedVideoTests
{
    [Fact]
    public void ClosedEarlyPaysNothingAndTheGameRunsAtItsSpeed()
    {
        var fx = new AdsFixture();
        fx.GameSpeed.Float = 2f;
        var paid = 0;
        fx.Ads.ShowRewardedVideo("get_booster", () => paid++);
        Assert.Equal((true, 0f), (fx.Card.IsShown, fx.World.Time.TimeScale));
        Assert.Contains("no reward", fx.Card.CloseCaption.Text);

        fx.RealSeconds(2);
        fx.Card.CloseButton.Click();
        // Gives a late payment time to show itself before the count is checked.
        fx.Test.Frames(60);
        Assert.Equal((0, false, 2f), (paid, fx.Card.IsShown, fx.World.Time.TimeScale));
        Assert.DoesNotContain(fx.Reports, r => r.What == AdEvent.RewardReceived);
    }

    [Fact]
    public void WatchedToTheEndPaysOnceAndTheGameRunsAtItsSpeed()
    {
        var fx = new AdsFixture();
        fx.GameSpeed.Float = 2f;
        var paid = 0;
        fx.Ads.ShowRewardedVideo("get_key", () => paid++);
        fx.WatchToEndAndClose();
        fx.Test.Frames(60);
        Assert.Equal((1, 2f), (paid, fx.World.Time.TimeScale));
    }

    [Fact]
    public void WithNoVideoReadyNothingHappensAndTheReadinessSaysSo()
    {
        var fx = new AdsFixture(rewarded: AdsFixture.NeverFills);
        var paid = 0;
        Assert.False(fx.Ads.IsRewardedVideoReady);
        fx.Ads.ShowRewardedVideo("get_free_coins", () => paid++);
        Assert.Equal((0, false, 1f), (paid, fx.Card.IsShown, fx.World.Time.TimeScale));

        var heard = new List<bool>();
        ((IAdvertisements)fx.Ads).ShowRewarded("reward_x2", heard.Add);
        // The answer is there as soon as the call returns, so the caller is not left waiting.
        Assert.Equal([false], heard);
    }

    [Fact]
    public void TheBattleScreensFormHearsWhetherTheRewardWasEarned()
    {
        var fx = new AdsFixture();
        var heard = new List<bool>();
        IAdvertisements ads = fx.Ads;
        ads.ShowRewarded("reward_x2", heard.Add);
        fx.WatchToEndAndClose();
        // Without this wait the second request could answer false merely for want of a video.
        fx.RealSeconds(3); // the next video loads
        ads.ShowRewarded("reward_x2", heard.Add);
        // Clicked before any time has passed, so this counts as closing early.
        fx.Card.CloseButton.Click();
        Assert.Equal([true, false], heard);
    }
}
