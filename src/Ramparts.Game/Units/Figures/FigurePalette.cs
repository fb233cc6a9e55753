using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The materials of one figure. Cloth is handed out as a fresh material per part, because colouring a unit
/// changes its parts' own materials and must not recolour other figures.
/// </summary>
internal sealed class FigurePalette
{
    private readonly FigureStyle style;

    public FigurePalette(FigureStyle style)
    {
        this.style = style;
        Skin = new Material("Skin", style.Skin);
        Leather = new Material("Leather", style.Leather);
        Metal = new Material("Metal", style.Metal);
        Wood = new Material("Wood", style.Wood);
        Glow = new Material("Glow", style.Glow) { Unlit = true };
    }

    public Material Skin { get; }
    public Material Leather { get; }
    public Material Metal { get; }
    public Material Wood { get; }
    public Material Glow { get; }

    public Material NewCloth() => new("Cloth", style.Cloth);
}
