using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>
/// Text placed in the world (damage numbers, "+10" gold), centred on the object. Right-to-left text must be
/// shaped and put in visual order before it is set.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = string.Empty;
    /// <summary>Height of a line in world units, before the transform's scale.</summary>
    public float FontSize { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    /// <summary>Faces the camera whatever the object's rotation.</summary>
    public bool Billboard { get; set; } = true;
    /// <summary>Width of a dark rim around the letters, as a share of the font size; 0 for none.</summary>
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    private protected override void AddTo(RenderRegistry registry) => registry.Texts.Add(this);
    private protected override void RemoveFrom(RenderRegistry registry) => registry.Texts.Remove(this);
}
