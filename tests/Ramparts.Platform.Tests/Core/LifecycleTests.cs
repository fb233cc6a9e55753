/*
 * Pins down when component callbacks, destruction, fixed steps and routines happen by driving a
 * TestWorld frame by frame. Small private components log or count the calls the world makes on
 * them, and the tests compare those records after a chosen number of frames. Time stands still
 * between calls to Frames or Seconds, so each expected list depends on the exact calls made before
 * it.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Routines;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Steps = new();
        public int Setting;
        /// <summary>
        /// Starts at -1 so that an Awake that never ran can't pass for one that read the default
        /// Setting of 0.
        /// </summary>
        public int SettingSeenInAwake = -1;
        protected internal override void Awake() { Steps.Add("Awake"); SettingSeenInAwake = Setting; }
        protected internal override void OnEnable() => Steps.Add("OnEnable");
        protected internal override void Start() => Steps.Add("Start");
        protected internal override void Update() => Steps.Add("Update");
        protected internal override void LateUpdate() => Steps.Add("LateUpdate");
        protected internal override void OnDisable() => Steps.Add("OnDisable");
        protected internal override void OnDestroy() => Steps.Add("OnDestroy");
    }

    private sealed class Spawner : Component
    {
        public Template Template = null!;
        public Recorder? Spawned;
        protected internal override void Update()
        {
            if (Spawned != null) return;
            Spawned = World.Instantiate(Template, Vector3.Zero, Quaternion.Identity).GetComponent<Recorder>()!;
            // Awake and OnEnable have already run when Instantiate returns, so this writes 2.
            // Start, Update and LateUpdate wait for the next frame.
            Spawned.Steps.Add($"spawner wrote {Spawned.Steps.Count} steps in");
        }
    }

    [Fact]
    public void TemplateCopyAwakesAfterBuilderFieldsAndBeforeSpawnerWrites()
    {
        var t = new TestWorld();
        var template = new Template("recorder", w =>
        {
            var o = w.CreateObject("r");
            // Setting is written after AddComponent returns, yet the copy's Awake must read 7, so
            // Awake has to wait until the builder's fields are in place.
            o.AddComponent<Recorder>().Setting = 7;
            return o;
        });
        var spawner = t.Object("spawner").AddComponent<Spawner>();
        spawner.Template = template;

        t.Frames(1);
        var r = spawner.Spawned!;
        Assert.Equal(7, r.SettingSeenInAwake);
        Assert.Equal(new[] { "Awake", "OnEnable", "spawner wrote 2 steps in" }, r.Steps);

        t.Frames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "spawner wrote 2 steps in", "Start", "Update", "LateUpdate" }, r.Steps);
    }

    [Fact]
    public void DestroyTakesEffectAtEndOfFrameAndInactiveObjectsRunNothing()
    {
        var t = new TestWorld();
        var parent = t.Object("parent");
        var r = t.Object("child", parent.Transform).AddComponent<Recorder>();
        t.Frames(1);
        r.Steps.Clear();

        parent.SetActive(false);
        Assert.Equal(new[] { "OnDisable" }, r.Steps);
        Assert.False(r.GameObject.ActiveInHierarchy);
        t.Frames(2);
        Assert.Equal(new[] { "OnDisable" }, r.Steps);

        parent.SetActive(true);
        // Destroy only schedules the removal. The child still gets this frame's Update and
        // LateUpdate, then OnDisable and OnDestroy, and Start isn't repeated because it ran in the
        // first frame.
        t.World.Destroy(parent);
        Assert.False(r.IsDestroyed);
        t.Frames(1);
        Assert.True(r.IsDestroyed);
        Assert.True(parent.IsDestroyed);
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, r.Steps);
        // The child goes with its parent, so neither is left in the count.
        Assert.Equal(0, t.World.LiveObjects);
    }

    [Fact]
    public void ComponentOnInactiveObjectAwakesOnlyWhenActivated()
    {
        var t = new TestWorld();
        var o = t.Object();
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        t.Frames(1);
        Assert.Empty(r.Steps);
        o.SetActive(true);
        t.Frames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, r.Steps);
    }

    // Re-enabled components wait and are merged back in by creation order, whatever order they came back in.
    [Fact]
    public void UpdatesRunInCreationOrderAfterReenable()
    {
        var t = new TestWorld();
        var order = new List<string>();
        var named = "abcde".Select(n => t.Object(n.ToString()).AddComponent<Named>()).ToList();
        // Swaps each component's own list for a shared one before the first frame, so that the
        // order between components shows.
        foreach (var n in named) n.Log = order;
        t.Frames(1);
        // Brings c, a and e back out of order, leaves d off, toggles b after them and then adds f.
        // Both frames must still log a, b, c, e, f.
        foreach (var i in new[] { 4, 0, 2 }) named[i].Enabled = false;
        foreach (var i in new[] { 2, 0, 4 }) named[i].Enabled = true;
        named[3].Enabled = false;
        named[1].Enabled = false;
        named[1].Enabled = true;
        t.Object("f").AddComponent<Named>().Log = order;
        order.Clear();
        t.Frames(2);
        Assert.Equal(["a", "b", "c", "e", "f", "a", "b", "c", "e", "f"], order);
    }

    private sealed class Named : Component
    {
        public List<string> Log = new();
        protected internal override void Update() => Log.Add(Name);
    }

    [Fact]
    public void TimeScaleScalesFrameTimeButNotRealTime()
    {
        var t = new TestWorld();
        t.World.Time.TimeScale = 2f;
        // 60 frames make one real second, which a scale of 2 turns into two game seconds. At scale
        // 0 the next 60 frames leave game time at 2.
        t.Frames(60);
        Assert.Equal(2.0, t.World.Time.Time, 3);
        Assert.Equal(1.0, t.World.Time.UnscaledTime, 3);
        t.World.Time.TimeScale = 0f;
        t.Frames(60);
        Assert.Equal(2.0, t.World.Time.Time, 3);
    }

    private sealed class Physicsy : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0f, 0)]
    public void FixedStepsFollowGameTime(float scale, int expected)
    {
        var t = new TestWorld();
        var p = t.Object().AddComponent<Physicsy>();
        t.World.Time.TimeScale = scale;
        // 61 frames are just over a real second, and the rows expect 50 fixed steps per game
        // second. One step either way is allowed for rounding at the ends.
        t.Frames(61);
        Assert.InRange(p.Steps, expected - 1, expected + 1);
    }

    private sealed class Waiter : Component
    {
        public readonly List<string> Log = new();
        public RoutineHandle Handle;
        public void Begin(bool real) => Handle = StartRoutine(Run(real));
        private IEnumerator<Wait> Run(bool real)
        {
            Log.Add("begin");
            yield return real ? Wait.ForRealSeconds(1f) : Wait.ForSeconds(1f);
            Log.Add($"after {Time.Time:0.0} game s");
        }
    }

    /// <summary>
    /// The wait is one second. At scale 2 a frame adds 2/60 of a game second, so 30 frames are
    /// enough; at 0.5 it takes 120. A real-time wait ignores the scale and takes 60.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 30)]
    [InlineData(true, 2f, 60)]
    [InlineData(false, 0.5f, 120)]
    public void RoutineWaitsInGameOrRealTime(bool real, float scale, int framesToResume)
    {
        var t = new TestWorld();
        var w = t.Object().AddComponent<Waiter>();
        t.World.Time.TimeScale = scale;
        w.Begin(real);
        // StartRoutine runs the body up to its first yield at once, before any frame.
        Assert.Equal(new[] { "begin" }, w.Log);
        // One frame short of the wait, the routine must still be paused.
        t.Frames(framesToResume - 1);
        Assert.Single(w.Log);
        t.Frames(1);
        Assert.Equal(2, w.Log.Count);
    }

    [Fact]
    public void RoutineSurvivesDisablingButEndsOnDeactivation()
    {
        var t = new TestWorld();
        var w = t.Object().AddComponent<Waiter>();
        w.Begin(false);
        // Turning off just the component leaves its routine running, and 1.1 seconds is enough to
        // pass the one-second wait.
        w.Enabled = false;
        t.Seconds(1.1);
        Assert.Equal(2, w.Log.Count);

        var w2 = t.Object().AddComponent<Waiter>();
        w2.Begin(false);
        // Deactivating the object ends the routine for good. Activating it again before the next
        // frame doesn't bring it back, so the log keeps its single entry.
        w2.GameObject.SetActive(false);
        w2.GameObject.SetActive(true);
        t.Seconds(1.1);
        Assert.Single(w2.Log);
        Assert.False(t.World.Routines.IsRunning(w2.Handle));
    }

    [Fact]
    public void StoppedRoutineNeverResumes()
    {
        var t = new TestWorld();
        var w = t.Object().AddComponent<Waiter>();
        w.Begin(false);
        w.StopRoutine(w.Handle);
        t.Seconds(2);
        Assert.Single(w.Log);
        Assert.Equal(0, t.World.Routines.Count);
    }

    [Fact]
    public void DelayedDestroyWaitsInGameTime()
    {
        var t = new TestWorld();
        var o = t.Object();
        t.World.Destroy(o, 3f);
        // 2.9 seconds falls short of the 3 second delay, and the next 0.2 passes it.
        t.Seconds(2.9);
        Assert.False(o.IsDestroyed);
        t.Seconds(0.2);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void SingleInstanceIsRememberedUntilGone()
    {
        var t = new TestWorld();
        // Looking before the component exists also shows that a miss isn't remembered, since the
        // next lookup must find n.
        Assert.Null(t.World.FindSingle<Named>());
        var n = t.Object("manager").AddComponent<Named>();
        Assert.Same(n, t.World.FindSingle<Named>());
        t.World.Destroy(n.GameObject);
        t.Frames(1);
        Assert.Null(t.World.FindSingle<Named>());
    }
}
