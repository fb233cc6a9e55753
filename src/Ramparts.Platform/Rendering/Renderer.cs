using Ramparts.Platform.Core;

namespace Ramparts.Platform.Rendering;

/// <summary>
/// Something the host draws in the world. It is drawn exactly while it is enabled on an active object: enabling
/// registers it with the world's <see cref="RenderRegistry"/>, disabling removes it.
/// </summary>
public abstract class Renderer : Component, IRenderEntry
{
    private ShaderValues? values;

    int IRenderEntry.RenderSlot { get; set; } = -1;

    /// <summary>Per-renderer values read by the drawing of this renderer's material.</summary>
    public ShaderValues Values => values ??= new ShaderValues();

    /// <summary>Kept for templates that set it; this renderer draws no shadows.</summary>
    public bool CastShadows { get; set; }

    public void SetFloat(string name, float value) => Values.SetFloat(name, value);
    public float GetFloat(string name, float fallback = 0f) => values?.GetFloat(name, fallback) ?? fallback;

    public bool TryGetFloat(string name, out float value)
    {
        value = 0f;
        return values != null && values.TryGetFloat(name, out value);
    }

    /// <summary>Copies this renderer's values into <paramref name="block"/> (read, change, write back with <see cref="SetValues"/>).</summary>
    public void GetValues(ShaderValues block) => block.CopyFrom(Values);
    public void SetValues(ShaderValues block) => Values.CopyFrom(block);

    protected internal override void OnEnable() => AddTo(World.Rendering);
    protected internal override void OnDisable() => RemoveFrom(World.Rendering);

    /// <summary>Whether a camera with this culling mask draws this renderer.</summary>
    public bool IsSeenBy(Camera camera) => (camera.CullingMask & (1 << (GameObject.Layer & 31))) != 0;

    private protected abstract void AddTo(RenderRegistry registry);
    private protected abstract void RemoveFrom(RenderRegistry registry);

    protected internal override void OnCloned()
    {
        ((IRenderEntry)this).RenderSlot = -1;
        if (values == null) return;
        var copy = new ShaderValues();
        copy.CopyFrom(values);
        values = copy;
    }
}
