using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Sides.Castles;

/// <summary>What sets one castle template apart from another: its size, its stone and roofs, its towers and battlements.</summary>
public sealed record CastleStyle
{
    /// <summary>Length of the keep along the field, from its front face back.</summary>
    public float Width { get; init; } = 7f;
    /// <summary>Depth of the keep.</summary>
    public float Depth { get; init; } = 6f;
    public float Height { get; init; } = 7f;
    /// <summary>How far the towers rise above the keep.</summary>
    public float TowerRise { get; init; } = 2.6f;
    public float TowerDiameter { get; init; } = 2.3f;
    /// <summary>A third, taller tower behind the keep.</summary>
    public bool Donjon { get; init; }
    /// <summary>Square timber towers instead of round stone ones.</summary>
    public bool SquareTowers { get; init; }
    /// <summary>Pointed stakes instead of square merlons.</summary>
    public bool Stakes { get; init; }
    public Color Wall { get; init; } = new(0.74f, 0.71f, 0.64f);
    /// <summary>Plinth, bands, frames and tower masonry.</summary>
    public Color Trim { get; init; } = new(0.56f, 0.53f, 0.49f);
    public Color Roof { get; init; } = new(0.3f, 0.36f, 0.5f);
    public Color Door { get; init; } = new(0.38f, 0.25f, 0.14f);
    /// <summary>Window openings; a glow shows them lit.</summary>
    public Color Window { get; init; } = new(0.12f, 0.11f, 0.12f);
    public bool GlowingWindows { get; init; }
    public int WallArchers { get; init; } = 2;
}
