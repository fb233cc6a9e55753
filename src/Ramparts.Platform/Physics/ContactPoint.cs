using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>Where two volumes met: a point on the surface of the other volume and the direction pointing away from it, towards the receiver.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
