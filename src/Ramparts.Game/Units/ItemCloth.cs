using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units;

/// <summary>On an equipment piece: its cloth parts, which take the side's colour like the body's cloth once the piece is worn.</summary>
public sealed class ItemCloth : Component
{
    public MeshRenderer[] Parts = [];
}
