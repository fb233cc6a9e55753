/*
 * Checks the seven-day bonus calendar: which day can be claimed on a given date, when its window
 * opens by itself, and what a claim pays. Panel shapes the player record once and hands over to
 * Rebuild, which sets the clock and opens a fresh calendar. Calling Rebuild again with another
 * time stands for coming back to the menu later. A claim runs from the button through a video,
 * which the fixture either watches to the end or closes early. The last class checks the same
 * window inside the real menu.
 */
using System.Globalization;
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Rewards;
using Ramparts.Game.Scenes.Rewards;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Rewards;

public class DailyBonusTests : IDisposable
{
    private const string Calendar = "DailyBonusCalendar";
    private RewardsFixture fx = null!;

    public void Dispose() => fx.Dispose();

    private static DateTime At(string when) => DateTime.ParseExact(when, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    // The calendar as the menu builds it, on a canvas of its own, after the record was shaped.
    private DailyBonusPanel Panel(int claimed = 0, string? lastClaim = null, string now = "2031-05-17 14:30", bool battleStarted = true)
    {
        fx ??= new RewardsFixture(p =>
        {
            // Claims fill the calendar from day one without gaps: claimed = 3 marks indexes 0, 1
            // and 2.
            for (var i = 0; i < claimed; i++) p.DailyBonusAcquired[i] = true;
            if (lastClaim != null) p.LastRewardTime = At(lastClaim).Ticks;
        });
        return Rebuild(now, battleStarted);
    }

    /// <summary>
    /// The clock and the battle flag are set before the scene opens, so that the new panel starts
    /// with them.
    /// </summary>
    private DailyBonusPanel Rebuild(string now, bool battleStarted = true)
    {
        fx.Now = At(now);
        GameDataManager.Get(fx.World).BattleStarted = battleStarted;
        // Registration belongs to the World, and Relaunch makes a new one, so the scene is
        // registered again after a relaunch but not on a second Rebuild in the same run.
        if (!fx.World.Scenes.IsRegistered(Calendar))
            fx.World.Scenes.Register(Calendar, static (w, _) =>
            {
                var canvas = UiBuilder.CreateCanvas(w, "Menu", 1920f, 1080f);
                DailyBonusLook.Build(UiBuilder.RectOf(canvas), canvas, Anchor.TopLeft, Vector2.Zero, new Vector2(300f, 80f));
            });
        return fx.Open<DailyBonusPanel>(Calendar);
    }

    /// <summary>
    /// Writes the calendar as one letter a day, in order: A for acquired, V for available, U for
    /// any other state. "AVUUUUU" means day one is claimed and day two can be claimed now.
    /// </summary>
    private static string States(DailyBonusPanel panel) =>
        string.Concat(panel.buttons.Select(b => b.State switch { BonusState.Acquired => 'A', BonusState.Available => 'V', _ => 'U' }));

    /// <summary>
    /// The calendar date decides, not the hours passed: two minutes across midnight free the next
    /// day, while almost 24 hours within one date do not.
    /// </summary>
    [Theory]
    [InlineData(0, null, "2031-05-17 14:30", "VUUUUUU")]                     // a new game
    [InlineData(1, "2031-05-17 23:59", "2031-05-18 00:01", "AVUUUUU")]       // two minutes later, past midnight
    [InlineData(1, "2031-05-17 00:01", "2031-05-17 23:59", "AUUUUUU")]       // the same day
    [InlineData(3, "2031-05-17 10:00", "2031-05-20 09:00", "AAAVUUU")]       // days skipped: the next waits
    [InlineData(7, "2031-05-17 10:00", "2031-05-17 22:00", "AAAAAAA")]       // all claimed today
    [InlineData(7, "2031-05-17 10:00", "2031-05-18 08:00", "VUUUUUU")]       // all claimed: a later day starts again
    [InlineData(2, "2031-05-17 10:00", "2031-05-15 10:00", "AAUUUUU")]       // the clock set back before the last claim
    public void EachDayStandsWhereTheClaimsAndTheDateLeaveIt(int claimed, string? lastClaim, string now, string states)
    {
        var panel = Panel(claimed, lastClaim, now);
        Assert.Equal(states, States(panel));
        // At most one day waits in these rows. The button and the window follow it, and the window
        // does so only because Panel reports a battle started by default.
        var waiting = states.Contains('V');
        Assert.Equal((waiting, waiting, waiting), (panel.RewardWaiting, panel.getBonusButton!.GameObject.ActiveSelf, panel.window!.IsShown));
        Assert.Equal("Day 1", panel.buttons[0].dayText!.Text);
    }

    [Fact]
    public void AWaitingRewardOpensTheWindowByItselfOnlyAfterABattleThisRun()
    {
        var panel = Panel(battleStarted: false);
        Assert.Equal((true, false), (panel.RewardWaiting, panel.window!.IsShown));
        Assert.True(panel.readyMark!.ActiveSelf);
    }

    [Fact]
    public void AClaimPaysForTheVideoSavesAtOnceAndTheSameDayNeverPaysTwiceEvenWithTheClockSetBack()
    {
        var panel = Panel();
        Assert.Equal("×100", panel.buttons[0].rewardText!.Text);
        panel.OnGetBonusClick();
        // The button goes at the click, before the video has paid, so a second click cannot be
        // made on it.
        Assert.False(panel.getBonusButton!.GameObject.ActiveSelf);
        fx.WatchToTheEnd();
        // The claim is stamped with the fixture's clock, which stands still while frames run, so
        // the ticks match exactly.
        Assert.Equal(("AUUUUUU", 100, At("2031-05-17 14:30").Ticks), (States(panel), fx.Player.Money, fx.Player.LastRewardTime));

        fx.Relaunch();
        Assert.Equal(100, fx.Player.Money);
        // The relaunched run remembers the claim: later the same day and a week earlier both offer
        // nothing, and the next date offers day two.
        var again = Rebuild("2031-05-17 20:00");
        Assert.Equal("AUUUUUU", States(again));
        var back = Rebuild("2031-05-10 09:00");
        Assert.Equal("AUUUUUU", States(back));
        Assert.Equal("AVUUUUU", States(Rebuild("2031-05-18 09:00")));
    }

    [Fact]
    public void AVideoClosedEarlyPaysNothingHidesTheButtonAndLeavesTheDayWaitingForTheNextMenu()
    {
        var panel = Panel();
        panel.OnGetBonusClick();
        fx.CloseEarly();
        // The day stays available, but this panel no longer offers the button; the reward waits
        // for a calendar built later.
        Assert.Equal((false, "VUUUUUU", 0), (panel.getBonusButton!.GameObject.ActiveSelf, States(panel), fx.Player.Money));
        Assert.Equal("VUUUUUU", States(Rebuild("2031-05-17 15:00")));
    }

    [Fact]
    public void ABoosterDayShowsTheBoostersPictureAndAddsThatBooster()
    {
        // Two days claimed and the last of them yesterday make day three available, which is index
        // 2 in the shipped bonuses.
        var panel = Panel(2, "2031-05-16 10:00");
        var day3 = fx.Content.DailyBonusesData.Bonuses[2];
        Assert.Equal(day3.BoosterData!.Picture, panel.buttons[2].bonusImage!.Picture!.Name);
        panel.OnGetBonusClick();
        fx.WatchToTheEnd();
        // The stock of this booster starts at zero, so after the claim it equals the day's value.
        Assert.Equal(day3.Value, fx.Stock(day3.BoosterData.Name));
    }
}

/// <summary>
/// Runs the bonus window inside the menu screen with the autoplayer on: the window must open as the
/// menu's current window, then be closed so that the campaign can start.
/// </summary>
public class DailyBonusInTheMenuTests
{
    [Fact]
    public void AfterABattleTheMenuOpensTheWaitingBonusAndTheAutoplayerClosesItAndGoesOn()
    {
        // Both flags are set while the record is being shaped, so the menu finds them when it is
        // built.
        var fx = new Menus.MenuFixture(p =>
        {
            var data = GameDataManager.Get(p.World);
            (data.BattleStarted, data.Autoplay) = (true, true);
        });
        var bonus = fx.Screen.DailyBonusPanel!;
        Assert.True(bonus.window!.IsShown);
        Assert.Same(bonus.window, fx.Screen.OpenWindow);
        fx.Test.Frames(240);
        Assert.False(bonus.window.IsShown);
        Assert.Contains("StartCampaign", fx.Scenes.Calls);
    }
}
