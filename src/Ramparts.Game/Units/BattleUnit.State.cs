namespace Ramparts.Game.Units;

public partial class BattleUnit
{
    /// <summary>
    /// The unit's state. Every write, also of the same state, sets the animation bool of the new state alone and
    /// raises <see cref="StateChanged"/>.
    /// </summary>
    public UnitState CurrentState
    {
        get => currentState;
        set
        {
            currentState = value;
            MirrorIntoAnimator(value);
            StateChanged(value);
        }
    }

    /// <summary>Starts a strike, unless stunned.</summary>
    public void Attack()
    {
        if (!Stunned) CurrentState = UnitState.Attack;
    }

    /// <summary>Knocks the unit down until its stun animation calls <see cref="OffStun"/>; nothing if immune or already stunned.</summary>
    public void Stun()
    {
        if (ImmuneToStun || Stunned) return;
        Stunned = true;
        CurrentState = UnitState.Stun;
        // Knocked down again before the body left its last stun, the clip would stay finished and never call
        // OffStun: the unit would lie stunned for good. So the clip starts over.
        if (CheckAnimationState(UnitState.Stun)) animator!.Play(UnitAnimatorParameters.StateBool(UnitState.Stun));
    }

    /// <summary>Animation event at the end of the stun: a living unit gets up.</summary>
    public void OffStun()
    {
        if (!IsAlive) return;
        Stunned = false;
        CurrentState = UnitState.Idle;
    }

    /// <summary>True when the body layer of the animation is in the state named after <paramref name="state"/>.</summary>
    public bool CheckAnimationState(UnitState state) =>
        animator != null && animator.GetCurrentStateInfo(0).IsName(UnitAnimatorParameters.StateBool(state));

    public void SetAttackAnimationSpeed(float speed)
    {
        CurrentAttackAnimationSpeed = speed;
        animator?.SetFloat(UnitAnimatorParameters.AttackAnimationSpeed, speed);
    }

    /// <summary>Animation event at the start of a strike: the weapon's contact volume goes on, armed for one hit.</summary>
    public virtual void WeaponStartHit() => Weapon?.SetCollider(true);

    /// <summary>Animation event at the end of a strike.</summary>
    public virtual void WeaponEndHit()
    {
    }

    /// <summary>The normalised time of the body layer's current animation (past 1 for a looping clip's later passes).</summary>
    protected float BodyAnimationTime() => animator?.GetCurrentStateInfo(0).NormalizedTime ?? 0f;

    private void MirrorIntoAnimator(UnitState state)
    {
        if (animator == null) return;
        var bools = UnitAnimatorParameters.StateBools;
        for (var i = 0; i < bools.Length; i++) animator.SetBool(bools[i], false);
        animator.SetBool(UnitAnimatorParameters.StateBool(state), true);
    }
}
