using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>A 2D box volume; it stretches with the transform's scale and turns with its z rotation.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape2D PlaceAt(Vector2 center, float angleRadians, Vector2 scale) =>
        Shape2D.Box(center, angleRadians, Size * 0.5f * scale);
}
