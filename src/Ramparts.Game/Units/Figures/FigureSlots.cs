namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The names of the equipment slots, which are also the names of the equipment kinds the unit code swaps by.
/// Every figure has all of them but the cart; a slot its style does not fill is an empty object, so an upgrade
/// can still put a piece there.
/// </summary>
public static class FigureSlots
{
    public const string Weapon = "Weapon";
    public const string Helmet = "Helmet";
    public const string Shield = "Shield";
    public const string Quiver = "Quiver";
    public const string Cart = "Cart";
    public const string Cape = "Cape";
    public const string Armor = "Armor";
    /// <summary>The tip of the weapon, under the weapon slot: where strike effects and blasts are placed.</summary>
    public const string HitPoint = "HitPoint";

    public static IReadOnlyList<string> All { get; } = [Weapon, Helmet, Shield, Quiver, Cart, Cape, Armor];
}
