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

    internal override WorldShape PlaceShape()
    {
        var m = Transform.LocalToWorld;
        var scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        return WorldShape.Sphere(Vector3.Transform(center, m), radius * scale);
    }
}
