using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>A piece of a unit's body or equipment that can be swapped for another of the same slot when the unit is dressed.</summary>
public class UnitItem : Component
{
    public ItemType Type;
}
