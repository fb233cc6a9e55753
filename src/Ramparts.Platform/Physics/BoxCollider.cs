using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>
/// A box volume. It turns with its transform (contacts and queries use the oriented box) and stretches with the
/// transform's world scale; <see cref="Collider.Bounds"/> is the axis-aligned box around it. Mirroring (negative
/// scale) keeps the box the same size. Under a parent scaled unevenly and turned, the box keeps the stretched axes'
/// lengths but not their skew.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { center = value; SettingsChanged(); } }

    /// <summary>Size in the object's local space (before scale); negative components are read as positive.</summary>
    public Vector3 Size { get => size; set { size = Vector3.Abs(value); SettingsChanged(); } }

    internal override WorldShape PlaceShape() =>
        WorldShape.Box(Transform.LocalToWorld, center, size * 0.5f);
}
