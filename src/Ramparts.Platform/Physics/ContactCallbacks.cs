using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Physics;

internal enum ContactCallback : byte
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    TriggerEnter2D,
    TriggerExit2D,
    CollisionEnter2D,
}

/// <summary>Calls a contact callback on every enabled component of an object; a throwing handler is logged and the rest still run.</summary>
internal static class ContactCallbacks
{
    public static void Send(GameObject target, ContactCallback callback, object argument, Log log)
    {
        // PERF: a unit's root carries a dozen components and touches many weapons every physics step; only the few
        // that handle the callback are called.
        var wanted = (LifecycleMask)((int)LifecycleMask.TriggerEnter << (int)callback);
        if ((target.Hooks & wanted) == 0) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Hooks & wanted) == 0 || !c.EnabledCalled || c.IsDestroyed) continue;
            try { Invoke(c, callback, argument); }
            catch (Exception e) { log.Exception(e, $"{callback} of {c}"); }
        }
    }

    private static void Invoke(Component c, ContactCallback callback, object argument)
    {
        switch (callback)
        {
            case ContactCallback.TriggerEnter: c.OnTriggerEnter((Collider)argument); break;
            case ContactCallback.TriggerStay: c.OnTriggerStay((Collider)argument); break;
            case ContactCallback.TriggerExit: c.OnTriggerExit((Collider)argument); break;
            case ContactCallback.CollisionEnter: c.OnCollisionEnter((Collision)argument); break;
            case ContactCallback.TriggerEnter2D: c.OnTriggerEnter2D((Collider2D)argument); break;
            case ContactCallback.TriggerExit2D: c.OnTriggerExit2D((Collider2D)argument); break;
            case ContactCallback.CollisionEnter2D: c.OnCollisionEnter2D((Collision2D)argument); break;
        }
    }
}
