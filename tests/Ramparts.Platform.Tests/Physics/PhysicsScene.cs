/*
 * Gives the physics tests a small world to build in and a recorder for what the engine reports. A
 * test places volumes through Box and Sphere, turns some into bodies with Body, attaches a
 * ContactLog with Log, then advances time with Steps and compares the recorded strings. A log has
 * to be attached before the steps it should witness, because it knows nothing of earlier
 * callbacks.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Physics;

/// <summary>Writes down every contact callback its object receives, as "enter other", "stay other", "exit other", "hit other".</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Keeps the contact details that the strings in Events leave out; solid 3D hits land in both
    /// lists, in the same order.
    /// </summary>
    public readonly List<(Collider Other, ContactPoint Contact, Vector3 RelativeVelocity)> Hits = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");
    protected internal override void OnTriggerStay(Collider other) => Events.Add($"stay {other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");
    protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add($"enter2D {other.Name}");
    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add($"exit2D {other.Name}");
    protected internal override void OnCollisionEnter2D(Collision2D collision) => Events.Add($"hit2D {collision.Collider.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add($"hit {collision.Collider.Name}");
        Hits.Add((collision.Collider, collision.Contact, collision.RelativeVelocity));
    }
}

/// <summary>A test world with one-line builders for volumes and bodies; one frame of 1/50 s is exactly one physics step.</summary>
public sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public TestWorld Test { get; } = new();
    public World World => Test.World;
    public PhysicsWorld Physics => World.Physics;

    public void Steps(int count = 1)
    {
        for (var i = 0; i < count; i++) World.Step(Step);
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var box = Object(name, position, layer).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, int layer = 0)
    {
        var sphere = Object(name, position, layer).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// The body goes on the volume's own object, so the volume must exist first; velocity is in
    /// units per second, so 30 covers 0.6 per step.
    /// </summary>
    public Rigidbody Body(Collider volume, Vector3 velocity = default, bool gravity = true)
    {
        var body = volume.GameObject.AddComponent<Rigidbody>();
        body.Velocity = velocity;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>
    /// Reuses a log already on the object, so two volumes of one object share one log and no
    /// callback is written twice.
    /// </summary>
    public static ContactLog Log(Component on) => on.GameObject.GetComponent<ContactLog>() ?? on.GameObject.AddComponent<ContactLog>();

    /// <summary>
    /// Position and layer are set before the caller adds a volume, so the volume starts out in its
    /// final place.
    /// </summary>
    private GameObject Object(string name, Vector3 position, int layer)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        obj.Layer = layer;
        return obj;
    }
}
