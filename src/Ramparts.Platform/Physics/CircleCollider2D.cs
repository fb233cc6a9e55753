using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>A 2D circle volume; its radius grows with the larger of the transform's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape2D PlaceAt(Vector2 center, float angleRadians, Vector2 scale) =>
        Shape2D.Circle(center, MathF.Abs(Radius) * MathF.Max(scale.X, scale.Y));
}
