using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Physics;

/// <summary>
/// A solid contact as seen by one of the two objects: the other volume, its body, the first contact point and the
/// relative velocity. The physics world reuses these objects: read what you need during the call and keep no reference.
/// </summary>
public sealed class Collision
{
    internal Collision() { }

    /// <summary>The other volume.</summary>
    public Collider Collider { get; private set; } = null!;
    /// <summary>The other volume's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>The first point of contact; its normal points from the other volume towards the receiver.</summary>
    public ContactPoint Contact { get; private set; }
    public int ContactCount => 1;
    /// <summary>The receiver's velocity minus the other's at the moment of contact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public ContactPoint GetContact(int index) =>
        index == 0 ? Contact : throw new ArgumentOutOfRangeException(nameof(index), index, "A collision reports one contact point, index 0.");

    internal Collision Fill(Collider other, ContactPoint contact, Vector3 relativeVelocity)
    {
        Collider = other;
        Contact = contact;
        RelativeVelocity = relativeVelocity;
        return this;
    }
}
