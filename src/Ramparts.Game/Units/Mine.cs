using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>A gold mine in a level; miners walk to it and fill their carts there.</summary>
// TODO: a stand-in that only marks the place; the miners' work at the mine replaces it.
public class Mine : Component
{
}
