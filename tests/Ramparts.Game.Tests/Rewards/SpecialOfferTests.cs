/*
 * Checks the special offer's countdown and the screen that shows it. Restart gives the manager a
 * short or long countdown, the fixture lets real seconds pass, and the tests read the timer text
 * and the availability flag from the World's shared values. The screen is opened both before and
 * after the last step, because only a screen open at that moment announces the end.
 */
using Ramparts.Game.Menus;
using Ramparts.Game.Rewards;

namespace Ramparts.Game.Tests.Rewards;

public class SpecialOfferTests : IDisposable
{
    private readonly RewardsFixture fx = new();

    public void Dispose() => fx.Dispose();

    private SharedValueReader Values => new(fx);

    /// <summary>
    /// Looks the shared values up again at each read, so a test sees the current text and flag and
    /// not an earlier copy.
    /// </summary>
    private readonly record struct SharedValueReader(RewardsFixture Fx)
    {
        public string Timer => Fx.World.SharedValues[SharedValueNames.SpecialOfferTimer].Text;
        public bool Available => Fx.World.SharedValues[SharedValueNames.SpecialOfferAvailable].Bool;
    }

    // A countdown restarted with another length: the first step comes at once, then one a second of real time.
    private SpecialOfferManager Restart(double hours)
    {
        var manager = SpecialOfferManager.Get(fx.World);
        manager.startTimerHours = hours;
        manager.StartCountdown();
        return manager;
    }

    /// <summary>
    /// The first step already takes a second off, so 3 hours read 02:59:59 after one frame and
    /// 02:59:57 two seconds later. From 24 hours on, the format puts the days in front: 25 hours
    /// give 1.00:59:59.
    /// </summary>
    [Theory]
    [InlineData(3.0, 0, "02:59:59")]
    [InlineData(3.0, 2, "02:59:57")]
    [InlineData(25.0, 0, "1.00:59:59")]
    public void TheTimerReadsTheTimeLeftInTheConstantFormat(double hours, int seconds, string expected)
    {
        Restart(hours);
        fx.Frames();
        fx.RealSeconds(seconds);
        Assert.Equal(expected, Values.Timer);
        Assert.True(Values.Available);
    }

    [Fact]
    public void TheLastStepReadsZeroAndEndsTheOfferWhileTheGameIsFrozen()
    {
        // Three seconds, written in hours. The steps fall at about 0, 1 and 2 seconds and leave 2,
        // 1 and 0, so 1.5 seconds in one is left, and at 2.5 the offer has ended.
        Restart(3 / 3600.0);
        fx.World.Time.TimeScale = 0f;
        fx.RealSeconds(1.5);
        Assert.Equal(("00:00:01", true), (Values.Timer, Values.Available));
        fx.RealSeconds(1);
        Assert.Equal(("00:00:00", false), (Values.Timer, Values.Available));
        // The countdown has stopped, so the text must stay at zero and not run below it.
        fx.RealSeconds(3);
        Assert.Equal("00:00:00", Values.Timer);
    }

    [Fact]
    public void ALengthOfPartSecondsStillEndsAtZero()
    {
        // Steps of one second do not land on zero from 2.5: plain subtraction would go from 0.5 to
        // -0.5, so the last step has to stop at zero.
        Restart(2.5 / 3600.0);
        fx.RealSeconds(4);
        Assert.Equal(("00:00:00", false), (Values.Timer, Values.Available));
    }

    [Fact]
    public void TheScreenOpenAtTheLastStepSaysTimeIsOverAndOneOpenedLaterStillShowsTheBundle()
    {
        Restart(2 / 3600.0);
        // Opening takes two frames, which use up the first step; one second is left, and the
        // screen is there to see it run out.
        var open = fx.Open<SpecialOffer>(SceneNames.SpecialOffer);
        Assert.False(open.messageText!.GameObject.ActiveSelf);
        Assert.Equal(fx.Content.SpecialOffer.Bonuses.Count, open.offerItems.Count);
        Assert.Equal("×" + fx.Content.SpecialOffer.Bonuses[0].Value, open.offerItems[0].rewardText!.Text);
        fx.RealSeconds(2);
        Assert.Equal((true, "TIME IS OVER!", false), (open.messageText.GameObject.ActiveSelf, open.messageText.Text, open.timerText!.GameObject.ActiveSelf));

        fx.World.Scenes.Unload(SceneNames.SpecialOffer);
        // This screen did not see the last step. The offer is already over, yet it shows the timer
        // and the full bundle and no message.
        var later = fx.Open<SpecialOffer>(SceneNames.SpecialOffer);
        Assert.Equal((false, true), (later.messageText!.GameObject.ActiveSelf, later.timerText!.GameObject.ActiveSelf));
        Assert.Equal(fx.Content.SpecialOffer.Bonuses.Count, later.offerItems.Count);
    }
}
