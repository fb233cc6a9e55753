using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>On the templates of catapult upgrade levels: the new shape and look of each catapult part, index by index.</summary>
public sealed class CatapultUpgrade : Component
{
    public UnitItem[] Parts = [];
}
