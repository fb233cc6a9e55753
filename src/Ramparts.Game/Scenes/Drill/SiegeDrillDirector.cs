using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes.Drill;

/// <summary>
/// Runs the siege drill: gives both armies their orders on a timetable that repeats (hold the lines, shelter,
/// come out, attack, fall back), keeps each army at strength through its castle's training queue, and stands in
/// for the match's bookkeeping of the dead. Each round starts with the castles mended and the wall rebuilt.
/// </summary>
public sealed class SiegeDrillDirector : Component
{
    /// <summary>When each phase of a round starts, in game seconds, and the two orders in force.</summary>
    public static readonly (float At, UnitBehaviour Player, UnitBehaviour Enemy)[] Timetable =
    [
        (0f, UnitBehaviour.Defense, UnitBehaviour.Defense),
        (14f, UnitBehaviour.Shelter, UnitBehaviour.Shelter),
        (26f, UnitBehaviour.Defense, UnitBehaviour.Defense),
        (38f, UnitBehaviour.Attack, UnitBehaviour.Attack),
        (75f, UnitBehaviour.Defense, UnitBehaviour.Attack),
        (92f, UnitBehaviour.Shelter, UnitBehaviour.Defense),
    ];

    public const float RoundLength = 104f;
    public int armySize = 12;
    public Vector3 wallPlace;

    private GameLogicManager match = null!;
    private Action<Damageable> unitDied = null!;
    private Action<BattleUnit> unitSpawned = null!;
    private double roundStart;
    private int phase = -1;
    private float nextRecruit;

    protected override void Awake()
    {
        unitDied = OnUnitDied;
        unitSpawned = OnUnitSpawned;
    }

    protected override void Start()
    {
        match = World.FindSingle<GameLogicManager>()!;
        match.OnUnitSpawned += unitSpawned;
        roundStart = Time.Time;
        Muster(match.Player!);
        Muster(match.Enemy!);
    }

    protected override void Update()
    {
        if (Time.Time - roundStart >= RoundLength) NewRound();
        var now = PhaseAt((float)(Time.Time - roundStart));
        if (now != phase) Give(now);
        nextRecruit -= Time.DeltaTime;
        if (nextRecruit > 0f) return;
        nextRecruit = 1f;
        Recruit(match.Player!);
        Recruit(match.Enemy!);
    }

    private static int PhaseAt(float t)
    {
        var index = 0;
        for (var i = 0; i < Timetable.Length; i++)
            if (Timetable[i].At <= t) index = i;
        return index;
    }

    private void Give(int next)
    {
        phase = next;
        match.Player!.UnitsBehaviour = Timetable[next].Player;
        match.Enemy!.UnitsBehaviour = Timetable[next].Enemy;
    }

    private void NewRound()
    {
        roundStart = Time.Time;
        phase = -1;
        Mend(match.Player!.Tower);
        Mend(match.Enemy!.Tower);
        if (match.Walls.Length == 0 || match.Walls[0] is not { IsAlive: true }) RebuildWall();
    }

    private static void Mend(Tower? castle)
    {
        if (castle is { IsAlive: true }) castle.Heal(castle.MaxHitPoints, null);
    }

    private void RebuildWall()
    {
        var wall = World.Instantiate(WallTemplates.Palisade, wallPlace, Quaternion.Identity, match.CurrentLevelObject?.Transform);
        match.Walls = [wall.GetComponent<Wall>()!];
    }

    // The starting army stands in files of four across the depth at the side's gathering point.
    private void Muster(GameActor side)
    {
        var at = side.UnitsSpawnPoint!;
        for (var i = 0; i < armySize; i++)
        {
            var kind = i % 3 == 2 ? DrillArmy.Spearman : DrillArmy.Swordsman;
            var offset = new Vector3(-1.2f * (i / 4) * MathF.Sign(side.Tower!.Transform.LocalScale.X), 0f, 2f * (i % 4));
            match.SpawnUnit(side, kind, at.Position + offset, at.Rotation);
        }
    }

    // The drill pays for its recruits: it is about orders, not about the economy.
    private void Recruit(GameActor side)
    {
        if (side.Units.Count + side.UnitsInQueue.Count >= armySize || side.Tower is not { IsAlive: true }) return;
        var kind = side.Units.Count % 3 == 2 ? DrillArmy.Spearman : DrillArmy.Swordsman;
        side.Gold += kind.Cost;
        side.AddUnitToQueue(kind);
    }

    private void OnUnitSpawned(BattleUnit unit) => unit.Died += unitDied;

    private void OnUnitDied(Damageable dead)
    {
        if (dead is not BattleUnit { Owner: { } side } unit) return;
        side.Units.Remove(unit);
        unit.DefenseLine?.RemoveUnitPoint(unit);
        if (unit.Hired && unit.Data != null) side.Population -= unit.Data.Population;
    }

    protected override void OnDestroy()
    {
        if (match != null) match.OnUnitSpawned -= unitSpawned;
    }
}
