using Ramparts.Platform.Core;

namespace Ramparts.Game.Sides;

/// <summary>One of a castle's defense lines: it keeps a post for every unit that joins it.</summary>
public class DefenseLine : Component
{
}
