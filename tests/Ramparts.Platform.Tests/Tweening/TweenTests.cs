/*
 * Checks World.Tweens, which runs both value tweens and delayed calls, by stepping a TestWorld a
 * known number of frames and looking at what fired. The expectations rest on 60 frames to a game
 * second at time scale 1, so 0.25 seconds is 15 frames. Callbacks append to local lists or
 * counters, which makes order and repetition visible as well as the final state. ActiveCount shows
 * whether finished, cancelled or orphaned entries were really dropped.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Tests.Fixtures;
using Ramparts.Platform.Tweening;

namespace Ramparts.Platform.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// An empty component, needed only as something that can own entries.
    /// </summary>
    private sealed class Owner : Component { }

    [Fact]
    public void DelayedCallsGetFreshIdsAndCancelByIdOwnerOrAll()
    {
        var t = new TestWorld();
        var unit = t.Object("unit");
        var owner = unit.AddComponent<Owner>();
        var fired = new List<string>();
        var byId = t.World.Tweens.DelayedCall(0f, () => fired.Add("by id"));
        var byComponent = t.World.Tweens.DelayedCall(0f, () => fired.Add("by component"), owner);
        // The owner is again the component, but the cancel below is given its game object, so both
        // entries go only if cancelling an object reaches the entries of its components.
        t.World.Tweens.DelayedCall(0f, () => fired.Add("by object"), owner);
        t.World.Tweens.DelayedCall(0f, () => fired.Add("kept"));
        Assert.All(new[] { byId, byComponent }, id => Assert.True(id > 0));
        Assert.NotEqual(byId, byComponent);

        Assert.True(t.World.Tweens.Cancel(byId));
        // The second cancel reports false because the id no longer names a waiting entry.
        Assert.False(t.World.Tweens.Cancel(byId));
        t.World.Tweens.CancelOwner(unit);
        Assert.Empty(fired); // a zero delay still waits for the frame
        t.Frames(1);
        Assert.Equal(new[] { "kept" }, fired);

        t.World.Tweens.DelayedCall(0.1f, () => fired.Add("late"));
        t.World.Tweens.Value(0, 1, 1, _ => fired.Add("tween"));
        t.World.Tweens.CancelAll();
        // Ten frames outlast the 0.1 second delay of about six, so a surviving call would have
        // shown up.
        t.Frames(10);
        Assert.Equal(new[] { "kept" }, fired);
        Assert.Equal(0, t.World.Tweens.ActiveCount);
    }

    [Fact]
    public void PostponingRestartsTheWaitOfAWaitingCallOnlyAndTakesNoNewEntry()
    {
        var t = new TestWorld();
        var fired = 0;
        var call = t.World.Tweens.DelayedCall(1f, () => fired++);
        t.Seconds(0.5);
        // Postponing at 0.5 s moves the end from 1.0 s to 1.5 s. The checks at 1.2 s and 1.7 s
        // fall on either side of the new end.
        Assert.True(t.World.Tweens.Postpone(call, 1f));
        t.Seconds(0.7);
        Assert.Equal(0, fired); // the first wait would have ended by now
        Assert.Equal(1, t.World.Tweens.ActiveCount);
        t.Seconds(0.5);
        Assert.Equal(1, fired);

        Assert.False(t.World.Tweens.Postpone(call, 1f)); // it has run
        var cancelled = t.World.Tweens.DelayedCall(1f, () => fired++);
        t.World.Tweens.Cancel(cancelled);
        // A tween has an id too, but it is not a delayed call, so Postpone must refuse it. Zero is
        // refused as well, as ids are above zero.
        var tween = t.World.Tweens.Value(0, 1, 1, _ => { }).Id;
        Assert.False(t.World.Tweens.Postpone(cancelled, 1f));
        Assert.False(t.World.Tweens.Postpone(tween, 1f));
        Assert.False(t.World.Tweens.Postpone(0, 1f));
    }

    // Owners' entries interleaved, some ending on their own, some cancelled by id: cancelling one owner takes exactly its own.
    [Fact]
    public void CancellingAnOwnerTakesAllItsRunningEntriesAndNoOneElses()
    {
        var t = new TestWorld();
        var first = t.Object("first").AddComponent<Owner>();
        var second = t.Object("second").AddComponent<Owner>();
        var fired = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Only the first round's call for this owner has no delay. It fires in the single
            // frame below, so the later cancel meets an owner with one finished entry, one
            // cancelled by id and three still waiting.
            t.World.Tweens.DelayedCall(i == 0 ? 0f : 1f, () => fired.Add("first"), first);
            t.World.Tweens.DelayedCall(1f, () => fired.Add("second"), second);
        }
        var cancelled = t.World.Tweens.DelayedCall(1f, () => fired.Add("first"), first);
        t.Frames(1);
        t.World.Tweens.Cancel(cancelled);

        t.World.Tweens.CancelOwner(first);
        // Two seconds, well past the one-second delays, so any entry of the first owner that was
        // missed would add another "first".
        t.Frames(120);
        Assert.Equal(["first", "second", "second", "second", "second"], fired);
        // Cancelling an owner clears its current entries but does not bar it from starting new
        // ones.
        t.World.Tweens.DelayedCall(0f, () => fired.Add("again"), first);
        t.Frames(1);
        Assert.Equal("again", fired[^1]);
    }

    /// <summary>
    /// One second takes 60 frames at scale 1 and 30 at scale 2. At scale 0 game time stands still
    /// and nothing fires, leaving -1, while real time ignores the scale and stays at 60.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(2f, false, 30)]
    [InlineData(0f, false, -1)]
    [InlineData(0f, true, 60)]
    [InlineData(2f, true, 60)]
    public void DelaysRunOnGameOrRealTime(float timeScale, bool realTime, int expectedFrame)
    {
        var t = new TestWorld();
        t.World.Time.TimeScale = timeScale;
        var firedAt = -1;
        t.World.Tweens.DelayedCall(1f, () => firedAt = (int)t.World.Time.FrameCount, realTime: realTime);
        var tweenDoneAt = -1;
        // The tween has the same length as the delayed call, so both must finish on the same
        // frame.
        t.World.Tweens.Value(0, 1, 1f, _ => { }).SetRealTime(realTime).OnComplete(() => tweenDoneAt = (int)t.World.Time.FrameCount);
        t.Frames(120);
        Assert.Equal(expectedFrame, firedAt);
        Assert.Equal(expectedFrame, tweenDoneAt);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    public void EveryEaseLandsExactlyOnTheEndValue(Ease ease)
    {
        var t = new TestWorld();
        var values = new List<float>();
        t.World.Tweens.Value(0.3f, 7.1f, 0.7f, values.Add).SetEase(ease);
        t.Frames(60);
        // Compared without tolerance: the last value must be the end value itself, not 0.3 + 6.8 *
        // eased with its rounding. The 0.7 seconds take about 42 of the 60 frames.
        Assert.Equal(7.1f, values[^1]);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 6);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 6);
    }

    [Fact]
    public void PingPongGoesThereAndBackToTheExactStart()
    {
        var t = new TestWorld();
        var o = t.Object();
        o.Transform.LocalScale = new Vector3(1.25f);
        var completions = 0;
        t.World.Tweens.Scale(o.Transform, 2f, 0.5f).SetPingPong().SetEase(Ease.InOutSine).OnComplete(() => completions++);
        // The duration covers one direction, so frame 30 is the turning point and not the end.
        // Completion comes only after the way back, near frame 60; the 31st frame below leaves one
        // to spare.
        t.Frames(30);
        Assert.Equal(2f, o.Transform.LocalScale.X, 3);
        Assert.Equal(0, completions);
        t.Frames(31);
        // Exact equality, so rounding left over from the way back would fail here.
        Assert.Equal(new Vector3(1.25f), o.Transform.LocalScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void DelayedMoveStartsFromWhereTheObjectIsWhenItBegins()
    {
        var t = new TestWorld();
        var camera = t.Object("camera");
        camera.Transform.Position = new Vector3(0, 5, -10);
        t.World.Tweens.MoveX(camera.Transform, 6f, 0.5f).SetEase(Ease.InOutCubic);
        // Both tweens drive the same X. The delayed one must not write while it waits, or the
        // camera would not be at 6 after 30 frames.
        t.World.Tweens.MoveX(camera.Transform, -6f, 0.5f).SetDelay(0.5f);
        t.Frames(30);
        Assert.Equal(6f, camera.Transform.Position.X, 3);
        t.Frames(30);
        // Y and Z keep their starting values because MoveX touches only one axis.
        Assert.Equal(new Vector3(-6, 5, -10), camera.Transform.Position);
    }

    [Fact]
    public void RemovedOwnerOrTargetStopsTweensSilently()
    {
        var t = new TestWorld();
        var unit = t.Object("unit");
        var owner = unit.AddComponent<Owner>();
        var wall = t.Object("wall");
        var updates = 0;
        var completions = 0;
        t.World.Tweens.Value(0, 1, 1f, _ => updates++, owner).OnComplete(() => completions++);
        t.World.Tweens.DelayedCall(0.5f, () => completions++, owner);
        // No owner is given, so only the loss of the target transform can stop this one.
        var sink = t.World.Tweens.MoveLocalY(wall.Transform, -15f, 1f).OnComplete(() => completions++);
        t.Frames(10);
        t.World.Destroy(unit);
        t.World.Destroy(wall);
        t.Frames(1);
        // Counted one frame after the removal, so the test allows an update in that frame but none
        // later.
        var updatesAtRemoval = updates;
        t.Frames(120);
        Assert.Equal(updatesAtRemoval, updates);
        Assert.Equal(0, completions);
        Assert.False(sink.IsActive);
        // Stopping must be quiet: a callback or tween that touched a destroyed object and failed
        // would be logged as an error.
        Assert.Equal(0, t.World.Log.ErrorCount);
        Assert.Equal(0, t.World.Tweens.ActiveCount);
    }

    [Fact]
    public void FinalUpdateThenCompletionInStartOrderAndCallbacksMayStartOrCancel()
    {
        var t = new TestWorld();
        var log = new List<string>();
        // Declared ahead because the first tween's completion captures the variable. By the time
        // that runs, it holds the handle assigned further down.
        Tween second = default;
        t.World.Tweens.Value(0, 1, 0.25f, v => { if (v == 1) log.Add("first end"); }).OnComplete(() =>
        {
            log.Add("first done");
            // The second tween is due in this very frame but comes later in start order, so
            // cancelling it here must still suppress "second done".
            second.Cancel();
            t.World.Tweens.Value(5, 6, 1f, v => log.Add("third"));
            t.World.Tweens.DelayedCall(0f, () => log.Add("next frame call"));
        });
        second = t.World.Tweens.Value(0, 1, 0.25f, _ => { }).OnComplete(() => log.Add("second done"));
        t.Frames(15);
        // Entries started inside a callback do not run in the same frame, not even the call with
        // zero delay. They follow in the next frame, in the order they were started.
        Assert.Equal(new[] { "first end", "first done" }, log);
        t.Frames(1);
        Assert.Equal(new[] { "first end", "first done", "third", "next frame call" }, log);
    }
}
