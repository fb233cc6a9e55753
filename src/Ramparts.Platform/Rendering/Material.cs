using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour, lit by the world's lights unless <see cref="Unlit"/>. Materials are shared by
/// reference: changing one changes every renderer that holds it; copy it first for a look of one's own.
/// A colour with alpha below 1 draws see-through.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public Material(Material original) : this(original.Name, original.Color)
    {
        Unlit = original.Unlit;
        Picture = original.Picture;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    /// <summary>Shown at full colour whatever the lighting (bars, glows, markers).</summary>
    public bool Unlit { get; set; }
    /// <summary>Optional picture of the surface; quads and sprites show it.</summary>
    public Picture? Picture { get; set; }

    public bool IsTransparent => Color.A < 0.999f;

    public override string ToString() => Name;
}
