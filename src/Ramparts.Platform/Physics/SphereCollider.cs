using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>A sphere volume; its radius grows with the largest of the transform's world scale factors.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { center = value; SettingsChanged(); } }

    /// <summary>Radius before scale; a negative radius is read as its size.</summary>
    public float Radius { get => radius; set { radius = MathF.Abs(value); SettingsChanged(); } }

    internal override WorldShape PlaceShape() =>
        WorldShape.Sphere(Transform.TransformPoint(center), radius * LargestScale(Transform.LossyScale));
}
