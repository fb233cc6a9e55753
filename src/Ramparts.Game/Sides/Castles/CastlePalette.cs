using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides.Castles;

/// <summary>The materials of one castle copy, made from its style; damage and rubble are darker shades of the same stone.</summary>
internal sealed class CastlePalette
{
    public CastlePalette(CastleStyle style)
    {
        Wall = new Material("Castle wall", style.Wall);
        Trim = new Material("Castle trim", style.Trim);
        Roof = new Material("Castle roof", style.Roof);
        Door = new Material("Castle door", style.Door);
        Iron = new Material("Castle iron", new Color(0.2f, 0.2f, 0.22f));
        Window = new Material("Castle window", style.Window) { Unlit = style.GlowingWindows };
        Hole = new Material("Castle breach", Shade(style.Wall, 0.35f));
        Rubble = new Material("Castle rubble", Shade(style.Trim, 0.8f));
        Scorch = new Material("Castle scorch", Shade(style.Wall, 0.55f));
        Pole = new Material("Flag pole", new Color(0.35f, 0.27f, 0.18f));
    }

    public Material Wall { get; }
    public Material Trim { get; }
    public Material Roof { get; }
    public Material Door { get; }
    public Material Iron { get; }
    public Material Window { get; }
    public Material Hole { get; }
    public Material Rubble { get; }
    public Material Scorch { get; }
    public Material Pole { get; }

    /// <summary>A banner's own material: the castle gives it the side's colour.</summary>
    public static Material Banner() => new("Banner", new Color(0.85f, 0.85f, 0.8f)) { Unlit = true };

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f);
}
