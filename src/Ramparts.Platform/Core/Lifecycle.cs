/*
 * Moves components through Awake, OnEnable, Start, the per-frame steps, OnDisable and OnDestroy.
 * Sync is the centre: adding a component, toggling it or changing an object's activity leads
 * there, and it compares the wanted state with the flags on the component. Enabled components
 * enter the phase lists that RunPhase walks, but they are skipped there until RunStarts has
 * started them. Between BeginConstruction and EndConstruction new components only queue up, so a
 * hierarchy can be completed before any of them wakes. Destruction requests collect in queues
 * until FlushDestroys.
 */
namespace Ramparts.Platform.Core;

/// <summary>Drives the lifecycle steps of every component and the frame phases that call them.</summary>
internal sealed class Lifecycle
{
    private readonly World world;
    private readonly List<Component> pendingConstruction = new();
    private readonly List<Component> startQueue = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(double At, GameObject Target)> delayedDestroys = new();
    private long nextSequence;
    private int constructionDepth;

    public Lifecycle(World world) => this.world = world;

    public ComponentList Updates { get; } = new();
    public ComponentList LateUpdates { get; } = new();
    public ComponentList FixedUpdates { get; } = new();
    public int LiveComponents { get; private set; }

    public long NextSequence() => ++nextSequence;

    public void BeginConstruction() => constructionDepth++;

    public void EndConstruction()
    {
        // Constructions nest, and only the outermost end releases the queue: going from 2 to 1
        // returns, from 1 to 0 continues. The batch is copied and cleared first because an Awake
        // may start another construction, which then queues and releases only its own components.
        if (--constructionDepth > 0) return;
        var batch = pendingConstruction.ToArray();
        pendingConstruction.Clear();
        foreach (var c in batch) Sync(c);
    }

    public void OnComponentAdded(Component component)
    {
        component.Sequence = NextSequence();
        // Hooks must be known before Sync, because Register reads them to choose the phase lists.
        component.Hooks = LifecycleHooks.For(component.GetType());
        LiveComponents++;
        if (constructionDepth > 0) pendingConstruction.Add(component);
        else Sync(component);
    }

    public void RefreshEnabled(Component component)
    {
        // A component still waiting for its construction to end is left to EndConstruction. One
        // that is already awake reacts at once, even while something else is being built.
        if (constructionDepth > 0 && !component.Awoken) return;
        Sync(component);
    }

    /// <summary>Recomputes the effective activation below <paramref name="root"/> and runs the enable and disable steps that follow.</summary>
    public void RefreshActivation(GameObject root)
    {
        var parentActive = root.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        Propagate(root, parentActive);
    }

    private void Propagate(GameObject obj, bool parentActive)
    {
        var wasActive = obj.ActiveInHierarchyCache;
        obj.ActiveInHierarchyCache = parentActive && obj.ActiveSelf;
        if (wasActive != obj.ActiveInHierarchyCache)
        {
            // Routines stop before the components receive OnDisable.
            if (!obj.ActiveInHierarchyCache) world.Routines.StopAllOnObject(obj);
            // During a construction, objects with no awake component are left for EndConstruction;
            // an object already in play still gets its steps.
            if (constructionDepth == 0 || AnyAwoken(obj))
            {
                var components = obj.Components;
                // Handlers may add components or children while this runs; an index loop tolerates
                // that where a foreach over the list would throw.
                for (var i = 0; i < components.Count; i++) Sync(components[i]);
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Propagate(children[i].GameObject, obj.ActiveInHierarchyCache);
    }

    private static bool AnyAwoken(GameObject obj)
    {
        foreach (var c in obj.Components) if (c.Awoken) return true;
        return false;
    }

    /// <summary>Brings one component to the state its flags ask for: awake when active, enabled when active and enabled.</summary>
    public void Sync(Component c)
    {
        if (c.IsDestroyed) return;
        var active = c.GameObject.ActiveInHierarchy;
        if (active && !c.Awoken)
        {
            // Each flag is set before its handler is called, so a handler that triggers Sync again
            // does not receive the same step twice. A handler that throws is logged and not
            // retried. Awake needs only an active object, not an enabled component.
            c.Awoken = true;
            Invoke(c, static x => x.Awake(), "Awake");
            if (c.IsDestroyed) return;
        }
        // Worked out afresh after Awake, which may have disabled the component or deactivated its
        // object.
        var shouldRun = c.Enabled && c.GameObject.ActiveInHierarchy && !c.IsDestroyed;
        if (shouldRun && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Register(c);
            Invoke(c, static x => x.OnEnable(), "OnEnable");
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                startQueue.Add(c);
            }
        }
        else if (!shouldRun && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Unregister(c);
            Invoke(c, static x => x.OnDisable(), "OnDisable");
        }
    }

    private void Register(Component c)
    {
        if ((c.Hooks & LifecycleMask.Update) != 0) Updates.Add(c);
        if ((c.Hooks & LifecycleMask.LateUpdate) != 0) LateUpdates.Add(c);
        if ((c.Hooks & LifecycleMask.FixedUpdate) != 0) FixedUpdates.Add(c);
    }

    private void Unregister(Component c)
    {
        if ((c.Hooks & LifecycleMask.Update) != 0) Updates.Remove(c);
        if ((c.Hooks & LifecycleMask.LateUpdate) != 0) LateUpdates.Remove(c);
        if ((c.Hooks & LifecycleMask.FixedUpdate) != 0) FixedUpdates.Remove(c);
    }

    public void RunStarts()
    {
        // The count is read on every pass, so components enabled by a Start are started in this
        // same call.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            // Cleared before the checks so that a component skipped here for being disabled can
            // queue again at its next enable.
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Invoke(c, static x => x.Start(), "Start");
        }
        startQueue.Clear();
    }

    public void RunPhase(ComponentList list, LifecycleMask phase)
    {
        list.BeginIteration();
        try
        {
            // Handlers can change the list during the walk, hence the null check and the count
            // read each time. A component enabled after RunStarts waits here until its Start has
            // run.
            for (var i = 0; i < list.RawCount; i++)
            {
                var c = list[i];
                if (c == null || !c.Started || !c.EnabledCalled) continue;
                // Caught per component, so one failing handler does not stop the others from
                // running.
                try
                {
                    switch (phase)
                    {
                        case LifecycleMask.Update: c.Update(); break;
                        case LifecycleMask.LateUpdate: c.LateUpdate(); break;
                        case LifecycleMask.FixedUpdate: c.FixedUpdate(); break;
                    }
                }
                catch (Exception e)
                {
                    world.Log.Exception(e, $"{phase} of {c}");
                }
            }
        }
        finally
        {
            list.EndIteration();
        }
    }

    public void Invoke(Component c, Action<Component> step, string stepName)
    {
        try { step(c); }
        catch (Exception e) { world.Log.Exception(e, $"{stepName} of {c}"); }
    }

    public void QueueDestroy(GameObject obj, float delay)
    {
        if (obj.IsDestroyed || obj.DestroyQueued) return;
        if (delay > 0f)
        {
            // The delay counts in game time, so it stands still while TimeScale is 0. Requested at
            // 10 with a delay of 2, the object falls due at the first flush where the clock reads
            // 12 or more. DestroyQueued stays false meanwhile, so an earlier request can still
            // overtake it.
            delayedDestroys.Add((world.Time.Time + delay, obj));
            return;
        }
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    public void QueueDestroy(Component c)
    {
        if (c.IsDestroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        componentDestroyQueue.Add(c);
    }

    /// <summary>End of frame: destructions requested during the frame take effect.</summary>
    public void FlushDestroys()
    {
        // Runs first so that objects now due go in this flush. A component queued by a handler in
        // the object loop below waits for the next flush, as its queue has been processed by then.
        PromoteDelayedDestroys();
        for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        // OnDestroy handlers may destroy more objects; index loop picks those up in the same flush.
        for (var i = 0; i < destroyQueue.Count; i++) DestroyObjectNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    private void PromoteDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        var now = world.Time.Time;
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At > now) continue;
            var target = delayedDestroys[i].Target;
            delayedDestroys.RemoveAt(i);
            QueueDestroy(target, 0f);
        }
    }

    public void DestroyObjectNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        // Only the top object leaves its parent's child list; descendants stay linked to each
        // other while they are torn down.
        obj.Transform.Parent?.DetachChild(obj.Transform);
        world.Scenes.OnObjectRemoved(obj);
        TearDown(obj);
    }

    private void TearDown(GameObject obj)
    {
        var children = obj.Transform.Children;
        // Children go before their parent, last child first, so a parent's handlers run after
        // those of its descendants.
        for (var i = children.Count - 1; i >= 0; i--) TearDown(children[i].GameObject);
        world.Routines.StopAllOnObject(obj);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) RetireComponent(components[i]);
        obj.IsDestroyed = true;
        world.LiveObjects--;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        // Retired before its entry is removed, so its OnDisable and OnDestroy can still find it
        // through the object; the removal then recomputes the object's hooks.
        RetireComponent(c);
        c.GameObject.RemoveComponentEntry(c);
    }

    private void RetireComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Unregister(c);
            Invoke(c, static x => x.OnDisable(), "OnDisable");
        }
        // A component that never woke gets no OnDestroy, which keeps the two steps paired.
        if (c.Awoken) Invoke(c, static x => x.OnDestroy(), "OnDestroy");
        world.Routines.StopAll(c);
        world.Tweens.OnComponentDestroyed(c);
        // Set after the handlers, so component lookups made inside them still return this
        // component.
        c.IsDestroyed = true;
        LiveComponents--;
    }
}
