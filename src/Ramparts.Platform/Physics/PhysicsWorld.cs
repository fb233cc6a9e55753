using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Physics;

/// <summary>
/// 3D volumes, bodies and contacts, stepped after each fixed step's FixedUpdate phase. One step: kinematic bodies go
/// where game code asked, dynamic bodies move and stop at solid volumes, then trigger contacts are found and every
/// callback of the step runs (collision enters first, then trigger enter, stay and exit), so handlers see all bodies
/// already moved.
/// <para>
/// Contact rules. A trigger contact needs at least one trigger of the pair, the two layers meeting in the layer matrix,
/// and two different objects (and not two volumes of one body). No rigid body is needed on either side: units are
/// moved by setting transforms, so a weapon's trigger meets a unit's box whether or not anything carries a body.
/// Enter runs in the step the volumes first overlap, stay in that step and every later one while they overlap, exit
/// in the first step they do not, or at once when either volume is switched off. Solid contacts only exist between a
/// dynamic body's solid volumes and other solid volumes; OnCollisionEnter runs once when such a contact begins.
/// Callbacks go to the enabled components of the objects that carry the two volumes.
/// </para>
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World world;
    private readonly ContactTable<Collider> contacts = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<ColliderPair> pairs = new();
    private readonly List<PendingCollision> pendingCollisions = new();
    private readonly List<Collider> queryResults = new();
    private readonly List<Collider> attachScratch = new();
    private readonly Collision selfView = new();
    private readonly Collision otherView = new();
    private readonly BodyMotion motion;
    private const int ContactsPerVolume = 4;
    private const int PairsPerVolume = 8;
    private int roomForVolumes;
    private int nextColliderId;
    private int stepNumber;
    private int callbackDepth;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        Layers = new PhysicsLayers(world.Log);
        motion = new BodyMotion(this);
    }

    /// <summary>Acceleration of every body that uses gravity, in metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public PhysicsLayers Layers { get; }

    /// <summary>Volumes taking part (enabled on active objects).</summary>
    public int VolumeCount => Broad.Count;

    public int BodyCount => bodies.Count;

    /// <summary>Pairs of volumes in contact (trigger and solid) after the last step.</summary>
    public int ContactCount => contacts.LiveCount;

    internal BroadPhase Broad { get; } = new();

    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        stepNumber++;
        MoveKinematicBodies(dt);
        Broad.Sync(full: false);
        foreach (var body in bodies)
            if (!body.IsKinematic) motion.Move(body, dt);
        Broad.Sync(full: true);
        FindTriggerContacts();
        RunCallbacks();
    }

    private void MoveKinematicBodies(float dt)
    {
        foreach (var body in bodies)
        {
            if (body.PendingPosition is { } target)
            {
                var from = body.Transform.Position;
                body.Transform.Position = target;
                body.PendingPosition = null;
                if (body.IsKinematic) body.Velocity = (target - from) / dt;
            }
            else if (body.IsKinematic) body.Velocity = Vector3.Zero;
        }
    }

    private void FindTriggerContacts()
    {
        pairs.Clear();
        Broad.CollectTriggerPairs(Layers, pairs);
        foreach (var (a, b) in pairs)
            if (ShapeMath.Overlap(a.Shape, b.Shape)) contacts.Touch(a, b, ContactKind.Trigger, stepNumber);
    }

    /// <summary>Called by body motion for a solid contact it found this step.</summary>
    internal void TouchSolid(Collider self, Collider other, ContactPoint contact, Vector3 relativeVelocity)
    {
        if (contacts.Touch(self, other, ContactKind.Solid, stepNumber))
            pendingCollisions.Add(new PendingCollision(self, other, contact, relativeVelocity));
    }

    private void RunCallbacks()
    {
        callbackDepth++;
        try
        {
            ReportCollisions();
            ReportTriggers();
        }
        finally
        {
            callbackDepth--;
            if (callbackDepth == 0) contacts.Compact();
        }
    }

    private void ReportCollisions()
    {
        for (var i = 0; i < pendingCollisions.Count; i++)
        {
            var (self, other, contact, relative) = pendingCollisions[i];
            if (!self.IsRegistered || !other.IsRegistered) continue;
            Send(self.GameObject, ContactCallback.CollisionEnter, selfView.Fill(other, contact, relative));
            if (!self.IsRegistered || !other.IsRegistered) continue;
            Send(other.GameObject, ContactCallback.CollisionEnter, otherView.Fill(self, contact with { Normal = -contact.Normal }, -relative));
        }
        pendingCollisions.Clear();
    }

    private void ReportTriggers()
    {
        // Contacts are only added while finding them, never by a callback, so the count cannot grow in this loop.
        var count = contacts.Count;
        for (var i = 0; i < count; i++)
        {
            ref var contact = ref contacts[i];
            if (!contact.Alive) continue;
            var current = contact.SeenStep == stepNumber;
            if (contact.Kind == ContactKind.Solid)
            {
                if (!current) contacts.Kill(i);
                continue;
            }
            if (!current) { EndTrigger(i); continue; }
            if (contact.Fresh) Enter(i);
            SendToBoth(i, ContactCallback.TriggerStay);
        }
    }

    /// <summary>Sends to both objects, checking before each that an earlier handler did not end the contact.</summary>
    private void SendToBoth(int i, ContactCallback callback)
    {
        var (a, b) = (contacts[i].A, contacts[i].B);
        if (contacts[i].Alive) Send(a.GameObject, callback, b);
        if (contacts[i].Alive) Send(b.GameObject, callback, a);
    }

    /// <summary>Each side is marked before it is told, so a handler that ends the contact at once owes that side its exit.</summary>
    private void Enter(int i)
    {
        contacts[i].Fresh = false;
        var (a, b) = (contacts[i].A, contacts[i].B);
        contacts[i].Entered = ContactSides.A;
        Send(a.GameObject, ContactCallback.TriggerEnter, b);
        if (!contacts[i].Alive) return;
        contacts[i].Entered |= ContactSides.B;
        Send(b.GameObject, ContactCallback.TriggerEnter, a);
    }

    /// <summary>Every exit follows an enter on the same object: a side that was never told of the contact is not told of its end.</summary>
    private void EndTrigger(int i)
    {
        var (a, b, entered) = (contacts[i].A, contacts[i].B, contacts[i].Entered);
        contacts.Kill(i);
        if ((entered & ContactSides.A) != 0) Send(a.GameObject, ContactCallback.TriggerExit, b);
        if ((entered & ContactSides.B) != 0) Send(b.GameObject, ContactCallback.TriggerExit, a);
    }

    private void Send(GameObject target, ContactCallback callback, object argument) =>
        ContactCallbacks.Send(target, callback, argument, world.Log);
}
