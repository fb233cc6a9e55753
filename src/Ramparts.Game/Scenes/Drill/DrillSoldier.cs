using Ramparts.Game.Units;

namespace Ramparts.Game.Scenes.Drill;

/// <summary>
/// A soldier of the siege drill. Until the weapons land their own blows, its strike lands on its target at the
/// strike's start when the target's nearest face is within the weapon's reach: enough to see a fight, no more.
/// </summary>
public sealed class DrillSoldier : BattleUnit
{
    /// <summary>How far beyond its own half-width the blade reaches.</summary>
    public float reach = 0.9f;

    public override void WeaponStartHit()
    {
        base.WeaponStartHit();
        if (TargetToAttack is not { IsAlive: true } target || !target.GameObject.ActiveInHierarchy) return;
        var point = NearestPoint(target);
        var limit = unitWidth * 2f + reach;
        if (HorizontalDistanceSquared(point) <= limit * limit)
            HitRouting.WeaponHit(target, Weapon?.Damage ?? AttackDamage, point + System.Numerics.Vector3.UnitY, this);
    }

    protected override void Awake()
    {
        base.Awake();
        Type = UnitType.Warrior;
    }
}
