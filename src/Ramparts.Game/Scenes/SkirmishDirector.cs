using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes;

/// <summary>
/// Keeps the skirmish going without the units' own orders: walkers turn at the ends of their stretch, the fighting
/// pair hit each other once a second (healed before anyone falls), and the stunned unit is knocked down again a
/// moment after it has got up.
/// </summary>
public sealed class SkirmishDirector : Component
{
    private const float BlowDamage = 9f;
    /// <summary>Seconds a stunned unit stands before it is knocked down again; long enough for its animation to leave the stun.</summary>
    private const float StandingTime = 0.6f;

    private readonly List<(BattleUnit Unit, float From, float To)> walkers = new();
    private readonly List<BattleUnit> stunned = new();
    private float standing;
    private BattleUnit? left;
    private BattleUnit? right;
    private float nextBlow = 0.6f;

    public void Walk(BattleUnit unit, float fromX, float toX) => walkers.Add((unit, fromX, toX));

    public void Fight(BattleUnit a, BattleUnit b) => (left, right) = (a, b);

    public void KeepStunned(BattleUnit unit) => stunned.Add(unit);

    protected override void Update()
    {
        foreach (var walker in walkers) KeepWalking(walker.Unit, walker.From, walker.To);
        KnockDown();
        if (left == null || right == null) return;
        if (left.CurrentState != UnitState.Attack) { left.Attack(); right.Attack(); }
        nextBlow -= Time.DeltaTime;
        if (nextBlow > 0f) return;
        nextBlow += 1f;
        Blow(left, right);
        Blow(right, left);
    }

    private void KnockDown()
    {
        var anyStanding = false;
        foreach (var unit in stunned) anyStanding |= !unit.Stunned;
        standing = anyStanding ? standing + Time.DeltaTime : 0f;
        if (standing < StandingTime) return;
        foreach (var unit in stunned) unit.Stun();
        standing = 0f;
    }

    // On arrival at one end (or when not walking) the unit heads for the other end.
    private static void KeepWalking(BattleUnit unit, float fromX, float toX)
    {
        var position = unit.Transform.Position;
        var goingTo = unit.PointToMove.X == toX ? toX : fromX;
        var arrived = MathF.Abs(position.X - goingTo) <= unit.positionThreshold + 0.1f;
        if (unit.CurrentState == UnitState.Move && !arrived) return;
        unit.PointToMove = new Vector3(goingTo == toX ? fromX : toX, 0f, position.Z);
        unit.CurrentState = UnitState.Move;
    }

    private static void Blow(BattleUnit attacker, BattleUnit target)
    {
        if (target.CurrentHitPoints < 3f * BlowDamage) target.Heal(target.MaxHitPoints);
        var point = target.BoxCollider?.ClosestPoint(attacker.Transform.Position + Vector3.UnitY) ?? target.Transform.Position;
        HitRouting.WeaponHit(target, BlowDamage, point, attacker);
    }
}
