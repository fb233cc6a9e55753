using System.Numerics;

namespace Ramparts.Game.Units;

public partial class BattleUnit
{
    /// <summary>Seconds of game time a hit keeps the unit marked as just attacked.</summary>
    public const float JustAttackedTime = 3f;
    /// <summary>Seconds of game time a dead unit's body stays on the field.</summary>
    public const float BodyRemovalDelay = 3f;

    /// <summary>
    /// The unit's entry for weapon hits and explosions: block chance (when <paramref name="canBlock"/>), the base hit,
    /// then the memory of the hit and its attacker, hit particles, and a strike back. Arrows take the base hit instead.
    /// </summary>
    public void ApplyDamage(float damage, Vector3 hitPoint, BattleUnit? attackingUnit, bool canBlock)
    {
        if (Invulnerable) return;
        if (canBlock && World.Random.Value < BlockChance / 100f) damage = 0f;
        ApplyDamage(damage, hitPoint);
        // What follows runs also when the base ignored the hit because the unit was already down.
        animator?.SetFloat(UnitAnimatorParameters.Health, CurrentHitPoints);
        MarkJustAttacked();
        lastAttackingUnit = attackingUnit;
        if (damageParticlesPrefab != null) EffectPool.Of(World).Spawn(damageParticlesPrefab, hitPoint);
        if (IsAlive && (TargetToAttack == null || closestEnemyUnit == null)) SelfDefense();
    }

    /// <summary>Death: the base reaction, release from the player's control, the fall (a stunned unit stays down as it is) and removal 3 s later.</summary>
    protected override void OnDied()
    {
        base.OnDied();
        if (Selected) FindMatch()?.DeselectUnit();
        animator?.SetBool(UnitAnimatorParameters.IsAlive, false);
        if (!Stunned) CurrentState = UnitState.Death;
        World.Destroy(GameObject, BodyRemovalDelay);
    }

    private void MarkJustAttacked()
    {
        justAttacked = true;
        if (!World.Tweens.Postpone(justAttackedTweenId, JustAttackedTime))
            justAttackedTweenId = World.Tweens.DelayedCall(JustAttackedTime, forgetAttack, this);
    }

    private void ForgetAttack()
    {
        justAttacked = false;
        justAttackedTweenId = 0;
    }
}
