using Ramparts.Game.Units;

namespace Ramparts.Game.Boosters;

/// <summary>
/// Swordsmen strike at the attack animation speed the record gives (set, not multiplied) for a while; at the end
/// every swordsman of the side strikes at its base speed again, unless a later cast still runs.
/// </summary>
public sealed class SwordsmenSpeedBooster : TimedBooster
{
    protected override bool Affects(BattleUnit unit) => unit is Warrior;

    protected override void Boost(BattleUnit unit, BoosterCast cast)
    {
        unit.SetAttackAnimationSpeed(cast.Data.Multiplier);
        Mark(unit, cast.Markers);
    }

    protected override void Undo(BoosterCast cast)
    {
        if (AnotherCastRunsFor(cast.User)) return;
        foreach (var unit in cast.User.Units)
            if (unit is Warrior && !unit.IsDestroyed) unit.SetAttackAnimationSpeed(unit.BaseAttackAnimationSpeed);
    }
}
