using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Units;

// The army order carried out four times a second: shelter in the castle, hold the post in the defense line, or
// advance and fight. Targeting (searches, attack spot) is in BattleUnit.Targeting.
public partial class BattleUnit
{
    /// <summary>How far beyond its range around its post a defender still goes after an enemy.</summary>
    public const float DefenseReach = 15f;
    /// <summary>With no target in reach an attacker strikes the enemy castle from within this many times its range.</summary>
    public const float CastleReachFactor = 1.25f;
    /// <summary>With no enemy castle an attacker advances this far along +x from its post and waits.</summary>
    public const float AdvanceWithoutCastle = 50f;

    /// <summary>Beyond this share of a strike's animation a unit may turn, follow its target or give up.</summary>
    private const float StrikeSettled = 0.9f;

    /// <summary>The decision tick, every <see cref="DecisionPeriod"/> s of game time from the start step until removal.</summary>
    public virtual void MainAIControl()
    {
        if (!IsAlive)
        {
            if (!Stunned && CurrentState != UnitState.Death) CurrentState = UnitState.Death;
            return;
        }
        // A unit sheltered, steered, knocked down or taken out of the match makes no decision of its own.
        if (!IsActiveAndEnabled || Selected || Stunned || OverrideControl) return;
        FollowOrder();
        KeepStriking();
        if (CurrentState is not (UnitState.Move or UnitState.Run)) return;
        Weapon?.SetCollider(false);
        CloseIn();
        if (HorizontalDistanceSquared(PointToMove) <= positionThreshold * positionThreshold) Arrive();
    }

    /// <summary>Goes home: drops the target and walks to the castle's spawn point, where the castle takes it in. Nothing without a castle.</summary>
    public virtual void MoveToShelter()
    {
        if (!Exists(Owner?.Tower)) return;
        CurrentBattleState = BattleState.MovingToShelter;
        SetTargetToAttack(null);
        PointToMove = ShelterPoint();
        if (!Stunned) CurrentState = UnitState.Move;
    }

    /// <summary>Drops the target and walks to the post.</summary>
    public virtual void MoveToDefensePoint()
    {
        CurrentBattleState = BattleState.MovingToDefensePoint;
        SetTargetToAttack(null);
        if (DefensePoint == null) return;
        PointToMove = DefensePoint.Position;
        if (!Stunned) CurrentState = UnitState.Move;
    }

    /// <summary>
    /// Turns the unit the way <paramref name="point"/> faces. Under a mirrored castle that is the mirrored way, which
    /// the point's rotation alone does not tell.
    /// </summary>
    public void TakeRotationOf(Transform point)
    {
        var forward = Vector3.TransformNormal(Vector3.UnitZ, point.LocalToWorld) with { Y = 0f };
        Transform.Rotation = forward.LengthSquared() > 1e-12f
            ? MathUtil.LookRotation(Vector3.Normalize(forward), Vector3.UnitY)
            : point.Rotation;
    }

    /// <summary>Released by the player, a unit goes back to its castle or its post; under attack the next tick takes over.</summary>
    protected virtual void OnSelectionChanged(BattleUnit unit, bool isSelected)
    {
        if (isSelected) return;
        if (Behaviour == UnitBehaviour.Shelter) MoveToShelter();
        else if (Behaviour == UnitBehaviour.Defense) MoveToDefensePoint();
    }

    private void FollowOrder()
    {
        switch (Behaviour)
        {
            case UnitBehaviour.Shelter: MoveToShelter(); break;
            case UnitBehaviour.Defense when ActiveDefense: HoldPost(); break;
            case UnitBehaviour.Attack when ActiveAttack: Advance(); break;
        }
    }

    // An enemy near enough to the post is fought; otherwise the unit walks back or stands guard there.
    private void HoldPost()
    {
        if (DefensePoint == null) return;
        closestEnemyUnit = FindClosestEnemy();
        var post = DefensePoint.Position;
        if (IsLiveTarget(closestEnemyUnit) && MathF.Abs(closestEnemyUnit!.Transform.Position.X - post.X) < SelfDefenseRange + DefenseReach)
        {
            AttackClosestEnemy();
        }
        else if (HorizontalDistanceSquared(post) > positionThreshold * positionThreshold)
        {
            MoveToDefensePoint();
        }
        else
        {
            CurrentBattleState = BattleState.StayingOnDefensePoint;
            CurrentState = UnitState.Idle;
            TakeRotationOf(DefensePoint);
        }
    }

    // Walls first, then enemy units, both within range along x; with neither, on towards the enemy castle.
    private void Advance()
    {
        closestWall = FindClosestWall();
        Damageable? candidate = closestWall;
        if (candidate == null) candidate = closestEnemyUnit = FindClosestEnemy();
        if (candidate == null) MarchOn();
        else if (IsLiveTarget(candidate)) SetTargetToAttack(candidate);
    }

    private void MarchOn()
    {
        if (Exists(EnemyTower)) MarchOnCastle(EnemyTower!);
        else MarchPastPost();
    }

    // Measured along x, as every search is: the castle is deeper than the lane, and a unit marching on a lane
    // beside its middle would otherwise reach its face without ever being near enough to take it on.
    private void MarchOnCastle(Tower castle)
    {
        if (MathF.Abs(castle.Transform.Position.X - Transform.Position.X) < SelfDefenseRange * CastleReachFactor)
        {
            AttackEnemyTower();
            return;
        }
        PointToMove = new Vector3(castle.Transform.Position.X, 0f, Transform.Position.Z);
        if (CurrentState != UnitState.Move) CurrentState = UnitState.Move;
    }

    // No castle to take: the army advances a fixed distance past its posts and waits there, unless an enemy still
    // stands out of reach somewhere (an archer shooting from beyond the line would otherwise hold the battle for good).
    private void MarchPastPost()
    {
        if (NearestEnemyAnywhere() is { } straggler)
        {
            PointToMove = new Vector3(straggler.Transform.Position.X, 0f, Transform.Position.Z);
            if (CurrentState != UnitState.Move) CurrentState = UnitState.Move;
            return;
        }
        if (DefensePoint != null)
        {
            var goal = DefensePoint.Position + new Vector3(AdvanceWithoutCastle, 0f, 0f);
            if (HorizontalDistanceSquared(goal) > positionThreshold * positionThreshold)
            {
                PointToMove = goal;
                if (CurrentState != UnitState.Move) CurrentState = UnitState.Move;
                return;
            }
        }
        StandAtEase();
    }

    // Only asked when nothing is within range and there is no castle, so a plain pass over the enemy's units will do.
    private BattleUnit? NearestEnemyAnywhere()
    {
        var opponents = match?.OpponentOf(Owner);
        if (opponents == null) return null;
        BattleUnit? best = null;
        var bestDistance = float.MaxValue;
        var x = Transform.Position.X;
        foreach (var candidate in opponents.Units)
        {
            if (!IsLiveTarget(candidate) || candidate.Invulnerable) continue;
            var distance = MathF.Abs(candidate.Transform.Position.X - x);
            if (distance < bestDistance) (best, bestDistance) = (candidate, distance);
        }
        return best;
    }

    // A strike under way is finished first; then the unit turns to its target and follows it if it has moved away.
    private void KeepStriking()
    {
        if (CurrentState != UnitState.Attack) return;
        var target = TargetToAttack;
        if (!IsLiveTarget(target))
        {
            TargetToAttack = null;
            CurrentState = UnitState.Idle;
            return;
        }
        if (BodyAnimationTime() <= StrikeSettled) return;
        if (Melee) FollowMeleeTarget(target!);
        else FollowRangedTarget(target!);
    }

    private void FollowMeleeTarget(Damageable target)
    {
        FaceAlongX(target.Transform.Position.X - Transform.Position.X);
        var spot = AttackSpot(target, NearestPoint(target));
        if (HorizontalDistanceSquared(spot) > positionThreshold * positionThreshold) CurrentState = UnitState.Move;
    }

    private void FollowRangedTarget(Damageable target)
    {
        var nearest = NearestPoint(target);
        if (HorizontalDistanceSquared(nearest) <= SelfDefenseRange * SelfDefenseRange) return;
        PointToMove = nearest;
        CurrentState = UnitState.Move;
    }

    // On the way: a melee unit that has reached its spot strikes; a ranged attacker keeps re-aiming.
    private void CloseIn()
    {
        var target = TargetToAttack;
        if (!IsLiveTarget(target)) return;
        if (Melee)
        {
            if (HorizontalDistanceSquared(PointToMove) <= positionThreshold * positionThreshold) CurrentState = UnitState.Attack;
        }
        else if (Behaviour == UnitBehaviour.Attack)
        {
            SetTargetToAttack(target);
        }
    }

    private void Arrive()
    {
        var castle = Owner?.Tower;
        if (Behaviour == UnitBehaviour.Shelter && Exists(castle) && SamePoint(PointToMove, ShelterPoint()))
        {
            castle!.CoverUnit(this);
        }
        else if (ActiveDefense && Behaviour == UnitBehaviour.Defense && DefensePoint != null && SamePoint(PointToMove, DefensePoint.Position))
        {
            CurrentState = UnitState.Idle;
            TakeRotationOf(DefensePoint);
        }
        else if (ActiveAttack && Behaviour == UnitBehaviour.Attack)
        {
            StrikeOnArrival();
        }
    }

    // A target still on the move is waited for; with nothing left to fight the unit stands at ease.
    private void StrikeOnArrival()
    {
        if (Exists(TargetToAttack) || Exists(EnemyTower))
        {
            if (TargetToAttack is BattleUnit { CurrentState: UnitState.Move or UnitState.Run }) return;
            CurrentState = UnitState.Attack;
            return;
        }
        CurrentState = UnitState.Idle;
        if (DefensePoint != null) TakeRotationOf(DefensePoint);
    }

    private void StandAtEase()
    {
        if (CurrentState != UnitState.Idle) CurrentState = UnitState.Idle;
        if (DefensePoint != null) TakeRotationOf(DefensePoint);
    }

    private Vector3 ShelterPoint()
    {
        var castle = Owner!.Tower!;
        return castle.unitSpawnPoint != null ? castle.unitSpawnPoint.Position : castle.Transform.Position;
    }
}
