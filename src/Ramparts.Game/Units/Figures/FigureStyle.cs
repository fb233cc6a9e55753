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
    /// <summary>A long robe from the waist to the feet, in the armour slot (magicians).</summary>
    public bool Robe { get; init; }

    public static FigureStyle Swordsman { get; } = new() { Weapon = WeaponLook.Sword, Shield = true, Helmet = HelmetLook.Cap };
    public static FigureStyle Miner { get; } = new() { Weapon = WeaponLook.Pick, Cart = true };
    public static FigureStyle Archer { get; } = new() { Weapon = WeaponLook.Bow, Quiver = true, Cape = true, Leather = new(0.42f, 0.3f, 0.18f) };
    public static FigureStyle Spearman { get; } = new() { Weapon = WeaponLook.Spear, Helmet = HelmetLook.Spiked, Shield = true, Armor = true };
    public static FigureStyle Magician { get; } = new() { Weapon = WeaponLook.Staff, Helmet = HelmetLook.PointedHat, Robe = true, Glow = new(0.75f, 0.55f, 1f) };
    /// <summary>Twice a man's height and broad, with a club.</summary>
    public static FigureStyle Giant { get; } = new() { Height = 2f, Bulk = 1.35f, Weapon = WeaponLook.Club, Skin = new(0.72f, 0.6f, 0.5f), Leather = new(0.3f, 0.2f, 0.12f) };
    /// <summary>A summoned creature: small, grey-green, with a short blade.</summary>
    public static FigureStyle Minion { get; } = new() { Height = 0.62f, Bulk = 0.9f, Weapon = WeaponLook.Sword, Skin = new(0.55f, 0.68f, 0.5f) };
}
