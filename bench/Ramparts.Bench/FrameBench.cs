using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Routines;
using Ramparts.Platform.Tweening;

namespace Ramparts.Bench;

/// <summary>
/// One frame of a busy battle's engine work: 1,000 objects, each with a per-frame step, a routine and a tween
/// that restarts when it completes; then the same with an animator per object firing events.
/// </summary>
public sealed class FrameBench : IBenchmark
{
    private const int Objects = 1000;
    private const int Frames = 1200;
    // Long enough for the tween pool to reach its high-water mark: it grows only on the rare frames when more
    // tweens complete together than ever before (at most the live count), then stays put.
    private const int WarmupFrames = 2400;

    public string Name => "frame";
    public string Description => "1,000 objects with per-frame step, routine and tween (then + animator): frame time, allocation";

    public void Run(BenchReport report)
    {
        Measure(report, "frame: step + routine + tween", withAnimators: false);
        Measure(report, "frame: step + routine + tween + animator", withAnimators: true);
    }

    private static void Measure(BenchReport report, string label, bool withAnimators)
    {
        var world = Build(withAnimators);
        report.Measure(label, () => world.Step(1f / 60f), Frames, WarmupFrames);
        var events = 0;
        foreach (var busy in Busy.All) events += busy.Events;
        Busy.All.Clear();
        report.Line($"  live: {world.Tweens.ActiveCount} tweens, {world.Routines.Count} routines, {world.Animation.Count} animators; {events} animation events fired");
    }

    private static World Build(bool withAnimators)
    {
        var world = new World(new WorldOptions { Seed = 7, Log = new Log(console: false) });
        var controller = withAnimators ? FigureController() : null;
        for (var i = 0; i < Objects; i++)
        {
            var o = world.CreateObject($"unit {i}");
            o.Transform.Position = new Vector3(i * 0.5f, 0, 0);
            o.AddComponent<Busy>().Phase = i;
            if (controller != null) AddAnimator(o, controller, i);
        }
        return world;
    }

    private static void AddAnimator(GameObject o, AnimatorController controller, int i)
    {
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        // Like a unit: exactly one state bool is true.
        animator.SetBool("Idle", false);
        animator.SetBool(i % 2 == 0 ? "Attack" : "Move", true);
        animator.SetFloat("AttackAnimationSpeed", 1f + i % 3 * 0.25f);
    }

    private static AnimatorController FigureController()
    {
        var c = new AnimatorController("bench figure")
            .AddBool("Idle", true).AddBool("Move").AddBool("Attack").AddFloat("AttackAnimationSpeed", 1f);
        var body = c.AddLayer("Body");
        body.AddState("Idle", 1f, loop: true).FollowsBool();
        body.AddState("Move", 0.6f, loop: true).FollowsBool();
        body.AddState("Attack", 0.8f, loop: true).FollowsBool().WithSpeedParameter("AttackAnimationSpeed")
            .AddEvent(0.4f, "WeaponStartHit").AddEvent(0.6f, "WeaponEndHit");
        return c;
    }

    /// <summary>Stands in for a unit: moves a little every frame, ticks a routine and keeps one tween running.</summary>
    private sealed class Busy : Component
    {
        public static readonly List<Busy> All = new();
        public int Phase;
        public int Hits;
        public int Events;
        public float Fill;
        private Action<float> onFill = null!;
        private Action restart = null!;

        protected override void Start()
        {
            // Delegates made once: restarting the tween each time it completes then allocates nothing.
            onFill = v => Fill = v;
            restart = Restart;
            All.Add(this);
            Restart();
            StartRoutine(Tick());
        }

        protected override void Update() => Transform.LocalPosition += new Vector3(0.001f, 0, 0);

        private void Restart() => World.Tweens.Value(0f, 1f, 0.5f + Phase % 7 * 0.1f, onFill, this).SetEase(Ease.InOutCubic).OnComplete(restart);

        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                yield return Wait.ForSeconds(0.25f);
                Hits++;
                yield return Wait.NextFrame;
            }
        }

        private void WeaponStartHit() => Events++;
        private void WeaponEndHit() => Events++;
    }
}
