using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>
/// An archer on a castle's wall, manned while enough units shelter inside. It never walks and cannot be hurt; it
/// shoots fast direct arrows at the body of the nearest enemy in range, led by where that enemy is walking.
/// </summary>
public class TowerArcher : BattleUnit
{
    /// <summary>The castle's arrows.</summary>
    public Template? arrowPrefab;
    /// <summary>The arrow shown in the drawing hand between nocking and release.</summary>
    public GameObject? arrowInHand;
    /// <summary>Multiplier of the direct shot: castle arrows fly fast and straight.</summary>
    public float bowForce = 50f;

    protected override void Awake()
    {
        base.Awake();
        Type = UnitType.Archer;
    }

    protected override void Start()
    {
        OverrideControl = true;
        base.Start();
        SetBowParameters();
    }

    /// <summary>Direct shots at the target's centre led by its walking, with the castle's arrows and force. The castle calls it too.</summary>
    public void SetBowParameters()
    {
        if (Weapon is not ThrowingWeapon bow) return;
        bow.useBallistics = false;
        if (arrowPrefab != null) bow.projectilePrefab = arrowPrefab;
        bow.useCorrection = true;
        bow.forceCoef = bowForce;
    }

    /// <summary>The castle archer's own decision: only look for the nearest enemy.</summary>
    public override void MainAIControl()
    {
        if (GameObject.ActiveInHierarchy) closestEnemyUnit = FindClosestEnemy();
    }

    // The castle archer stays on its wall: it neither shelters nor takes a post.
    public override void MoveToShelter()
    {
    }

    public override void MoveToDefensePoint()
    {
    }

    /// <summary>Never walks: aims at the nearest enemy every frame, or stands.</summary>
    protected override void Update()
    {
        if (closestEnemyUnit != null)
        {
            TargetToAttack = closestEnemyUnit;
            CurrentState = UnitState.Attack;
        }
        else
        {
            CurrentState = UnitState.Idle;
        }
    }

    /// <summary>Animation event at the release: no target, no shot.</summary>
    public void Shoot()
    {
        animator?.SetFloat(UnitAnimatorParameters.AttackAnimationSpeed, CurrentAttackAnimationSpeed);
        if (Weapon is ThrowingWeapon bow && TargetToAttack != null) bow.Fire(TargetToAttack.Transform);
    }

    public void ShowArrowInHand() => arrowInHand?.SetActive(true);

    public void HideArrowInHand() => arrowInHand?.SetActive(false);
}
