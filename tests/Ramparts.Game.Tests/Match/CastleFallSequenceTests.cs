/*
 * Checks what happens between the fall of a castle and the result panel: slow motion, an easing
 * back to full speed, then the panel, with a key or click able to cut the wait short. The
 * constructor loads a campaign battle on a MatchField, whose screen records the calls made to it,
 * and ResultShown looks for the result among them.
 */
using Ramparts.Game.Match;
using Ramparts.Platform.Input;

namespace Ramparts.Game.Tests.Match;

public class CastleFallSequenceTests
{
    private readonly MatchField battle = new();

    public CastleFallSequenceTests()
    {
        battle.Load(GameModeType.Campaign);
        battle.Frames();
    }

    private bool ResultShown => battle.Screen.Calls.Exists(c => c.StartsWith("result"));

    [Fact]
    public void AFallenCastleSlowsTheGameThenEasesBackToFullSpeedBeforeTheResultPanelComes()
    {
        MatchField.Kill(battle.Enemy.Tower!);
        var start = battle.World.Time.TimeScale;
        // The samples fall at S - 0.1, 1.5 S and 2.5 S after the kill, where S is
        // SlowMotionSeconds: still held, part way through the easing, and back at full speed.
        battle.RealSeconds(CastleFallSequence.SlowMotionSeconds - 0.1);
        var held = battle.World.Time.TimeScale;
        battle.RealSeconds(CastleFallSequence.SlowMotionSeconds * 0.5 + 0.1);
        var easing = battle.World.Time.TimeScale;
        battle.RealSeconds(CastleFallSequence.SlowMotionSeconds);
        var full = battle.World.Time.TimeScale;

        Assert.Equal((CastleFallSequence.SlowMotionScale, CastleFallSequence.SlowMotionScale, 1f), (start, held, full));
        Assert.InRange(easing, CastleFallSequence.SlowMotionScale + 0.1f, 0.9f);
        Assert.False(ResultShown, "the panel waited for the fall to be seen");
        // Reads the sequence's own clock to stop 0.1 s short of the result delay; the 0.15 s after
        // that goes 0.05 s past it.
        battle.RealSeconds(GameLogicManager.ResultDelay - battle.Match.FallSequence.Elapsed - 0.1);
        Assert.False(ResultShown);
        battle.RealSeconds(0.15);
        Assert.True(ResultShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnyKeyOrClickSkipsToTheResultButNotOneInTheMomentOfTheFall(bool key)
    {
        MatchField.Kill(battle.Enemy.Tower!);
        Press(key);
        battle.Frames(2);
        Assert.False(ResultShown, "a press in the moment of the fall was meant for the battle");

        // By now the opening moment, in which presses are ignored, has passed.
        battle.RealSeconds(0.5);
        Press(key);
        battle.Frames(2);

        Assert.True(ResultShown);
        // Skipping in mid slow motion must also put the time scale back to 1.
        Assert.Equal(1f, battle.World.Time.TimeScale);
    }

    [Fact]
    public void LeavingTheSceneMidFallDoesNotLeaveTheGameInSlowMotion()
    {
        MatchField.Kill(battle.Enemy.Tower!);
        battle.RealSeconds(0.3);

        // Disabling the component stands in for leaving the scene. The time scale belongs to the
        // world, so it would stay slow if the sequence did not restore it.
        battle.Match.FallSequence.Enabled = false;

        Assert.Equal(1f, battle.World.Time.TimeScale);
    }

    /// <summary>
    /// Input is held through one frame and then released; the caller steps the frames that follow.
    /// </summary>
    private void Press(bool key)
    {
        var input = battle.World.Input;
        if (key) { input.FeedKey(Key.X, true); battle.Frames(); input.FeedKey(Key.X, false); }
        else { input.FeedPress(new(640, 360)); battle.Frames(); input.FeedRelease(new(640, 360)); }
    }
}
