using Ramparts.Platform.Core;

namespace Ramparts.Platform.Physics;

/// <summary>Volumes and bodies joining and leaving, and which body each volume moves with.</summary>
public sealed partial class PhysicsWorld
{
    internal void Register(Collider collider)
    {
        if (collider.IsRegistered) return;
        collider.Id = ++nextColliderId;
        Broad.Add(collider);
        Attach(collider, NearestBody(collider));
        MakeRoomFor(Broad.Count);
    }

    // PERF: a melee makes about three contacts per volume, and the sweep a few candidate pairs more. Room for them is
    // made as volumes join (a moment that allocates anyway), doubling, rather than whenever a fight reaches a new peak.
    private void MakeRoomFor(int volumes)
    {
        if (volumes <= roomForVolumes) return;
        roomForVolumes = Math.Max(volumes, 2 * roomForVolumes);
        contacts.Reserve(ContactsPerVolume * roomForVolumes);
        pairs.EnsureCapacity(PairsPerVolume * roomForVolumes);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.IsRegistered) return;
        Broad.Remove(collider);
        Attach(collider, null);
        EndContactsOf(collider);
    }

    /// <summary>Ends every contact of a volume that is switching off; trigger contacts that had begun get their exit now.</summary>
    private void EndContactsOf(Collider collider)
    {
        callbackDepth++;
        try
        {
            for (var i = 0; i < contacts.Count; i++)
            {
                ref var contact = ref contacts[i];
                if (!contact.Alive || (contact.A != collider && contact.B != collider)) continue;
                if (contact.Kind == ContactKind.Trigger) EndTrigger(i);
                else contacts.Kill(i);
            }
        }
        finally
        {
            callbackDepth--;
            if (callbackDepth == 0) contacts.Compact();
        }
    }

    internal void Register(Rigidbody body)
    {
        if (body.Slot >= 0) return;
        body.Slot = bodies.Count;
        bodies.Add(body);
        attachScratch.Clear();
        body.GameObject.GetComponentsInChildren(attachScratch);
        foreach (var c in attachScratch)
            if (c.IsRegistered && NearestBody(c) == body) Attach(c, body);
    }

    internal void Unregister(Rigidbody body)
    {
        if (body.Slot < 0) return;
        var last = bodies[^1];
        bodies[body.Slot] = last;
        last.Slot = body.Slot;
        bodies.RemoveAt(bodies.Count - 1);
        body.Slot = -1;
        attachScratch.Clear();
        attachScratch.AddRange(body.Colliders);
        foreach (var c in attachScratch) Attach(c, NearestBody(c));
    }

    private static void Attach(Collider collider, Rigidbody? body)
    {
        if (collider.Body == body) return;
        collider.Body?.Colliders.Remove(collider);
        collider.Body = body;
        body?.Colliders.Add(collider);
    }

    /// <summary>The enabled body nearest above the volume: on its own object first, then up the parents.</summary>
    private static Rigidbody? NearestBody(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { EnabledCalled: true, IsDestroyed: false } body) return body;
        }
        return null;
    }
}
