/*
 * Checks the animator controller that unit code drives by parameter names: its parameters, the
 * state each bool leads to and the moments at which clips call back into the unit. A figure is put
 * into a state, time is run, and the calls are read from the fixture's recorder. The expected
 * calls are worked out from clip length, playback speed and the position of each event in the
 * clip. The last test builds a controller for another kind of unit, with one clip replaced.
 */
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Animation;

namespace Ramparts.Game.Tests.Units.Figures;

public class UnitAnimationsTests
{
    /// <summary>
    /// The rows come from the list the unit code uses, so a state added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> States => new(UnitAnimations.StateBools);

    [Theory]
    [InlineData("Idle", AnimatorParameterKind.Bool)]
    [InlineData("Move", AnimatorParameterKind.Bool)]
    [InlineData("Run", AnimatorParameterKind.Bool)]
    [InlineData("Mine", AnimatorParameterKind.Bool)]
    [InlineData("Death", AnimatorParameterKind.Bool)]
    [InlineData("Victory", AnimatorParameterKind.Bool)]
    [InlineData("Attack", AnimatorParameterKind.Bool)]
    [InlineData("AttackObj", AnimatorParameterKind.Bool)]
    [InlineData("AttackDist", AnimatorParameterKind.Bool)]
    [InlineData("Stun", AnimatorParameterKind.Bool)]
    [InlineData("isAlive", AnimatorParameterKind.Bool)]
    [InlineData("MoveAnimationSpeed", AnimatorParameterKind.Float)]
    [InlineData("AttackAnimationSpeed", AnimatorParameterKind.Float)]
    [InlineData("MiningAnimationSpeed", AnimatorParameterKind.Float)]
    [InlineData("Health", AnimatorParameterKind.Float)]
    public void TheControllerHasEveryParameterTheUnitCodeWrites(string name, AnimatorParameterKind kind)
    {
        // An unknown name gives null, which equals neither kind, so a missing parameter fails just
        // as a wrong kind does.
        Assert.Equal(kind, UnitAnimations.Humanoid.FindParameter(name)?.Kind);
    }

    [Theory]
    [MemberData(nameof(States))]
    public void TheOneTrueStateBoolDrivesTheStateOfTheSameName(string state)
    {
        var figure = new FigureFixture();
        // Starting from a settled Move makes each row a real change of state, and one frame must
        // be enough for it. For Move itself the row checks that the state stays.
        figure.SetState(UnitAnimations.MoveState);
        figure.Test.Frames(3);

        figure.SetState(state);
        figure.Test.Frames(1);

        Assert.Equal(state, figure.Animator.GetCurrentStateInfo().Name);
    }

    /// <summary>
    /// A pass takes one second at speed 1, so 40 frames give 20, about 1.33 and 50 passes. In the
    /// last row a single frame covers 1.25 passes, so events that are stepped over must still fire,
    /// and in order.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f)]
    [InlineData(2f, 1f / 60f)]
    [InlineData(5f, 0.25f)]
    public void StrikeEventsFireInOrderOncePerPass(float attackSpeed, float frame)
    {
        var figure = new FigureFixture();
        figure.Animator.SetFloat(UnitAnimations.AttackSpeed, attackSpeed);
        figure.SetState(UnitAnimations.AttackState);
        const int frames = 40;
        for (var i = 0; i < frames; i++) figure.World.Step(frame);

        // The strike starts in the first frame; a frame of 0.25 s at speed 5 crosses both events of a pass and more.
        var passes = frames * frame * attackSpeed;
        var expected = new List<string>();
        // Events lie at 0.35 and 0.6 of a pass, and the last pass may be cut off before either.
        // With 1.33 passes the second would need 1.35 for its first event, so only two calls are
        // expected.
        for (var pass = 0; pass + 0.35f <= passes; pass++)
        {
            expected.Add(UnitAnimations.WeaponStartHit);
            if (pass + 0.6f <= passes) expected.Add(UnitAnimations.WeaponEndHit);
        }
        Assert.Equal(expected, figure.Events.Calls);
    }

    [Fact]
    public void StunCallsOffStunOnceAtItsEnd()
    {
        var figure = new FigureFixture();
        figure.SetState(UnitAnimations.StunState);
        figure.Test.Frames(1);
        var stunnedAt = figure.World.Time.Time;

        // Four seconds are more than two stun lengths, so a clip that looped would call a second
        // time.
        figure.Test.Seconds(4);

        Assert.Equal([UnitAnimations.OffStun], figure.Events.Calls);
        // The stun began during the frame before the clock was read, so the 1.5 seconds are
        // allowed to be one frame short or two frames over.
        Assert.InRange(figure.Events.Times[0] - stunnedAt, 1.5 - 1.0 / 60, 1.5 + 1.0 / 30);
    }

    [Fact]
    public void MiningStrikesOncePerSwingAtTheMiningSpeed()
    {
        var figure = new FigureFixture(FigureStyle.Miner);
        figure.Animator.SetFloat(UnitAnimations.MiningSpeed, 2f);
        figure.SetState(UnitAnimations.MineState);

        // A swing takes 0.6 seconds at this speed, so the hits fall at 0.3, 0.9, 1.5, 2.1 and 2.7,
        // and the next would come at 3.3.
        figure.Test.Seconds(3);

        // Swings of 1.2 s at double speed: five in three seconds, each landing half-way.
        Assert.Equal(5, figure.Events.Calls.Count(c => c == UnitAnimations.PickHit));
    }

    [Fact]
    public void AKindReplacesTheClipsItPlaysDifferentlyAndKeepsTheRest()
    {
        var shot = new UnitClip(1.2f, true, PoseKind.Strike, UnitAnimations.AttackSpeed, new UnitClipEvent(0.6f, "Shoot"));
        // The copy of the humanoid set differs in Attack alone; its other clips stay as they were.
        var archer = UnitAnimations.Create("Archer", UnitClipSet.Humanoid with { Attack = shot });
        var figure = new FigureFixture(FigureStyle.Swordsman with { Weapon = WeaponLook.Bow });
        // The controller is swapped before the state is set, so the bools are written to the
        // archer's controller.
        figure.Animator.Controller = archer;
        figure.SetState(UnitAnimations.AttackState);

        // Two passes of 1.2 seconds end at 2.4, and the 0.1 left over is too short to reach a
        // third shot.
        figure.Test.Seconds(2.5);

        // The strike's own weapon events are absent, so replacing a clip replaces its events too.
        Assert.Equal(["Shoot", "Shoot"], figure.Events.Calls);
        // Poses are stored by state index, so the state is looked up first and its index picks the
        // pose.
        Assert.Equal(PoseKind.Stun, UnitAnimations.PosesOf(archer)![archer.Layers[0].FindState(UnitAnimations.StunState)!.Index]);
    }
}
