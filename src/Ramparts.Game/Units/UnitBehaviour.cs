namespace Ramparts.Game.Units;

/// <summary>The standing army order a side gives all its units.</summary>
public enum UnitBehaviour
{
    /// <summary>Go into the castle.</summary>
    Shelter = 0,
    /// <summary>Hold the defense line.</summary>
    Defense = 1,
    /// <summary>Advance on the enemy.</summary>
    Attack = 2,
}
