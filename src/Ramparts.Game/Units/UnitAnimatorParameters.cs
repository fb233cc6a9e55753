namespace Ramparts.Game.Units;

/// <summary>
/// Parameters every unit's animation controller has besides one bool per <see cref="UnitState"/> name: the unit
/// writes them, the clips read them.
/// </summary>
public static class UnitAnimatorParameters
{
    public const string IsAlive = "isAlive";
    public const string MoveAnimationSpeed = "MoveAnimationSpeed";
    public const string AttackAnimationSpeed = "AttackAnimationSpeed";
    public const string Health = "Health";

    /// <summary>The bool of each state, indexed by the state's value.</summary>
    public static readonly string[] StateBools = Enum.GetNames<UnitState>();

    public static string StateBool(UnitState state) =>
        (uint)state < (uint)StateBools.Length ? StateBools[(int)state] : state.ToString();
}
