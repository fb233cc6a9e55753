using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Ai.Autoplay;

/// <summary>
/// What a player reads off the field before giving an order: the worth of both armies (a unit counts its training cost
/// times the share of its health it has left; miners fight for nobody and count apart), how much of each stands near
/// the own castle, and how healthy both castles are.
/// </summary>
public struct ForceBalance
{
    /// <summary>Distance along the field from the own castle within which units count as near home.</summary>
    public const float HomeRange = 20f;

    public float Own;
    public float Enemy;
    public float OwnNearHome;
    public float EnemyNearHome;
    public int OwnMiners;
    /// <summary>Share of its hit points each castle has left; 1 for a side without one.</summary>
    public float OwnCastleHealth;
    public float EnemyCastleHealth;

    /// <summary>Whether the enemy has anything left on the field that fights.</summary>
    public readonly bool EnemyHasArmy => Enemy > 0f;

    // PERF: runs twice a second over both armies; plain loops over the sides' lists, nothing allocated.
    public void Measure(GameActor player, GameActor? enemy)
    {
        this = default;
        var home = player.Tower != null ? player.Tower.Transform.Position.X : player.Transform.Position.X;
        OwnCastleHealth = Health(player.Tower);
        EnemyCastleHealth = Health(enemy?.Tower);
        foreach (var unit in player.Units) AddOwn(unit, home);
        if (enemy == null) return;
        foreach (var unit in enemy.Units) AddEnemy(unit, home);
    }

    /// <summary>A unit's worth to its army: its cost times the share of health it has left; nothing once dead.</summary>
    public static float Worth(BattleUnit unit)
    {
        if (unit == null || !unit.IsAlive || unit.Data == null || unit.MaxHitPoints <= 0f) return 0f;
        return unit.Data.Cost * Math.Clamp(unit.CurrentHitPoints / unit.MaxHitPoints, 0f, 1f);
    }

    private void AddOwn(BattleUnit unit, float home)
    {
        if (unit == null || !unit.IsAlive) return;
        if (unit.Type == UnitType.Miner)
        {
            OwnMiners++;
            return;
        }
        var worth = Worth(unit);
        Own += worth;
        if (NearHome(unit, home)) OwnNearHome += worth;
    }

    private void AddEnemy(BattleUnit unit, float home)
    {
        if (unit == null || unit.Type == UnitType.Miner) return;
        var worth = Worth(unit);
        Enemy += worth;
        if (NearHome(unit, home)) EnemyNearHome += worth;
    }

    private static bool NearHome(BattleUnit unit, float home) => MathF.Abs(unit.Transform.Position.X - home) <= HomeRange;

    private static float Health(Tower? castle) =>
        castle == null || castle.MaxHitPoints <= 0f ? 1f : Math.Clamp(castle.CurrentHitPoints / castle.MaxHitPoints, 0f, 1f);
}
