using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>A solid contact that began during body motion, waiting to be reported once all bodies have moved.</summary>
internal readonly record struct PendingCollision(Collider Self, Collider Other, ContactPoint Contact, Vector3 RelativeVelocity);
