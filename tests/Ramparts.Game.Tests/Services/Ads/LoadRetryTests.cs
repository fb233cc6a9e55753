/*
 * Checks the waits between failed loads, which double from 2 to 4 to 8 seconds and start over
 * after a success, on one counter shared by both kinds of advertisement. The tests make loads fail
 * or succeed by swapping the simulated network's settings, and read the wait from RetryIn.
 */
using Ramparts.Game.Services.Ads;

namespace Ramparts.Game.Tests.Services.Ads;

public class LoadRetryTests
{
    private const double Frame = 1.0 / 60;
    private const float Load = 0.5f;
    private static readonly AdUnitSettings SlowNoFill = new() { FillRate = 0f, LoadSeconds = Load };

    [Fact]
    public void FailedLoadsRetryAfter2_4And8SecondsAndASuccessStartsAgainAt2()
    {
        // The rewarded video loads at once, so only the interstitial's failures count up.
        var fx = new AdsFixture(interstitial: SlowNoFill);
        var delays = new List<float?>();
        // Read inside the report, before any frame has counted the wait down, so the values are
        // whole.
        fx.Ads.AdReported += (kind, what, _) => { if (what == AdEvent.LoadFailed) delays.Add(fx.Ads.RetryIn(kind)); };
        // Failures fall at 0.5, 3.0 and 7.5 s; the extra 0.1 s takes the clock just past the
        // third.
        fx.Test.Seconds(Load + 2 + Load + 4 + Load + 0.1);
        Assert.Equal([2f, 4f, 8f], delays);
        Assert.Equal(3, fx.Ads.RetryAttempt);
        var failures = Failures(fx);
        // The wait and the load may each end up to a frame late, hence two frames of tolerance.
        Assert.InRange(failures[1] - failures[0], 2.0 + Load, 2.0 + Load + 2 * Frame);
        Assert.InRange(failures[2] - failures[1], 4.0 + Load, 4.0 + Load + 2 * Frame);

        fx.House.Settings = new AdSettings { Interstitial = AdsFixture.Instant, Rewarded = AdsFixture.Instant };
        fx.Test.Seconds(8 + 0.1);
        Assert.Equal((0, true), (fx.Ads.RetryAttempt, fx.Ads.IsInterstitialReady));

        // Shown, the next load fails again: the delay starts over at 2 s.
        fx.House.Settings = new AdSettings { Interstitial = SlowNoFill, Rewarded = AdsFixture.Instant };
        fx.Ads.ShowInterstitialAd("restart", null);
        fx.RealSeconds(Load + 0.1);
        Assert.Equal(2f, delays[^1]);
        Assert.Equal(1, fx.Ads.RetryAttempt);
    }

    [Fact]
    public void OneCounterServesBothKinds()
    {
        var fx = new AdsFixture(interstitial: AdsFixture.NeverFills, rewarded: AdsFixture.NeverFills);
        Assert.Equal(2, fx.Ads.RetryAttempt);
        // One frame has already been counted off both waits, so it is added back.
        Assert.Equal((2f, 4f), (fx.Ads.RetryIn(AdType.Interstitial)!.Value + (float)Frame, fx.Ads.RetryIn(AdType.Rewarded)!.Value + (float)Frame));
    }

    private static List<double> Failures(AdsFixture fx) =>
        [.. fx.Reports.Where(r => r.Kind == AdType.Interstitial && r.What == AdEvent.LoadFailed).Select(r => r.Time)];
}
