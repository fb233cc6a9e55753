using Ramparts.Platform.Core;

namespace Ramparts.Game.Sides;

/// <summary>Marks a castle part, such as a banner, that the castle colours in its side's colour with the hero.</summary>
public sealed class SideColoured : Component
{
}
