using Ramparts.Game.Units;

namespace Ramparts.Game.Boosters;

/// <summary>Heals every wounded living unit of the side by a share of its maximum hit points; every unit shows the marker.</summary>
public sealed class HealingBooster : TimedBooster
{
    protected override void Boost(BattleUnit unit, BoosterCast cast)
    {
        if (unit.IsAlive && unit.CurrentHitPoints < unit.MaxHitPoints) unit.Heal(unit.MaxHitPoints * cast.Data.HealValue);
        Mark(unit, cast.Markers);
    }

    protected override void Undo(BoosterCast cast) { }
}
