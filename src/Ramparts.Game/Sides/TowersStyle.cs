namespace Ramparts.Game.Sides;

/// <summary>
/// The castle templates of the game. No battle rule reads it; loading checks every castle template a record
/// names against it, which catches a mistyped castle name before a battle needs it.
/// </summary>
public sealed class TowersStyle
{
    public IReadOnlyList<string> TowersPrefabs { get; init; } = [];
}
