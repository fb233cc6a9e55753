/*
 * Checks the figure's poses by measuring where bones end up in the world, instead of comparing
 * joint angles. Each test turns a figure to face +x, puts it into a state at a chosen point of its
 * clip and reads positions, so a larger x is further forward and a larger y is higher. Tests about
 * movement over time then let seconds pass and measure again. The last test measures memory and
 * not poses.
 */
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Tests.Units.Figures;

/// <summary>Poses checked as they are seen from the side: a figure at the origin facing +x.</summary>
public class FigurePoserTests
{
    /// <summary>
    /// Each call makes a figure in a world of its own, so two figures in one test cannot affect
    /// each other.
    /// </summary>
    private static FigureFixture FacingRight(FigureStyle? style = null)
    {
        var figure = new FigureFixture(style);
        figure.Root.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        return figure;
    }

    [Fact]
    public void AWalkingFigureSwingsItsLegsInTurnAndBobs()
    {
        var quarter = FacingRight();
        quarter.PoseAt(UnitAnimations.MoveState, 0.25f);
        // A second, fresh figure is used because one that has already been posed could blend from
        // its old pose into the new one.
        var threeQuarters = FacingRight();
        threeQuarters.PoseAt(UnitAnimations.MoveState, 0.75f);

        // The origin of a shin is the knee, so the difference in x tells how far one knee is ahead
        // of the other. Half a cycle later the legs have changed places, so the subtraction is
        // turned round.
        var leftAhead = quarter.At(FigureBone.ShinL).X - quarter.At(FigureBone.ShinR).X;
        var rightAhead = threeQuarters.At(FigureBone.ShinR).X - threeQuarters.At(FigureBone.ShinL).X;
        Assert.True(leftAhead > 0.3f, $"left knee {leftAhead} ahead at a quarter stride");
        Assert.True(rightAhead > 0.3f, $"right knee {rightAhead} ahead at three quarters");
        Assert.True(quarter.At(FigureBone.Hips).Y < FigureRig.HipsY - 0.02f, "the hips dip at full stride");
    }

    [Fact]
    public void TheStrikeSwingsFromOverheadToTheFrontBetweenItsEvents()
    {
        var windUp = FacingRight();
        windUp.PoseAt(UnitAnimations.AttackState, 0.35f);
        var hit = FacingRight();
        // The strike's two events lie at 0.35 and 0.6 of the clip, and 0.475 is half-way between
        // them, where the blade should be in front.
        hit.PoseAt(UnitAnimations.AttackState, 0.475f);

        var raised = windUp.Parts.Slot("Weapon")!.Find("HitPoint")!;
        var swung = hit.Parts.Slot("Weapon")!.Find("HitPoint")!;
        Assert.True(raised.Transform.Position.Y > windUp.At(FigureBone.Head).Y, "the blade is raised above the head at the start of the swing");
        Assert.True(swung.Transform.Position.X > 1f, $"the blade reaches forward mid-swing ({swung.Transform.Position.X})");
        Assert.InRange(swung.Transform.Position.Y, 0.9f, 1.8f);
    }

    [Fact]
    public void TheDeadFallBackwardsAndLie()
    {
        var figure = FacingRight();
        figure.PoseAt(UnitAnimations.DeathState, 0f);
        figure.Test.Seconds(0.3);
        var falling = figure.At(FigureBone.Head);
        figure.Test.Seconds(2);
        var lying = figure.At(FigureBone.Head);

        // A height between standing and lying shows that the body falls over time and does not
        // snap to the ground.
        Assert.InRange(falling.Y, 0.6f, 1.6f);
        Assert.True(lying.Y < 0.4f, $"head at {lying.Y} once fallen");
        // The figure faces +x, so a head at negative x has fallen backwards.
        Assert.True(lying.X < -1.2f, $"head at x {lying.X}: fallen backwards, away from where it faced");
    }

    [Fact]
    public void TheStunnedLieStrugglingAndGetUpAtTheEnd()
    {
        // The unusual height checks that the pose scales with the figure: the standing head must
        // rise above 1.4 × 1.5 = 2.1.
        var figure = FacingRight(FigureStyle.Swordsman with { Height = 1.5f });
        figure.PoseAt(UnitAnimations.StunState, 0.4f);
        var down = figure.At(FigureBone.Head).Y;
        // The stun lasts 1.5 seconds and 0.4 of it is 0.6, so 1.2 seconds more reach 1.8, past its
        // end.
        figure.Test.Seconds(1.2);
        var up = figure.At(FigureBone.Head).Y;

        Assert.True(down < 0.6f, $"head at {down} while stunned");
        Assert.True(up > 1.4f * 1.5f, $"head at {up} after the stun");
    }

    [Fact]
    public void AFigureThatDiedStunnedStaysDown()
    {
        var figure = FacingRight();
        // Clearing this flag is what separates the case from the stun above: after 3 seconds the
        // clip is long over, and a living figure would be standing.
        figure.Animator.SetBool(UnitAnimations.IsAlive, false);
        figure.PoseAt(UnitAnimations.StunState, 0.05f);
        figure.Test.Seconds(3);

        Assert.True(figure.At(FigureBone.Head).Y < 0.6f);
    }

    [Fact]
    public void TheVictorsJumpWithTheirArmsUp()
    {
        var figure = FacingRight();
        figure.PoseAt(UnitAnimations.VictoryState, 0.25f);

        // The jump lifts the skeleton, so the height is read there and not from the root object.
        Assert.True(figure.Parts.Skeleton.Transform.Position.Y > 0.2f, "off the ground at the top of the jump");
        Assert.True(figure.At(FigureBone.HandL).Y > figure.At(FigureBone.Head).Y + 0.3f);
        Assert.True(figure.At(FigureBone.HandR).Y > figure.At(FigureBone.Head).Y + 0.3f);
    }

    [Fact]
    public void PosingAllocatesNothingPerFrame()
    {
        // This figure supplies the world and is left without a state. The ones added below have no
        // event recorder, whose growing lists would count as allocations.
        var figure = new FigureFixture();
        var states = UnitAnimations.StateBools;
        var figures = new List<FigureFixture>();
        for (var i = 0; i < states.Count; i++)
        {
            var other = UnitFigureBuilder.Build(figure.World, i % 2 == 0 ? FigureStyle.Swordsman : FigureStyle.Miner);
            var animator = other.GetComponent<Ramparts.Platform.Animation.Animator>()!;
            // Gives each figure exactly one true bool, so that every state is being posed while
            // memory is measured.
            foreach (var name in states) animator.SetBool(name, name == states[i]);
        }
        // Runs the start steps, first transitions and first-time compilation before measuring
        // begins.
        figure.Test.Frames(120);

        // A cost per frame shows in every window; a one-off (the runtime promoting a method mid-run) in one at most.
        var quietest = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            // Counts only what this thread allocates, so tests running in parallel do not disturb
            // the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            figure.Test.Frames(240);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
    }
}
