/*
 * With advertisements switched off, checks that an interstitial request goes straight on to its
 * step, a rewarded one pays nothing and no load is reported.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Services.Ads;

namespace Ramparts.Game.Tests.Services.Ads;

public class NoAdsTests
{
    [Fact]
    public void WithAdvertisementsOffNothingLoadsInterstitialsContinueAtOnceAndNoVideoIsReady()
    {
        var fx = new AdsFixture(adsOff: true);
        fx.World.Scenes.Register(SceneNames.MainMenu, static (_, _) => { });
        fx.World.Scenes.Load(SceneNames.MainMenu);
        var runs = 0;
        fx.Ads.ShowInterstitialAd("victory_ok", () => runs++);
        // Adding 10 would make a wrongly paid reward visible as 11 instead of 1.
        fx.Ads.ShowRewardedVideo("reward_x2", () => runs += 10);
        var heard = new List<bool>();
        ((IAdvertisements)fx.Ads).ShowRewarded("reward_x2", heard.Add);
        // Outlasts IdleSeconds in the main menu, so an advertisement set off by idling would be
        // noticed.
        fx.RealSeconds(AdsManager.IdleSeconds + 5);

        Assert.Equal(1, runs);
        Assert.Equal([false], heard);
        Assert.False(fx.Ads.IsRewardedVideoReady || fx.Ads.IsInterstitialReady || fx.Ads.IsShowing);
        Assert.Empty(fx.Reports);
        Assert.Equal(1f, fx.World.Time.TimeScale);
    }
}
