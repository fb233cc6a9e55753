using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Physics;

/// <summary>A 2D solid contact as seen by one object. Reused by the 2D world: read it during the call and keep no reference.</summary>
public sealed class Collision2D
{
    internal Collision2D() { }

    /// <summary>The other volume.</summary>
    public Collider2D Collider { get; private set; } = null!;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    /// <summary>The receiver's velocity minus the other's.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    internal Collision2D Fill(Collider2D other, Vector2 relativeVelocity)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        return this;
    }
}
