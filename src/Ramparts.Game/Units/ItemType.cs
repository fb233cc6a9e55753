namespace Ramparts.Game.Units;

/// <summary>The slot an equipment piece fills on a unit's body.</summary>
public enum ItemType
{
    Weapon = 0,
    Helmet = 1,
    Shield = 2,
    Quiver = 3,
    Cart = 4,
    CatapultUpgrade = 5,
    CatapultPart = 6,
    Cape = 7,
    Armor = 8,
}
