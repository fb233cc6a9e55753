using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

// Finding and engaging targets. Searches measure along x only (no square roots); the attack spot lies two
// half-widths in front of the target's near face, on the unit's side, and within the target's depth.
public partial class BattleUnit
{
    /// <summary>Two positions closer than this squared distance are the same point.</summary>
    public const float SamePointTolerance = 1e-10f;
    /// <summary>A melee unit within this many half-widths of its target's face strikes even off its spot.</summary>
    private const float StrikingReach = 2.3f;
    /// <summary>How many half-widths inside a deep target's depth a melee unit stands to strike it.</summary>
    private const float DepthInset = 4f;

    /// <summary>The nearest living, active, vulnerable unit of the opposing side within <see cref="SelfDefenseRange"/> along x; the earlier one on a tie.</summary>
    public virtual BattleUnit? FindClosestEnemy()
    {
        var opponents = match?.OpponentOf(Owner);
        if (opponents == null) return null;
        // PERF: outwards from the unit's own x through the enemy's units in order along x, stopping past the best
        // found: hundreds of units a side searched by every unit four times a second made the search grow with
        // the square of the armies.
        var along = opponents.UnitsAlongX;
        along.Refresh(opponents.Units, Time.FrameCount);
        var x = Transform.Position.X;
        var right = along.LowerBound(x);
        var left = right - 1;
        var (best, bestDistance, bestPlace) = ((BattleUnit?)null, float.MaxValue, int.MaxValue);
        while (true)
        {
            var rightDistance = right < along.Count ? along.XAt(right) - x : float.MaxValue;
            var leftDistance = left >= 0 ? x - along.XAt(left) : float.MaxValue;
            var fromRight = rightDistance <= leftDistance;
            var distance = fromRight ? rightDistance : leftDistance;
            if (distance > SelfDefenseRange || distance > bestDistance) return best;
            var index = fromRight ? right++ : left--;
            var candidate = along.UnitAt(index);
            if (!IsLiveTarget(candidate) || candidate.Invulnerable) continue;
            if (distance < bestDistance || along.PlaceAt(index) < bestPlace)
                (best, bestDistance, bestPlace) = (candidate, distance, along.PlaceAt(index));
        }
    }

    /// <summary>The nearest standing wall of the level within <see cref="SelfDefenseRange"/> along x, whichever side it stands on.</summary>
    public virtual Wall? FindClosestWall()
    {
        var walls = match?.Walls;
        if (walls == null) return null;
        Wall? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < walls.Length; i++)
        {
            var candidate = walls[i];
            if (!IsLiveTarget(candidate) || candidate.Invulnerable) continue;
            Keep(candidate, ref best, ref bestDistance);
        }
        return best;
    }

    /// <summary>
    /// Makes <paramref name="target"/> the unit's target and moves into position or strikes: a melee unit walks to
    /// the attack spot unless it is already there or against the target; a ranged unit shoots from within its range.
    /// A missing, dead or inactive target clears the target.
    /// </summary>
    public void SetTargetToAttack(Damageable? target)
    {
        if (!IsLiveTarget(target))
        {
            TargetToAttack = null;
            return;
        }
        TargetToAttack = target;
        var nearest = NearestPoint(target!);
        var spot = AttackSpot(target!, nearest);
        if (Melee) EngageInMelee(spot, nearest);
        else EngageFromRange(spot);
    }

    public virtual void AttackClosestEnemy()
    {
        CurrentBattleState = BattleState.AttackingEnemy;
        if (closestEnemyUnit is { IsAlive: true }) SetTargetToAttack(closestEnemyUnit);
    }

    public virtual void AttackEnemyTower()
    {
        if (Exists(EnemyTower)) SetTargetToAttack(EnemyTower);
    }

    /// <summary>Strikes back at the last attacker when it is within <see cref="SelfDefenseRange"/>; called by the damage entry.</summary>
    public virtual void SelfDefense()
    {
        var attacker = lastAttackingUnit;
        if (!Exists(attacker)) return;
        if (Vector3.DistanceSquared(attacker!.Transform.Position, Transform.Position) <= SelfDefenseRange * SelfDefenseRange)
            SetTargetToAttack(attacker);
    }

    private void EngageInMelee(Vector3 spot, Vector3 nearest)
    {
        var position = Transform.Position;
        var reach = StrikingReach * unitWidth;
        var offSpot = Vector3.DistanceSquared(position, spot) > positionThreshold * positionThreshold;
        // Close to the face is not enough: beside a castle's corner the blade would swing past it.
        var face = nearest with { Z = spot.Z };
        if (offSpot && Vector3.DistanceSquared(position, face) > reach * reach)
        {
            PointToMove = spot;
            if (!Stunned && CurrentState is not (UnitState.Move or UnitState.Attack)) CurrentState = UnitState.Move;
        }
        else if (!Stunned)
        {
            CurrentState = UnitState.Attack;
        }
    }

    private void EngageFromRange(Vector3 spot)
    {
        if (Vector3.DistanceSquared(Transform.Position, spot) <= SelfDefenseRange * SelfDefenseRange && !Stunned)
        {
            CurrentState = UnitState.Attack;
            return;
        }
        PointToMove = spot;
        if (!Stunned && CurrentState != UnitState.Attack) CurrentState = UnitState.Move;
    }

    private void Keep<T>(T candidate, ref T? best, ref float bestDistance) where T : Damageable
    {
        var distance = MathF.Abs(candidate.Transform.Position.X - Transform.Position.X);
        if (distance > SelfDefenseRange || distance >= bestDistance) return;
        best = candidate;
        bestDistance = distance;
    }

    /// <summary>The point of the target's box volume nearest to the unit (its position when it has no volume).</summary>
    protected Vector3 NearestPoint(Damageable target) =>
        target.BoxCollider != null ? target.BoxCollider.ClosestPoint(Transform.Position) : target.Transform.Position;

    /// <summary>
    /// Where the unit strikes <paramref name="target"/> from: two half-widths before its near face, on the unit's side,
    /// and inside the target's depth, since a blade is swung beside its bearer rather than from its middle.
    /// </summary>
    protected Vector3 AttackSpot(Damageable target, Vector3 nearest)
    {
        var side = target.Transform.Position.X >= Transform.Position.X ? 1f : -1f;
        return new Vector3(nearest.X - 2f * unitWidth * side, nearest.Y, WithinDepth(target, nearest.Z));
    }

    // A castle is deeper than the lane a unit walks in; a unit is not, so against a unit this is its middle.
    private float WithinDepth(Damageable target, float z)
    {
        if (target.BoxCollider == null) return z;
        var bounds = target.BoxCollider.Bounds;
        var inset = DepthInset * unitWidth;
        if (inset >= bounds.Extents.Z) return bounds.Center.Z;
        return Math.Clamp(z, bounds.Min.Z + inset, bounds.Max.Z - inset);
    }

    /// <summary>Squared distance in the ground plane (x and z), height ignored.</summary>
    protected float HorizontalDistanceSquared(Vector3 point)
    {
        var position = Transform.Position;
        var dx = point.X - position.X;
        var dz = point.Z - position.Z;
        return dx * dx + dz * dz;
    }

    protected static bool SamePoint(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePointTolerance;

    /// <summary>There, standing and in play: not removed, alive, and active (units inside the castle are not).</summary>
    protected static bool IsLiveTarget(Damageable? target) => target is { IsDestroyed: false, IsAlive: true } && target.GameObject.ActiveInHierarchy;

    /// <summary>Not missing and not removed from the scene.</summary>
    protected static bool Exists(Component? thing) => thing is { IsDestroyed: false };
}
