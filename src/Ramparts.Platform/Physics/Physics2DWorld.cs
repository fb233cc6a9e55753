/*
 * Advances 2D bodies by one time step and tells objects when their volumes begin or stop touching.
 * Step integrates the bodies first, then stamps each overlapping pair in the contact table with
 * the step number, and finally walks the table: a fresh contact sends enters, one with an old
 * stamp is ended. Handlers may switch volumes off during that walk, so ended contacts stay in
 * place, marked dead, until callbackDepth is back at zero. Registration keeps the Slot of each
 * volume and body equal to its list index.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Physics;

/// <summary>
/// The little 2D physics the utility components need, stepped with the 3D world: bodies move in x-y under gravity,
/// forces and torques; hinged bodies turn about their pivot and stay within their limits; 2D volumes report contacts.
/// Volumes are compared pair by pair, which is cheap for the handful of 2D volumes a scene holds.
/// </summary>
public sealed class Physics2DWorld
{
    private readonly World world;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> volumes = new();
    private readonly ContactTable<Collider2D> contacts = new();
    private readonly Collision2D selfView = new();
    private readonly Collision2D otherView = new();
    /// <summary>
    /// World-space shapes by volume slot, refilled in each step; entries past the volume count are
    /// leftovers.
    /// </summary>
    private Shape2D[] placed = new Shape2D[16];
    private int nextId;
    private int stepNumber;
    private int callbackDepth;

    internal Physics2DWorld(World world) => this.world = world;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    internal void Step(float dt)
    {
        // Returning here leaves pending forces and torques in place for the next step that has a
        // positive length.
        if (dt <= 0f) return;
        stepNumber++;
        foreach (var body in bodies) Integrate(body, dt);
        FindContacts();
        RunCallbacks();
    }

    private void Integrate(Rigidbody2D body, float dt)
    {
        body.ReadTransform();
        // Velocity is updated before position, and the new velocity moves the body. From rest with
        // gravity scale 1 and dt 0.02, velocity becomes -0.1962 and the body drops 0.003924 in
        // that step.
        var velocity = body.Velocity + (Gravity * body.GravityScale + body.PendingForce / body.Mass) * dt;
        // Spin is in radians per second from here on, while the body stores degrees per second.
        var spin = body.AngularVelocity * MathUtil.Deg2Rad + body.PendingTorque / body.Inertia * dt;
        // Cleared before the hinge branch so that free and hinged bodies alike use up a force only
        // once.
        body.PendingForce = Vector2.Zero;
        body.PendingTorque = 0f;
        if (body.Hinge != null) { SwingOnHinge(body, body.Hinge, velocity, spin, dt); return; }
        body.Velocity = velocity;
        body.AngularVelocity = spin * MathUtil.Rad2Deg;
        body.Place(body.Position + velocity * dt, body.Rotation + spin * MathUtil.Rad2Deg * dt);
    }

    /// <summary>
    /// A pinned body keeps one freedom, its angle. Its free velocity and spin become the spin about the pivot that keeps
    /// the angular momentum about the pivot; the angle is then clamped to the limits and the body placed on the pin.
    /// </summary>
    private static void SwingOnHinge(Rigidbody2D body, HingeJoint2D hinge, Vector2 velocity, float spin, float dt)
    {
        // Must come before the pivot is read, since the first call may set the connected anchor
        // and the reference angle.
        hinge.EnsureConfigured();
        var pivot = hinge.PivotInWorld();
        var fromPivot = body.Position - pivot;
        var inertiaAboutPivot = body.Inertia + body.Mass * fromPivot.LengthSquared();
        // Angular momentum about the pivot divided by inertia about it. With inertia 1, mass 2, a
        // centre 1 unit from the pivot and no spin, a sideways speed of 3 gives (0 + 2 * 3) / (1 +
        // 2) = 2 radians per second.
        spin = (body.Inertia * spin + body.Mass * Cross(fromPivot, velocity)) / inertiaAboutPivot;
        var degrees = body.Rotation + spin * MathUtil.Rad2Deg * dt;
        if (hinge.UseLimits)
        {
            var angle = MathUtil.WrapDegrees(degrees - hinge.ConnectedRotation - hinge.ReferenceAngle);
            var allowed = hinge.Limits.Clamp(angle);
            // The correction is added to the unwrapped rotation, so full turns survive. With
            // limits -45 to 45 and an angle of 50, degrees drops by 5 and the spin stops.
            if (allowed != angle) { degrees += allowed - angle; spin = 0f; }
        }
        var lever = Rotate(hinge.Anchor * Scale(body), degrees * MathUtil.Deg2Rad);
        // Position is rebuilt from the pivot rather than integrated, so drift off the pin cannot
        // build up.
        var position = pivot - lever;
        var radius = position - pivot;
        body.Velocity = new Vector2(-radius.Y, radius.X) * spin;
        body.AngularVelocity = spin * MathUtil.Rad2Deg;
        body.Place(position, degrees);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static Vector2 Scale(Rigidbody2D body)
    {
        var s = body.Transform.LossyScale;
        return new Vector2(s.X, s.Y);
    }

    private void FindContacts()
    {
        if (placed.Length < volumes.Count) placed = new Shape2D[volumes.Count * 2];
        for (var i = 0; i < volumes.Count; i++) placed[i] = volumes[i].Place();
        // Starting j after i tests each pair once and never a volume against itself.
        for (var i = 0; i < volumes.Count; i++)
            for (var j = i + 1; j < volumes.Count; j++)
                if (CanMeet(volumes[i], volumes[j], out var kind) && Shape2D.Overlap(placed[i], placed[j]))
                    contacts.Touch(volumes[i], volumes[j], kind, stepNumber);
    }

    private bool CanMeet(Collider2D a, Collider2D b, out ContactKind kind)
    {
        // One trigger makes the whole pair a trigger contact, which needs no body; two solids need
        // a body on at least one side.
        kind = a.IsTrigger || b.IsTrigger ? ContactKind.Trigger : ContactKind.Solid;
        if (a.GameObject == b.GameObject || !world.Physics.Layers.Meet(a.GameObject.Layer, b.GameObject.Layer)) return false;
        return kind == ContactKind.Trigger || a.AttachedRigidbody != null || b.AttachedRigidbody != null;
    }

    private void RunCallbacks()
    {
        callbackDepth++;
        try
        {
            var count = contacts.Count;
            for (var i = 0; i < count; i++) Report(i);
        }
        finally
        {
            if (--callbackDepth == 0) contacts.Compact();
        }
    }

    private void Report(int i)
    {
        ref var contact = ref contacts[i];
        if (!contact.Alive) return;
        // An older stamp means FindContacts did not touch the pair in this step, so the contact is
        // over.
        if (contact.SeenStep != stepNumber) { End(i); return; }
        if (!contact.Fresh) return;
        contact.Fresh = false;
        var (a, b) = (contact.A, contact.B);
        if (contact.Kind == ContactKind.Trigger)
        {
            // Each side is marked before it is told, so a handler that ends the contact at once owes that side its exit.
            contact.Entered = ContactSides.A;
            Send(a.GameObject, ContactCallback.TriggerEnter2D, b);
            // Read again through the table because the handler just called may have ended the
            // contact.
            if (!contacts[i].Alive) return;
            contacts[i].Entered |= ContactSides.B;
            Send(b.GameObject, ContactCallback.TriggerEnter2D, a);
            return;
        }
        // Taken before either handler runs, so both sides get the same velocity with opposite sign
        // even if the first handler changes a body.
        var relative = VelocityOf(a) - VelocityOf(b);
        Send(a.GameObject, ContactCallback.CollisionEnter2D, selfView.Fill(b, relative));
        if (contacts[i].Alive) Send(b.GameObject, ContactCallback.CollisionEnter2D, otherView.Fill(a, -relative));
    }

    private static Vector2 VelocityOf(Collider2D volume) => volume.AttachedRigidbody?.Velocity ?? Vector2.Zero;

    private void End(int i)
    {
        // Copied out and killed before any exit is sent, so a handler that unregisters one of the
        // volumes finds the contact dead and cannot end it twice. Solid contacts end without a
        // callback.
        var (a, b, kind, entered) = (contacts[i].A, contacts[i].B, contacts[i].Kind, contacts[i].Entered);
        contacts.Kill(i);
        if (kind != ContactKind.Trigger) return;
        if ((entered & ContactSides.A) != 0) Send(a.GameObject, ContactCallback.TriggerExit2D, b);
        if ((entered & ContactSides.B) != 0) Send(b.GameObject, ContactCallback.TriggerExit2D, a);
    }

    private void Send(GameObject target, ContactCallback callback, object argument) =>
        ContactCallbacks.Send(target, callback, argument, world.Log);

    internal void Register(Collider2D volume)
    {
        if (volume.IsRegistered) return;
        // Joining again after leaving gives a new id.
        volume.Id = ++nextId;
        volume.Slot = volumes.Count;
        volumes.Add(volume);
    }

    internal void Unregister(Collider2D volume)
    {
        if (!volume.IsRegistered) return;
        RemoveAt(volumes, volume.Slot, static (v, slot) => v.Slot = slot);
        volume.Slot = -1;
        callbackDepth++;
        try
        {
            for (var i = 0; i < contacts.Count; i++)
                if (contacts[i].Alive && (contacts[i].A == volume || contacts[i].B == volume)) End(i);
        }
        finally
        {
            // When called from inside a handler the depth only falls back to the outer loop's
            // level, and that loop compacts later.
            if (--callbackDepth == 0) contacts.Compact();
        }
    }

    internal void Register(Rigidbody2D body)
    {
        if (body.Slot >= 0) return;
        body.Slot = bodies.Count;
        bodies.Add(body);
    }

    internal void Unregister(Rigidbody2D body)
    {
        if (body.Slot < 0) return;
        RemoveAt(bodies, body.Slot, static (b, slot) => b.Slot = slot);
        body.Slot = -1;
    }

    /// <summary>Removes by moving the last item into the gap; <paramref name="reslot"/> tells the moved item its new place.</summary>
    private static void RemoveAt<T>(List<T> list, int slot, Action<T, int> reslot)
    {
        // Order is not kept: removing slot 1 of four moves the item from slot 3 to slot 1. If the
        // removed item is itself the last, reslot writes its old slot again, so callers must set
        // -1 afterwards.
        var last = list[^1];
        list[slot] = last;
        reslot(last, slot);
        list.RemoveAt(list.Count - 1);
    }
}
