using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>A directional light shining along the object's forward (+z) axis.</summary>
public sealed class Light : Component, IRenderEntry
{
    int IRenderEntry.RenderSlot { get; set; } = -1;

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => World.Rendering.Lights.Add(this);
    protected internal override void OnDisable() => World.Rendering.Lights.Remove(this);
    protected internal override void OnCloned() => ((IRenderEntry)this).RenderSlot = -1;
}
