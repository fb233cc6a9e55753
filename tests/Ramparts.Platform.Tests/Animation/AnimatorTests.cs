/*
 * Drives animators frame by frame in a test world and checks which state plays, how far it has got
 * and which events it fired. Most tests build a figure from one shared controller layout, set its
 * parameters, step the world and then read the state info or the receiver's list of calls.
 * Parameters take effect only when the world steps, whereas Play acts at once. A test frame lasts
 * a sixtieth of a second, so 30 frames are half a second; normalized time counts passes of the
 * clip, so 2.5 is halfway through the third.
 */
using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Sits on the same object as the animator and notes each event it receives, in order, so tests
    /// can compare whole sequences.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<string> Calls = new();
        public Animator? PlayOnStrike;
        public void Strike(int n)
        {
            Calls.Add($"strike {n}");
            // Changes the state from inside an event, while the animator is still working through
            // the events of that frame.
            if (n == 2) PlayOnStrike?.Play("Move");
        }
        /// <summary>
        /// Nothing here calls this private method; the animation event "OffStun" reaches it by
        /// name.
        /// </summary>
        private void OffStun() => Calls.Add("off stun");
        public void Shout() => Calls.Add("shout");
    }

    /// <summary>
    /// Second listener on the same object, whose Strike takes no argument although the events carry
    /// a number.
    /// </summary>
    private sealed class Bystander : Component
    {
        public int Strikes;
        public void Strike() => Strikes++;
    }

    private static AnimatorController UnitController()
    {
        // Every call builds a new controller, which matters because assigning one to an animator
        // closes it to further edits.
        var c = new AnimatorController("unit")
            .AddBool("Idle", true).AddBool("Move").AddBool("Attack").AddBool("Stun")
            .AddFloat("AttackAnimationSpeed", 1f).AddTrigger("Flash");
        var body = c.AddLayer("Body");
        body.AddState("Idle", 1f, loop: true).FollowsBool();
        body.AddState("Move", 0.5f, loop: true).FollowsBool();
        // The events are added out of time order on purpose: they must still fire as 1, 2, 3, at
        // 0.25, 0.5 and 0.75 of the clip.
        body.AddState("Attack", 1f, loop: true).FollowsBool().WithSpeedParameter("AttackAnimationSpeed")
            .AddEvent(0.75f, "Strike", 3).AddEvent(0.25f, "Strike", 1).AddEvent(0.5f, "Strike", 2);
        // Events at exactly 0 and 1 cover both ends of a clip that does not loop.
        body.AddState("Stun", 0.5f).FollowsBool().AddEvent(1f, "OffStun").AddEvent(0f, "Shout");
        body.AddState("Flash", 0.25f).ExitTo("Idle");
        // The first name is the trigger, the second the state it leads to.
        body.AddAnyStateTransition("Flash", "Flash");
        return c;
    }

    private static (Animator Animator, Receiver Receiver) Figure(TestWorld t, AnimatorController? controller = null)
    {
        var o = t.Object("figure");
        var receiver = o.AddComponent<Receiver>();
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller ?? UnitController();
        return (animator, receiver);
    }

    private static void Only(Animator a, string state)
    {
        // Sets one bool and clears the other three, so a single state is asked for. A name outside
        // the list, such as "none", clears all four.
        foreach (var name in new[] { "Idle", "Move", "Attack", "Stun" }) a.SetBool(name, name == state);
    }

    [Fact]
    public void LayerFollowsTheTrueBoolAndATrueBoolNeverRestarts()
    {
        var t = new TestWorld();
        var (a, _) = Figure(t);
        var changes = new List<string>();
        a.StateChanged += (layer, from, to) => changes.Add($"{layer}:{from.Name}>{to.Name}");
        Only(a, "Move");
        Assert.True(a.GetCurrentStateInfo().IsName("Idle")); // parameters act at the animation step
        t.Frames(15);
        Only(a, "Move");
        t.Frames(15);
        var info = a.GetCurrentStateInfo();
        Assert.True(info.IsName("Move"));
        Assert.Equal(1f, info.NormalizedTime, 3); // 30 frames of a 0.5 s loop, never restarted
        Assert.Equal(0f, a.CurrentStateTime01(), 3);

        Only(a, "none");
        // With every bool false the layer goes back to Idle. The list also shows that setting Move
        // a second time raised no change.
        t.Frames(1);
        Assert.Equal(new[] { "0:Idle>Move", "0:Move>Idle" }, changes);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1.5f, 0.5f, 0.375f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-3f, 1f, 0f)]
    public void SpeedParameterAndAnimatorSpeedScaleProgress(float attackSpeed, float animatorSpeed, float expected)
    {
        var t = new TestWorld();
        var (a, _) = Figure(t);
        a.Speed = animatorSpeed;
        a.SetFloat("AttackAnimationSpeed", attackSpeed);
        Only(a, "Attack");
        // Half a second of a one-second clip gives 0.5 at normal speed, and the two speeds
        // multiply: 0.5 x 1.5 x 0.5 = 0.375. A negative speed holds the clip still instead of
        // playing it backwards.
        t.Frames(30);
        Assert.Equal(expected, a.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void LongFrameFiresEverySkippedEventOncePerPassInOrder()
    {
        var t = new TestWorld();
        var (a, r) = Figure(t);
        var bystander = a.GameObject.AddComponent<Bystander>();
        var sleeper = a.GameObject.AddComponent<Bystander>();
        sleeper.Enabled = false;
        Only(a, "Attack");
        a.SetFloat("AttackAnimationSpeed", 10f);
        // Speed 10 for 0.25 s covers 2.5 passes: three strikes, three more, then the two at 2.25
        // and 2.5.
        t.World.Step(0.25f); // 2.5 passes in one frame
        Assert.Equal(new[] { "strike 1", "strike 2", "strike 3", "strike 1", "strike 2", "strike 3", "strike 1", "strike 2" }, r.Calls);
        Assert.Equal(8, bystander.Strikes); // a method without an argument takes any event of its name
        Assert.Equal(0, sleeper.Strikes);

        r.Calls.Clear();
        a.SetFloat("AttackAnimationSpeed", 1f);
        // Strike 2 at exactly 2.5 has already fired and must not fire again, so the first call
        // here is strike 3 at 2.75.
        t.Frames(90); // 2.5 -> 4.0: across two loop wraps at ordinary frames
        Assert.Equal(new[] { "strike 3", "strike 1", "strike 2", "strike 3" }, r.Calls);
    }

    [Fact]
    public void StateChangeInsideAnEventStopsTheOldStatesEventsAndPlayAtATimeSkipsEarlierOnes()
    {
        var t = new TestWorld();
        var (a, r) = Figure(t);
        r.PlayOnStrike = a;
        Only(a, "Attack");
        t.World.Time.TimeScale = 4f;
        t.World.Step(0.25f); // would reach 1.0, but strike 2 plays Move
        // Strike 3 at 0.75 lies within the same step but belongs to the state just left, so it is
        // dropped. Move begins at 0 and gets none of the step's remaining time.
        Assert.Equal(new[] { "strike 1", "strike 2" }, r.Calls);
        Assert.True(a.GetCurrentStateInfo().IsName("Move"));
        Assert.Equal(0f, a.GetCurrentStateInfo().NormalizedTime);

        r.Calls.Clear();
        r.PlayOnStrike = null;
        t.World.Time.TimeScale = 1f;
        a.Play("Attack", 0, 0.6f);
        Assert.Equal(0.6f, a.GetCurrentStateInfo().NormalizedTime);
        // Strikes 1 and 2 lie before the starting point of 0.6 and are not made up for; the next
        // strike 1 would come at 1.25.
        t.Frames(30); // 0.6 -> 1.1
        Assert.Equal(new[] { "strike 3" }, r.Calls);
    }

    [Fact]
    public void OneShotClipsFireTheirEndEventOnceAndTriggersPlayThroughToTheirExit()
    {
        var t = new TestWorld();
        var (a, r) = Figure(t);
        Only(a, "Stun");
        t.Frames(60);
        Assert.Equal(new[] { "shout", "off stun" }, r.Calls); // a start event fires on entry, the end once only
        Assert.True(a.GetCurrentStateInfo().IsName("Stun"));
        Assert.Equal(1f, a.CurrentStateTime01());

        Only(a, "Idle");
        t.Frames(1);
        a.SetTrigger("Flash");
        t.Frames(10); // Flash lasts 15 frames even though the Idle bool is true
        Assert.True(a.GetCurrentStateInfo().IsName("Flash"));
        // Flash ends after 15 of these 20 frames, and the other 5 count towards Idle, whose clip
        // lasts one second.
        t.Frames(10);
        var info = a.GetCurrentStateInfo();
        Assert.True(info.IsName("Idle"));
        Assert.Equal(5f / 60f, info.NormalizedTime, 3); // the rest of the ending frame carries into Idle
        t.Frames(30);
        Assert.True(a.GetCurrentStateInfo().IsName("Idle")); // the trigger was consumed
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.GameTime, 0f)]
    [InlineData(AnimatorUpdateMode.RealTime, 0.5f)]
    public void UpdateModeChoosesTheClockAtTimeScaleZero(AnimatorUpdateMode mode, float expected)
    {
        var t = new TestWorld();
        var (a, _) = Figure(t);
        a.UpdateMode = mode;
        t.World.Time.TimeScale = 0f;
        // Game time stands still at scale 0, while real time moves the one-second Idle clip on by
        // 0.5.
        t.Frames(30);
        Assert.Equal(expected, a.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void UnknownNamesWarnOncePerNameAndNeverThrow()
    {
        var t = new TestWorld();
        var (a, _) = Figure(t);
        a.SetBool("Run", true);
        a.SetBool("Run", true);
        Assert.False(a.GetBool("Run"));
        a.SetTrigger("AttackAnimationSpeed"); // a float, not a trigger
        a.SetFloat("AttackAnimationSpeed", 2f);
        a.Play("Dance");
        a.Play("Idle", layer: 3);
        // One warning each for the bool "Run" (set twice), the float used as a trigger, the state
        // "Dance" and layer 3. Reading "Run" adds none.
        Assert.Equal(4, t.World.Log.WarningCount);
        Assert.Equal(2f, a.GetFloat("AttackAnimationSpeed"));
        Assert.True(a.HasParameter("Flash"));
        Assert.True(a.HasParameter("Flash", AnimatorParameterKind.Trigger));
        Assert.False(a.HasParameter("Flash", AnimatorParameterKind.Bool));

        // An animator without a controller warns once for its two calls, making five, and steps
        // without an error.
        var bare = t.Object("bare").AddComponent<Animator>();
        bare.SetBool("Idle", true);
        bare.SetBool("Idle", true);
        t.Frames(2);
        Assert.Equal(5, t.World.Log.WarningCount);
        Assert.Equal("", bare.GetCurrentStateInfo().Name);
        Assert.Equal(0, t.World.Log.ErrorCount);
    }

    [Fact]
    public void BrokenControllerListsEveryProblemAndFixedControllerRefusesEdits()
    {
        var c = new AnimatorController("broken").AddFloat("Speedy").AddBool("Walk");
        var layer = c.AddLayer("Body");
        layer.AddState("Walk", 0f, loop: true).FollowsBool().WithSpeedParameter("Walk").ExitTo("Nowhere");
        layer.AddState("Hit", 0.5f).FollowsBool("Speedy").AddEvent(1.5f, "Hurt");
        layer.AddAnyStateTransition("Walk", "Hit");
        var t = new TestWorld();
        var animator = t.Object().AddComponent<Animator>();
        // Validation runs on assignment and gathers all the faults in one message, so every
        // culprit below must appear in the same exception.
        var error = Assert.Throws<InvalidOperationException>(() => animator.Controller = c);
        foreach (var culprit in new[] { "Body/Walk\": length 0", "\"Walk\" is a Bool, not a Float", "\"Nowhere\"", "looping clip never ends",
                     "\"Speedy\" is a Float, not a Bool", "Hurt at 1.5", "\"Walk\" is a Bool, not a Trigger" })
            Assert.Contains(culprit, error.Message);

        var good = UnitController();
        animator.Controller = good;
        Assert.Throws<InvalidOperationException>(() => good.AddBool("Late"));
    }

    [Fact]
    public void CopiedFigurePlaysOnItsOwn()
    {
        var t = new TestWorld();
        var (a, _) = Figure(t);
        Only(a, "Move");
        t.Frames(10);
        // The copy is made from a figure already playing Move; switching it to Attack must leave
        // the source's parameters and state alone.
        var copy = t.World.Instantiate(a.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Animator>()!;
        Only(copy, "Attack");
        t.Frames(1);
        Assert.True(a.GetCurrentStateInfo().IsName("Move"));
        Assert.True(copy.GetCurrentStateInfo().IsName("Attack"));
        Assert.Equal(2, t.World.Animation.Count);
        t.World.Destroy(copy.GameObject);
        t.Frames(1);
        Assert.Equal(1, t.World.Animation.Count);
    }
}
