using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The materials of an equipment piece at an upgrade level (tier 0 to 3): iron, then steel, then dark steel with
/// gold trim, then gold. Cloth is handed out fresh per part, since the side's colour is put on each part's own material.
/// </summary>
internal sealed class ItemLook
{
    private static readonly Color[] Metals = [new(0.6f, 0.62f, 0.66f), new(0.82f, 0.84f, 0.89f), new(0.36f, 0.39f, 0.46f), new(0.95f, 0.76f, 0.22f)];
    private static readonly Color[] Trims = [new(0.5f, 0.52f, 0.55f), new(0.7f, 0.72f, 0.78f), new(0.93f, 0.74f, 0.2f), new(1f, 0.85f, 0.35f)];
    private static readonly Color[] Woods = [new(0.55f, 0.38f, 0.2f), new(0.5f, 0.33f, 0.17f), new(0.33f, 0.2f, 0.11f), new(0.3f, 0.17f, 0.1f)];

    public ItemLook(int tier, Color? glow = null)
    {
        Tier = Math.Clamp(tier, 0, 3);
        Metal = new Material("Metal", Metals[Tier]);
        Trim = new Material("Trim", Trims[Tier]);
        Wood = new Material("Wood", Woods[Tier]);
        Leather = new Material("Leather", new Color(0.36f, 0.24f, 0.15f));
        Glow = new Material("Glow", glow ?? new Color(0.55f, 0.85f, 1f)) { Unlit = true };
        Gold = new Material("Gold", new Color(1f, 0.82f, 0.25f));
    }

    public int Tier { get; }
    public Material Metal { get; }
    public Material Trim { get; }
    public Material Wood { get; }
    public Material Leather { get; }
    public Material Glow { get; }
    public Material Gold { get; }

    /// <summary>How much bigger the piece is at this tier: 1 at tier 0, growing by <paramref name="step"/> a tier.</summary>
    public float Grow(float step) => 1f + step * Tier;

    public static Material Cloth() => new("Cloth", new Color(0.78f, 0.78f, 0.76f));
}
