using System.Numerics;
using Ramparts.Game.Units;

namespace Ramparts.Game.Sides;

/// <summary>A side's castle: what a match is won or lost by. Hits by weapons and arrows arrive through its own entry.</summary>
public class Tower : Damageable
{
    /// <summary>The castle's entry for hits by weapons and arrows; the attacker is none for arrows and thrown spears.</summary>
    public virtual void ApplyDamage(float damage, Vector3 hitPoint, BattleUnit? attackingUnit) => ApplyDamage(damage, hitPoint);
}
