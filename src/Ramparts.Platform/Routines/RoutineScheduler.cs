/*
 * Steps iterator-based routines, each on behalf of an owner component. Start runs a body to its
 * first yield at once, and each later Advance resumes the entries whose wait is over. Stopping or
 * ending a routine only marks its entry Done; the sweep that closes Advance disposes the body and
 * recycles the entry. The list of entries can therefore hold finished ones between passes, which
 * the lookups have to allow for.
 */
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Routines;

/// <summary>
/// Runs resumable routines after the frame's update step. A routine belongs to a component: it keeps running
/// while that component is disabled and ends when its object is deactivated or destroyed.
/// </summary>
public sealed class RoutineScheduler
{
    private sealed class Entry
    {
        public long Id;
        public Component Owner = null!;
        public IEnumerator<Wait> Body = null!;
        public Wait Waiting;
        public double ResumeAt;
        public bool Done;
    }

    private readonly World world;
    private readonly List<Entry> active = new();
    private readonly Stack<Entry> pool = new();
    private long nextId;

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>
    /// Drops as soon as a routine finishes, so it can be lower than active.Count until the next
    /// sweep.
    /// </summary>
    public int Count { get; private set; }

    public RoutineHandle Start(Component owner, IEnumerator<Wait> body)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            world.Log.Warning($"Routine not started: {owner} is inactive.");
            return default;
        }
        var entry = pool.Count > 0 ? pool.Pop() : new Entry();
        // Ids start at 1, leaving 0 for the invalid handle, and a recycled entry gets a new one,
        // so an old handle can't stop its next user.
        entry.Id = ++nextId;
        entry.Owner = owner;
        entry.Body = body;
        entry.Done = false;
        active.Add(entry);
        Count++;
        // A body that ends without yielding is already finished when its handle is returned.
        StepOnce(entry);
        return new RoutineHandle(entry.Id);
    }

    public void Stop(RoutineHandle handle)
    {
        if (!handle.IsValid) return;
        foreach (var entry in active)
            if (entry.Id == handle.Id) { Finish(entry); return; }
    }

    public bool IsRunning(RoutineHandle handle)
    {
        if (!handle.IsValid) return false;
        foreach (var entry in active)
            if (entry.Id == handle.Id) return !entry.Done;
        return false;
    }

    public void StopAll(Component owner)
    {
        foreach (var entry in active)
            if (entry.Owner == owner) Finish(entry);
    }

    internal void StopAllOnObject(GameObject obj)
    {
        foreach (var entry in active)
            if (entry.Owner.GameObject == obj) Finish(entry);
    }

    internal void Advance()
    {
        // Routines started during this pass have already taken their first step; the count bound skips them.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = active[i];
            if (!entry.Done && IsReady(entry)) StepOnce(entry);
        }
        Sweep();
    }

    private bool IsReady(Entry entry)
    {
        var wait = entry.Waiting;
        switch (wait.What)
        {
            case Wait.Kind.NextFrame: return true;
            // The small tolerance keeps rounding in the summed clock from costing an extra frame.
            case Wait.Kind.GameSeconds: return world.Time.Time >= entry.ResumeAt - 1e-9;
            case Wait.Kind.RealSeconds: return world.Time.UnscaledTime >= entry.ResumeAt - 1e-9;
            case Wait.Kind.Until: return wait.Condition!();
            case Wait.Kind.While: return !wait.Condition!();
            default: return true;
        }
    }

    private void StepOnce(Entry entry)
    {
        bool more;
        try
        {
            more = entry.Body.MoveNext();
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"routine of {entry.Owner}");
            more = false;
        }
        // Done can be set during MoveNext when a routine stops itself; its new wait is then
        // ignored.
        if (!more || entry.Done)
        {
            Finish(entry);
            return;
        }
        entry.Waiting = entry.Body.Current;
        // Counted from the current clock, not the previous deadline: a 0.5 s wait yielded at 10.02
        // is due at 10.52.
        entry.ResumeAt = entry.Waiting.What switch
        {
            Wait.Kind.GameSeconds => world.Time.Time + entry.Waiting.Seconds,
            Wait.Kind.RealSeconds => world.Time.UnscaledTime + entry.Waiting.Seconds,
            _ => 0,
        };
    }

    private void Finish(Entry entry)
    {
        // Keeps Count from dropping twice for one entry.
        if (entry.Done) return;
        entry.Done = true;
        Count--;
    }

    // Finished entries are removed only here, so stopping routines from inside a routine or a loop is safe.
    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var entry = active[read];
            if (!entry.Done) { active[write++] = entry; continue; }
            // A stopped iterator's finally blocks run here, not at the moment of the stop.
            entry.Body.Dispose();
            entry.Body = null!;
            entry.Owner = null!;
            pool.Push(entry);
        }
        // Survivors keep their order: with A, finished B and C, C moves to slot 1 and one slot is
        // cut from index 2.
        active.RemoveRange(write, active.Count - write);
    }
}
