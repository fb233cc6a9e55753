using System.Numerics;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>
/// A flat picture (or a plain coloured rectangle when <see cref="Picture"/> is null) in the object's xy plane,
/// facing -z. Sprites draw after solid shapes, lower <see cref="SortingOrder"/> first, then farther ones first.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Picture? Picture { get; set; }
    /// <summary>Multiplies the picture's colours (the colour itself for a plain rectangle).</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Size in local units before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>The point of the rectangle placed at the object's position, 0..1 from the bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>Turns to face the camera, keeping the object's position and scale.</summary>
    public bool Billboard { get; set; }
    public int SortingOrder { get; set; }

    private protected override void AddTo(RenderRegistry registry) => registry.Sprites.Add(this);
    private protected override void RemoveFrom(RenderRegistry registry) => registry.Sprites.Remove(this);
}
