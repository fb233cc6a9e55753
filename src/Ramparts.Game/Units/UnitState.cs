namespace Ramparts.Game.Units;

/// <summary>
/// What a unit's body is doing. The names double as the boolean parameters of every unit's animation state machine,
/// of which exactly one is true.
/// </summary>
public enum UnitState
{
    Idle = 0,
    Move = 1,
    /// <summary>Handled exactly like <see cref="Move"/>; no code enters it.</summary>
    Run = 2,
    Mine = 3,
    Death = 4,
    Victory = 5,
    Attack = 6,
    /// <summary>Reserved for the animation set; never entered by unit code.</summary>
    AttackObj = 7,
    /// <summary>A spearman's spear throw.</summary>
    AttackDist = 8,
    Stun = 9,
}
