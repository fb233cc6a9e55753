using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes.KindsBattle;

/// <summary>
/// Runs the kinds' battle: musters both armies, holds the lines for a while and then sends both to attack, keeps
/// each army at strength through its castle's training queue (paying for it), mends a castle before it falls, and
/// stands in for the match's bookkeeping of the dead.
/// </summary>
public sealed class KindsBattleDirector : Component
{
    /// <summary>Seconds of game time both armies hold their lines before they attack.</summary>
    public const float HoldTime = 12f;

    /// <summary>Each army: its kinds by record name, the order in which they are mustered and trained again.</summary>
    public static readonly string[] Army = ["Miner", "Swordsman", "Archer", "Spearman", "Swordsman", "Magician", "Archer", "Giant", "Spearman", "Catapult", "Miner", "Swordsman"];

    private GameLogicManager match = null!;
    private Action<Damageable> unitDied = null!;
    private Action<BattleUnit> unitSpawned = null!;
    private double startedAt;
    private bool attacking;
    private float nextCheck;

    protected override void Awake()
    {
        unitDied = OnUnitDied;
        unitSpawned = OnUnitSpawned;
    }

    protected override void Start()
    {
        match = World.FindSingle<GameLogicManager>()!;
        match.OnUnitSpawned += unitSpawned;
        startedAt = Time.Time;
        Muster(match.Player!);
        Muster(match.Enemy!);
    }

    protected override void OnDestroy()
    {
        if (match != null) match.OnUnitSpawned -= unitSpawned;
    }

    protected override void Update()
    {
        if (!attacking && Time.Time - startedAt >= HoldTime) Attack();
        nextCheck -= Time.DeltaTime;
        if (nextCheck > 0f) return;
        nextCheck = 1f;
        Keep(match.Player!);
        Keep(match.Enemy!);
    }

    private void Attack()
    {
        attacking = true;
        match.Player!.UnitsBehaviour = UnitBehaviour.Attack;
        match.Enemy!.UnitsBehaviour = UnitBehaviour.Attack;
    }

    private void Keep(GameActor side)
    {
        if (side.Tower is { IsAlive: true } castle && castle.CurrentHitPoints < castle.MaxHitPoints * 0.4f) castle.Heal(castle.MaxHitPoints, null);
        if (side.Tower is not { IsAlive: true } || MissingKind(side) is not { } missing) return;
        var kind = Record(missing);
        side.Gold += kind.Cost;
        side.AddUnitToQueue(kind);
    }

    /// <summary>The first kind of the army list the side has fewer of (alive or in training) than the list asks for; minions do not count.</summary>
    private static string? MissingKind(GameActor side)
    {
        foreach (var name in Army)
        {
            var wanted = 0;
            foreach (var other in Army) if (other == name) wanted++;
            var have = 0;
            foreach (var unit in side.Units) if (unit.Data?.Name == name) have++;
            foreach (var queued in side.UnitsInQueue) if (queued.Name == name) have++;
            if (have < wanted) return name;
        }
        return null;
    }

    private void Muster(GameActor side)
    {
        var at = side.UnitsSpawnPoint!;
        var back = -MathF.Sign(side.Tower!.Transform.LocalScale.X);
        for (var i = 0; i < Army.Length; i++)
        {
            var offset = new Vector3(1.5f * back * (i / 4), 0f, 2f * (i % 4));
            match.SpawnUnit(side, Record(Army[i]), at.Position + offset, at.Rotation);
        }
    }

    private UnitData Record(string name) => GameDataManager.Get(World).Content.FindUnit(name)!;

    private void OnUnitSpawned(BattleUnit unit) => unit.Died += unitDied;

    // The match's bookkeeping, until it lands: the dead leave their side's list and give back their population.
    private void OnUnitDied(Damageable dead)
    {
        if (dead is not BattleUnit { Owner: { } side } unit) return;
        side.Units.Remove(unit);
        if (unit.Hired && unit.Data != null) side.Population -= unit.Data.Population;
    }
}
