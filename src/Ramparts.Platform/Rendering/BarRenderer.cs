using System.Numerics;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>
/// A bar in the world (health, cart fullness): a background with a fill drawn from the left. The filled share is
/// the renderer's "_Fill" value, so code that sets shader values drives it as it would a bar material.
/// </summary>
public sealed class BarRenderer : Renderer
{
    /// <summary>Width and height in local units, before the transform's scale.</summary>
    public Vector2 Size { get; set; } = new(1f, 0.12f);
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.1f, 0.85f);
    public Color FillColor { get; set; } = new(0.2f, 0.85f, 0.25f);
    /// <summary>Gap between the background's edge and the fill, in local units.</summary>
    public float Border { get; set; } = 0.02f;
    /// <summary>Faces the camera whatever the object's rotation.</summary>
    public bool Billboard { get; set; } = true;

    /// <summary>The filled share, 0..1 (the "_Fill" value; full when never set).</summary>
    public float Fill
    {
        get => MathUtil.Clamp01(GetFloat(ShaderValues.Fill, 1f));
        set => SetFloat(ShaderValues.Fill, value);
    }

    private protected override void AddTo(RenderRegistry registry) => registry.Bars.Add(this);
    private protected override void RemoveFrom(RenderRegistry registry) => registry.Bars.Remove(this);
}
