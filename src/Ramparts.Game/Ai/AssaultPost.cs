using Ramparts.Game.Units;

namespace Ramparts.Game.Ai;

/// <summary>
/// One unit of an assault army and the spot it holds, in the level's own coordinates (x along the battlefield,
/// z in depth). The unit faces the player's side.
/// </summary>
public sealed class AssaultPost
{
    public required UnitData Unit { get; init; }
    public float X { get; init; }
    public float Z { get; init; }
}
