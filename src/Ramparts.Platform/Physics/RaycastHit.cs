using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>The first volume a ray met: where, with which surface direction, and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public Core.Transform Transform => Collider.Transform;
}
