/*
 * Checks how a full-screen advertisement interrupts the game and hands control back. Each test
 * gives ShowInterstitialAd a step to go on with and counts its runs, since a lost or doubled step
 * would break the caller's flow. While the card is up, game time and sound stand still, and the
 * step follows shortly after it closes; with nothing to show, or a show that throws, the step has
 * run by the time the call returns.
 */
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Services.Audio;

namespace Ramparts.Game.Tests.Services.Ads;

public class InterstitialTests
{
    /// <summary>A network whose show raises, as an outside one may.</summary>
    private sealed class BrokenService : IAdvertisementService
    {
        public event Action Initialized = delegate { };
        public event Action<AdType, AdEvent, int> Reported = delegate { };
        public void Initialize() => Initialized();
        public void Load(AdType kind) => Reported(kind, AdEvent.Loaded, 0);
        /// <summary>
        /// Reports ready so that the request gets as far as Show, which is where it throws.
        /// </summary>
        public bool IsReady(AdType kind) => true;
        public void Show(AdType kind, string placement) => throw new InvalidOperationException("the network is down");
    }

    [Fact]
    public void WithNoneReadyTheNextStepRunsAtOnceAndOnlyOnce()
    {
        var fx = new AdsFixture(interstitial: AdsFixture.NeverFills);
        var runs = 0;
        fx.Ads.ShowInterstitialAd("campaign_map", () => runs++);
        Assert.Equal(1, runs);
        // The further 120 frames would bring out a second, delayed run of the step.
        fx.Test.Frames(120);
        Assert.Equal((1, 1f, false), (runs, fx.World.Time.TimeScale, fx.Card.IsShown));
        Assert.Equal("campaign_map", fx.Ads.CurrentPlacement);
    }

    [Fact]
    public void ShownTheGameStandsSilentUntilCloseAndTheStepRunsOnce0_3SecondsLater()
    {
        var fx = new AdsFixture();
        PlayerDataManager.Get(fx.World).Sound = true;
        // A speed other than the usual 1 tells a return to the chosen speed from a plain reset to
        // 1.
        fx.GameSpeed.Float = 2f;
        var runs = 0;
        fx.Ads.ShowInterstitialAd("victory_ok", () => runs++);
        Assert.Equal((true, 0f, 0f), (fx.Card.IsShown, fx.World.Time.TimeScale, fx.World.Audio.ListenerVolume));

        fx.Card.CloseButton.Click(); // still counting down: the card stays
        // Game time is stopped here, so the wait is counted in real seconds.
        fx.RealSeconds(3);
        Assert.Equal((true, 0), (fx.Card.IsShown, runs));

        fx.WatchToEndAndClose();
        Assert.Equal((false, 2f, 1f, 0), (fx.Card.IsShown, fx.World.Time.TimeScale, fx.World.Audio.ListenerVolume, runs));
        // The waits bracket the 0.3 s delay: at 0.25 s the step has not run, at 0.35 s it has, and
        // five more seconds add no second run.
        fx.Test.Seconds(0.25);
        Assert.Equal(0, runs);
        fx.Test.Seconds(0.1);
        Assert.Equal(1, runs);
        fx.Test.Seconds(5);
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData(false, 1f, 0f)]
    [InlineData(true, 0.3f, 0.3f)]   // the effects level from the options stays
    public void AfterCloseTheVolumeFollowsTheRecordsSoundSettingAndTheEffectsLevel(bool sound, float level, float expected)
    {
        var fx = new AdsFixture();
        PlayerDataManager.Get(fx.World).Sound = sound;
        SoundManager.Get(fx.World).SetVolume(level);
        // Neither case expects 1, so the final volume must have been set in the course of the
        // advertisement and not left over.
        fx.World.Audio.ListenerVolume = 1f;
        fx.Ads.ShowInterstitialAd("continue", null);
        fx.WatchToEndAndClose();
        Assert.Equal(expected, fx.World.Audio.ListenerVolume, 3);
    }

    [Fact]
    public void AShowThatRaisesIsLoggedAndTheStepRunsOnceWithTheGameGoingOn()
    {
        var fx = new AdsFixture(service: new BrokenService());
        var runs = 0;
        fx.Ads.ShowInterstitialAd("restart", () => runs++);
        Assert.Equal((1, 1f, false), (runs, fx.World.Time.TimeScale, fx.Ads.IsShowing));
        fx.Test.Seconds(2);
        Assert.Equal(1, runs);
        Assert.Equal(1, fx.World.Log.WarningCount);
    }

    [Fact]
    public void ADisplayFailureGoesOnLikeAClose()
    {
        // Filling at once and with certainty moves the failure from loading to display, the only
        // stage under test here.
        var failing = new AdUnitSettings { FillRate = 1f, LoadSeconds = 0f, DisplayFailureRate = 1f };
        var fx = new AdsFixture(interstitial: failing);
        var runs = 0;
        fx.Ads.ShowInterstitialAd("to_menu", () => runs++);
        Assert.False(fx.Card.IsShown);
        fx.Test.Seconds(0.35);
        Assert.Equal((1, 1f), (runs, fx.World.Time.TimeScale));
    }

    [Fact]
    public void ARequestWhileOneIsOnScreenContinuesAtOnce()
    {
        var fx = new AdsFixture();
        fx.Ads.ShowInterstitialAd("to_menu", null);
        // With another one ready, only the card on screen can be the reason the second request is
        // passed over.
        fx.RealSeconds(3); // the next interstitial has loaded behind the card
        var runs = 0;
        fx.Ads.ShowInterstitialAd("survival_new_wave", () => runs++);
        Assert.Equal(1, runs);
    }
}
