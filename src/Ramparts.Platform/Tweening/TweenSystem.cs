using System.Numerics;
using System.Runtime.InteropServices;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Tweening;

/// <summary>
/// Delayed calls and tweens, advanced once a frame after the routines. Game time by default (frozen at time
/// scale 0), real time on request. Callbacks may start or cancel calls and tweens; what they start waits for
/// the next frame. Removing a component cancels everything it owns, without completion.
/// </summary>
public sealed partial class TweenSystem
{
    private const double Tolerance = 1e-9;

    private readonly World world;
    private readonly List<TweenEntry> active = new();
    private readonly Stack<TweenEntry> pool = new();
    private readonly Dictionary<int, TweenEntry> byId = new();
    // PERF: each owner's running entries as a chain, so cancelling an owner's (a pooled effect put away with its
    // tween still running, many times a frame in a big battle) never scans every running entry.
    private readonly Dictionary<Component, TweenEntry> ownedChains = new();
    private int lastId;
    private bool advancing;

    internal TweenSystem(World world) => this.world = world;

    /// <summary>Delayed calls and tweens that have neither finished nor been cancelled.</summary>
    public int ActiveCount => byId.Count;

    /// <summary>
    /// Calls <paramref name="callback"/> once, <paramref name="delay"/> seconds from now; a delay of 0 runs on
    /// the next advance of the tweens, never synchronously. Returns an id (always above 0) for <see cref="Cancel"/>.
    /// </summary>
    public int DelayedCall(float delay, Action callback, Component? owner = null, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var entry = Rent(TweenKind.Call, owner, null);
        entry.Callback = callback;
        entry.Delay = SafeSeconds(delay);
        entry.RealTime = realTime;
        return entry.Id;
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> delayed calls and tweens running at once, so a busy scene set up with
    /// it starts them without allocating. Never shrinks what is there.
    /// </summary>
    public void Reserve(int count)
    {
        active.EnsureCapacity(count);
        byId.EnsureCapacity(count);
        ownedChains.EnsureCapacity(count);
        while (pool.Count + byId.Count < count) pool.Push(new TweenEntry());
    }

    /// <summary>
    /// Starts a waiting delayed call's wait again, <paramref name="delay"/> seconds from now, keeping its id and
    /// callback. False when it has already run or been cancelled, or is no delayed call: start a new one then.
    /// </summary>
    public bool Postpone(int id, float delay)
    {
        // PERF: a cancel and a new call would hold two entries until the sweep; a unit hit many times a frame
        // in a clash did that for every hit.
        if (id <= 0 || !byId.TryGetValue(id, out var entry) || entry.Kind != TweenKind.Call) return false;
        entry.CreatedGameTime = world.Time.Time;
        entry.CreatedRealTime = world.Time.UnscaledTime;
        entry.Delay = SafeSeconds(delay);
        return true;
    }

    public bool IsActive(int id) => id > 0 && byId.ContainsKey(id);

    /// <summary>Stops a delayed call or tween by id; its completion does not run. False when it had already ended.</summary>
    public bool Cancel(int id)
    {
        if (id <= 0 || !byId.TryGetValue(id, out var entry)) return false;
        Finish(entry);
        return true;
    }

    /// <summary>
    /// Cancels what belongs to <paramref name="owner"/>: for a component, what it owns; for an object (or its
    /// transform), what any of its components own and every tween that moves or scales it.
    /// </summary>
    public void CancelOwner(object owner)
    {
        switch (owner)
        {
            case Component component: CancelOwnedBy(component); break;
            case GameObject obj: CancelOn(obj); break;
            case Transform transform: CancelOn(transform.GameObject); break;
        }
    }

    public void CancelAll()
    {
        for (var i = 0; i < active.Count; i++) Finish(active[i]);
    }

    internal void OnComponentDestroyed(Component component) => CancelOwnedBy(component);

    internal void Advance()
    {
        var gameNow = world.Time.Time;
        var realNow = world.Time.UnscaledTime;
        // Entries started by callbacks during this pass wait for the next frame; the count bound skips them.
        var count = active.Count;
        advancing = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var entry = active[i];
                if (!entry.Done) Step(entry, entry.RealTime ? realNow : gameNow);
            }
        }
        finally { advancing = false; }
        Sweep();
    }

    internal static float SafeSeconds(float seconds) => float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;

    private TweenEntry Rent(TweenKind kind, Component? owner, Transform? target)
    {
        // PERF: entries cancelled since the last pass wait in the list for its sweep; a big blast recycles hundreds of
        // hit numbers in one physics step, each cancelling and starting tweens, and the pool ran dry while as many
        // entries sat finished. Outside the pass nothing walks the list, so they can be swept out early; the order of
        // the others stays as it was.
        if (pool.Count == 0 && !advancing) Sweep();
        var entry = pool.Count > 0 ? pool.Pop() : new TweenEntry();
        entry.Id = NextId();
        entry.Kind = kind;
        entry.Owner = owner;
        entry.Target = target;
        entry.CreatedGameTime = world.Time.Time;
        entry.CreatedRealTime = world.Time.UnscaledTime;
        active.Add(entry);
        // Anything tied to something already removed would never be cancelled by that removal: it is born finished.
        if (owner is { IsDestroyed: true } || target is { GameObject.IsDestroyed: true }) entry.Done = true;
        else Track(entry);
        return entry;
    }

    private void Track(TweenEntry entry)
    {
        byId.Add(entry.Id, entry);
        if (entry.Owner == null) return;
        ref var head = ref CollectionsMarshal.GetValueRefOrAddDefault(ownedChains, entry.Owner, out _);
        entry.NextOwned = head;
        if (head != null) head.PreviousOwned = entry;
        head = entry;
    }

    private int NextId()
    {
        do lastId = lastId == int.MaxValue ? 1 : lastId + 1;
        while (byId.ContainsKey(lastId));
        return lastId;
    }

    /// <summary>Marks an entry ended. It stays in the active list until the sweep, so loops over the list stay valid.</summary>
    private void Finish(TweenEntry entry)
    {
        if (entry.Done) return;
        entry.Done = true;
        byId.Remove(entry.Id);
        if (entry.Owner != null) Unchain(entry);
    }

    private void Unchain(TweenEntry entry)
    {
        if (entry.NextOwned != null) entry.NextOwned.PreviousOwned = entry.PreviousOwned;
        if (entry.PreviousOwned != null) entry.PreviousOwned.NextOwned = entry.NextOwned;
        else if (entry.NextOwned != null) ownedChains[entry.Owner!] = entry.NextOwned;
        else ownedChains.Remove(entry.Owner!);
        entry.PreviousOwned = entry.NextOwned = null;
    }

    private void CancelOwnedBy(Component owner)
    {
        while (ownedChains.TryGetValue(owner, out var head)) Finish(head);
    }

    private void CancelOn(GameObject obj)
    {
        for (var i = 0; i < active.Count; i++)
            if (active[i].BelongsTo(obj)) Finish(active[i]);
    }

    private void Step(TweenEntry entry, double now)
    {
        var elapsed = now - entry.StartsAt;
        if (elapsed < -Tolerance) return;
        if (entry.Kind == TweenKind.Call)
        {
            Finish(entry);
            Invoke(entry.Callback, entry);
            return;
        }
        if (entry.Target is { GameObject.IsDestroyed: true }) { Finish(entry); return; }
        if (!entry.Started) Begin(entry);
        if (elapsed >= entry.TotalDuration - Tolerance) Complete(entry);
        else TryApply(entry, Sample(entry, elapsed));
    }

    private void Begin(TweenEntry entry)
    {
        entry.Started = true;
        if (entry.TargetsTransform) entry.From = ReadTarget(entry);
    }

    private static Vector4 Sample(TweenEntry entry, double elapsed)
    {
        var t = (float)(elapsed / entry.Duration);
        if (t > 1f) t = 2f - t; // the way back of a ping-pong
        var eased = Easing.Evaluate(entry.Ease, MathUtil.Clamp01(t));
        return entry.From + (entry.To - entry.From) * eased;
    }

    private void Complete(TweenEntry entry)
    {
        // The last update is the exact end value, not a sample that rounding left a hair short.
        TryApply(entry, entry.PingPong ? entry.From : entry.To);
        if (entry.Done) return;
        Finish(entry);
        Invoke(entry.OnComplete, entry);
    }

    private void TryApply(TweenEntry entry, Vector4 value)
    {
        try
        {
            Apply(entry, value);
        }
        catch (Exception e)
        {
            // A failing update would fail again every frame; stop the tween instead.
            Finish(entry);
            world.Log.Exception(e, $"update of tween {entry.Id}");
        }
    }

    private void Invoke(Action? callback, TweenEntry entry)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { world.Log.Exception(e, $"callback of tween or delayed call {entry.Id}"); }
    }

    private static void Apply(TweenEntry entry, Vector4 v)
    {
        var target = entry.Target!;
        switch (entry.Kind)
        {
            case TweenKind.Float: entry.OnFloat!(v.X); break;
            case TweenKind.Vector: entry.OnVector!(AsVector3(v)); break;
            case TweenKind.Color: entry.OnColor!(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenKind.Position: target.Position = AsVector3(v); break;
            case TweenKind.LocalPosition: target.LocalPosition = AsVector3(v); break;
            case TweenKind.PositionAxis: target.Position = WithAxis(target.Position, entry.Axis, v.X); break;
            case TweenKind.LocalPositionAxis: target.LocalPosition = WithAxis(target.LocalPosition, entry.Axis, v.X); break;
            case TweenKind.LocalScale: target.LocalScale = AsVector3(v); break;
        }
    }

    private static Vector4 ReadTarget(TweenEntry entry)
    {
        var target = entry.Target!;
        return entry.Kind switch
        {
            TweenKind.Position => new Vector4(target.Position, 0f),
            TweenKind.LocalPosition => new Vector4(target.LocalPosition, 0f),
            TweenKind.PositionAxis => new Vector4(target.Position[entry.Axis], 0f, 0f, 0f),
            TweenKind.LocalPositionAxis => new Vector4(target.LocalPosition[entry.Axis], 0f, 0f, 0f),
            _ => new Vector4(target.LocalScale, 0f),
        };
    }

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }

    // Finished entries leave the list only here, after the pass, and go back to the pool.
    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var entry = active[read];
            if (!entry.Done) { active[write++] = entry; continue; }
            entry.Clear();
            pool.Push(entry);
        }
        active.RemoveRange(write, active.Count - write);
    }
}
