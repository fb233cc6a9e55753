using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// How one kind of unit looks: size, build, colours and what it carries. The unit kinds vary these (a giant is
/// taller and bulkier, a minion small); the cloth colour is only the look before the side's colour is applied.
/// </summary>
public sealed record FigureStyle
{
    /// <summary>Uniform scale of the whole rig; 1 is a man about 1.8 units tall.</summary>
    public float Height { get; init; } = 1f;
    /// <summary>Width and depth of the body parts; 1 is an ordinary build.</summary>
    public float Bulk { get; init; } = 1f;
    public Color Skin { get; init; } = new(0.93f, 0.74f, 0.58f);
    public Color Cloth { get; init; } = new(0.78f, 0.78f, 0.76f);
    /// <summary>Boots, belts, straps and quivers.</summary>
    public Color Leather { get; init; } = new(0.36f, 0.24f, 0.15f);
    public Color Metal { get; init; } = new(0.74f, 0.76f, 0.8f);
    public Color Wood { get; init; } = new(0.55f, 0.38f, 0.2f);
    /// <summary>The glowing parts: a staff's orb.</summary>
    public Color Glow { get; init; } = new(0.55f, 0.85f, 1f);

    public WeaponLook Weapon { get; init; } = WeaponLook.Sword;
    public HelmetLook Helmet { get; init; } = HelmetLook.None;
    public bool Shield { get; init; }
    public bool Quiver { get; init; }
    public bool Cape { get; init; }
    public bool Armor { get; init; }
    /// <summary>A cart pulled behind the figure (miners).</summary>
    public bool Cart { get; init; }

    public static FigureStyle Swordsman { get; } = new() { Weapon = WeaponLook.Sword, Shield = true, Helmet = HelmetLook.Cap };
    public static FigureStyle Miner { get; } = new() { Weapon = WeaponLook.Pick, Cart = true };
}
