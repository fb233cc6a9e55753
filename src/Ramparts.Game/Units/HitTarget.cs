namespace Ramparts.Game.Units;

/// <summary>What a routed hit landed on, so the striker can choose its hit sound.</summary>
public enum HitTarget
{
    Unit,
    Castle,
    Wall,
    Other,
}
