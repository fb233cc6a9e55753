using Ramparts.Game.Units;

namespace Ramparts.Game.Boosters;

/// <summary>Multiplies the damage of every unit of the side for a while; those still alive at the end get exactly their damage back.</summary>
public sealed class DamageBooster : TimedBooster
{
    protected override void Boost(BattleUnit unit, BoosterCast cast)
    {
        unit.SetDamage(unit.AttackDamage * cast.Data.Multiplier);
        cast.Units.Add(unit);
        Mark(unit, cast.Markers);
    }

    // Units that joined during the boost were never multiplied and are left alone.
    protected override void Undo(BoosterCast cast)
    {
        foreach (var unit in cast.Units)
            if (StillServes(cast.User, unit)) unit.SetDamage(unit.AttackDamage / cast.Data.Multiplier);
    }
}
