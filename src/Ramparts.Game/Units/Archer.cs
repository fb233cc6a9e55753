using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>
/// The field archer. At each release it shoots at its target if that is within 1.3 × its range along the field,
/// with an arc and a force scaled by the distance (nearer: flatter and harder), and straight ahead otherwise.
/// </summary>
public class Archer : BattleUnit
{
    /// <summary>A target farther than this many ranges along the field gets an untargeted shot.</summary>
    public const float TargetedShotReach = 1.3f;
    /// <summary>The strongest direct shot a near target gets, as a multiple of the distance.</summary>
    public const float MaxForceCoef = 5f;
    /// <summary>The flattest arc, in degrees.</summary>
    public const float MinBallisticAngle = 1f;

    /// <summary>The arrow shown in the drawing hand between nocking and release.</summary>
    public GameObject? arrowInHand;
    /// <summary>The bow's arc at full range; taken from the bow at start.</summary>
    public float maxBallisticAngle;
    /// <summary>The bow's direct-shot force at full range; taken from the bow at start.</summary>
    public float minForceCoef;

    protected override void Awake()
    {
        base.Awake();
        Type = UnitType.Archer;
    }

    protected override void Start()
    {
        base.Start();
        if (Weapon is not ThrowingWeapon bow) return;
        maxBallisticAngle = bow.ballisticsAngle;
        minForceCoef = bow.forceCoef;
    }

    protected override void Update()
    {
        base.Update();
        if (IsAlive && Selected && UserIntentIs(ShootButtonDown) && CurrentState != UnitState.Attack) Attack();
    }

    protected override void OnStateChanged(UnitState state)
    {
        if (state == UnitState.Attack && TargetToAttack != null) Facing.Towards(Transform, TargetToAttack.Transform.Position.X);
    }

    /// <summary>Animation event at the release of the arrow.</summary>
    public void Shoot()
    {
        if (Weapon is not ThrowingWeapon bow) return;
        bow.Fire(Aim(bow));
    }

    public void ShowArrowInHand() => arrowInHand?.SetActive(true);

    public void HideArrowInHand() => arrowInHand?.SetActive(false);

    /// <summary>Walks back to the own castle; no game rule sends archers there.</summary>
    public void MoveToTower()
    {
        if (Owner?.Tower == null) return;
        PointToMove = Owner.Tower.Transform.Position;
        CurrentState = UnitState.Move;
    }

    /// <summary>Sets the bow for the target's distance and returns where to shoot: the target, or none for straight ahead.</summary>
    private Transform? Aim(ThrowingWeapon bow)
    {
        if (TargetToAttack is not { } target) return null;
        var offset = target.Transform.Position - Transform.Position;
        if (new Vector2(offset.X, offset.Z).Length() > SelfDefenseRange * TargetedShotReach) return null;
        Facing.Towards(Transform, target.Transform.Position.X);
        var r = SelfDefenseRange > 0f ? offset.Length() / SelfDefenseRange : 1f;
        bow.ballisticsAngle = MathF.Max(MinBallisticAngle, MathF.Min(maxBallisticAngle * r, maxBallisticAngle));
        bow.forceCoef = MathF.Min(MaxForceCoef, MathF.Max(minForceCoef / r, minForceCoef));
        return target.Transform;
    }
}
