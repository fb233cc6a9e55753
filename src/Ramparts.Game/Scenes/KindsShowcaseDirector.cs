using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes;

/// <summary>
/// Keeps the showcase's fights going without the units' own orders: each fighter keeps its opponent as target and
/// strikes, shoots or casts again and again, and anyone brought low is healed before falling.
/// </summary>
public sealed class KindsShowcaseDirector : Component
{
    private readonly List<(BattleUnit Fighter, BattleUnit Opponent)> duels = new();
    private readonly List<BattleUnit> kept = new();
    private readonly List<(BattleUnit Unit, float From, float To)> walkers = new();

    public void Duel(BattleUnit fighter, BattleUnit opponent)
    {
        duels.Add((fighter, opponent));
        Keep(fighter);
        Keep(opponent);
    }

    /// <summary>Walks the unit to and fro between two points along the field.</summary>
    public void Walk(BattleUnit unit, float fromX, float toX)
    {
        Keep(unit);
        walkers.Add((unit, fromX, toX));
    }

    /// <summary>Keeps the unit alive and out of its decision tick.</summary>
    public void Keep(BattleUnit unit)
    {
        unit.OverrideControl = true;
        kept.Add(unit);
    }

    protected override void Update()
    {
        foreach (var unit in kept)
            if (unit.IsAlive && unit.CurrentHitPoints < unit.MaxHitPoints * 0.35f) unit.Heal(unit.MaxHitPoints);
        foreach (var (fighter, opponent) in duels) Fight(fighter, opponent);
        foreach (var (unit, from, to) in walkers) KeepWalking(unit, from, to);
    }

    private static void KeepWalking(BattleUnit unit, float fromX, float toX)
    {
        if (!unit.IsAlive || unit.Stunned) return;
        var at = unit.Transform.Position;
        var goingTo = unit.PointToMove.X == toX ? toX : fromX;
        if (unit.CurrentState == UnitState.Move && MathF.Abs(at.X - goingTo) > unit.positionThreshold + 0.1f) return;
        unit.PointToMove = new System.Numerics.Vector3(goingTo == toX ? fromX : toX, 0f, at.Z);
        unit.CurrentState = UnitState.Move;
    }

    private static void Fight(BattleUnit fighter, BattleUnit opponent)
    {
        if (!fighter.IsAlive || fighter.Stunned || fighter.IsDestroyed) return;
        fighter.TargetToAttack = opponent;
        fighter.closestEnemyUnit = opponent;
        if (fighter.CurrentState != UnitState.Attack) fighter.Attack();
    }
}
