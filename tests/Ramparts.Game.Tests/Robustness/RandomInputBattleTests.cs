using Ramparts.Game.Scenes.Checks;
using Ramparts.Game.Services.Ads;

namespace Ramparts.Game.Tests.Robustness;

/// <summary>
/// The shipped battle under random presses, drags, wheel turns and keys, its windows opened and its battles decided
/// along the way: nothing may log an error or throw. The long run is the bench command <c>randominput</c>.
/// </summary>
public sealed class RandomInputBattleTests
{
    // Seeds whose 4000 frames reach a decided battle; with 2 the presses pause the first battles and leave them
    // unplayed since the first levels teach, so no result window comes up.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void RandomInputOverTheBattleScreenAndItsWindowsLogsNoError(int seed)
    {
        var run = new RandomInputBattle(new GameTestWorld(seed).World, seed);

        var report = run.Run(frames: 4000);

        Assert.True(report.Errors == 0, report.ToString());
        Assert.True(report.Battles >= 2 && report.Victories + report.Defeats >= 1, report.ToString());
    }

    [Fact]
    public void RandomInputWithAdvertisementsComingUpLogsNoErrorAndTheCardsGetClosed()
    {
        var world = new GameTestWorld(3).World;
        var ads = AdsManager.Get(world);
        var quick = new AdUnitSettings { FillRate = 1f, LoadSeconds = 0.2f, ShowSeconds = 1f };
        ads.Settings = new AdSettings { Interstitial = quick, Rewarded = quick };
        var shown = 0;
        ads.AdReported += (_, what, _) => { if (what == AdEvent.Displayed) shown++; };
        var run = new RandomInputBattle(world, 3);

        var report = run.Run(frames: 4000);

        Assert.True(report.Errors == 0, report.ToString());
        Assert.True(shown > 0 && report.Battles >= 2, $"{shown} advertisements; {report}");
    }
}
