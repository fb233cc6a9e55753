namespace Ramparts.Game.Ai;

/// <summary>The opponent's attitude when it chooses army orders.</summary>
public enum AIGameStyle
{
    /// <summary>Always holds the defense line.</summary>
    Passive = 0,
    Defensive = 1,
    Balanced = 2,
    Offensive = 3,
    /// <summary>Always attacks.</summary>
    Aggressive = 4,
}
