using System.Numerics;
using Ramparts.Game.Sides;

namespace Ramparts.Game.Units;

/// <summary>
/// Sends each kind of hit to the entry point of what was hit, chosen by its concrete class: units have their own
/// entry (block chance, attacker memory), castles and walls theirs, anything else takes the base hit.
/// </summary>
public static class HitRouting
{
    /// <summary>A held or thrown weapon in contact: blockable by units; the attacker is none for a thrown spear.</summary>
    public static HitTarget WeaponHit(Damageable target, float damage, Vector3 hitPoint, BattleUnit? attacker)
    {
        switch (target)
        {
            case BattleUnit unit: unit.ApplyDamage(damage, hitPoint, attacker, canBlock: true); return HitTarget.Unit;
            case Tower tower: tower.ApplyDamage(damage, hitPoint, attacker); return HitTarget.Castle;
            case Wall wall: wall.ApplyDamage(damage, hitPoint, attacker); return HitTarget.Wall;
            default: target.ApplyDamage(damage, hitPoint); return HitTarget.Other;
        }
    }

    /// <summary>An arrow: units take the base hit (never blocked, no attacker to strike back at); castles their entry.</summary>
    public static HitTarget ArrowHit(Damageable target, float damage, Vector3 hitPoint)
    {
        switch (target)
        {
            case BattleUnit unit: unit.ApplyDamage(damage, hitPoint); return HitTarget.Unit;
            case Tower tower: tower.ApplyDamage(damage, hitPoint, null); return HitTarget.Castle;
            default: target.ApplyDamage(damage, hitPoint); return target is Wall ? HitTarget.Wall : HitTarget.Other;
        }
    }

    /// <summary>An explosion: units take it through their entry, never blocked, remembering the blast's owner; all else the base hit.</summary>
    public static HitTarget ExplosionHit(Damageable target, float damage, Vector3 hitPoint, BattleUnit? owner)
    {
        if (target is BattleUnit unit)
        {
            unit.ApplyDamage(damage, hitPoint, owner, canBlock: false);
            return HitTarget.Unit;
        }
        target.ApplyDamage(damage, hitPoint);
        return target switch { Tower => HitTarget.Castle, Wall => HitTarget.Wall, _ => HitTarget.Other };
    }
}
