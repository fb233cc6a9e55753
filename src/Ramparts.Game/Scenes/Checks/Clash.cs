using System.Numerics;
using Ramparts.Game.Ai;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Sides;
using Ramparts.Game.Tutorials;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Scenes.Checks;

/// <summary>
/// The shipped battle of the first campaign level turned into a big, steady clash: both sides attack, every kind is
/// on the field in a fixed mix, the wall archers are manned by units sheltering in the castles, and nobody is allowed
/// to fall (the wounded and the castles are mended between frames), so the count holds and the frames measured are
/// the fight itself rather than its spawning and dying. The headless clash bench and the window's render bench both
/// measure it.
/// </summary>
public sealed class Clash
{
    /// <summary>The army's make-up in one block of twenty: every kind, mostly the front-line ones.</summary>
    private static readonly string[] Mix =
    [
        "Swordsman", "Archer", "Spearman", "Swordsman", "Giant", "Archer", "Swordsman", "Magician", "Spearman", "Catapult",
        "Swordsman", "Archer", "Miner", "Swordsman", "Spearman", "Archer", "Giant", "Swordsman", "Magician", "Catapult",
    ];

    private const float Toughness = 20f;

    private readonly HeadlessHost host;
    private readonly GameLogicManager match;

    /// <summary>A clash in a world of its own, without a window.</summary>
    public Clash(int seed, int perSide) : this(new World(new WorldOptions { Seed = seed, Log = new Log(console: false) }), perSide)
    {
    }

    /// <summary>A clash in the given new world, which must have no scene loaded yet.</summary>
    public Clash(World world, int perSide)
    {
        World = world;
        host = new HeadlessHost(World);
        match = Load(World);
        match.OnUnitSpawned += unit =>
        {
            Spawns++;
            // Tough enough that no blow or blast between two mendings fells anyone; hit points are filled at the unit's start.
            unit.MaxHitPoints *= Toughness;
            unit.Died += _ => Deaths++;
        };
        Prepare(match.Player!);
        Prepare(match.Enemy!);
        for (var i = 0; i < perSide; i++)
        {
            Spawn(match.Player!, i, towards: 1f);
            Spawn(match.Enemy!, i, towards: -1f);
        }
    }

    public World World { get; }

    /// <summary>Units that have entered the battle (the armies, and minions summoned since) and units that have fallen.</summary>
    public int Spawns { get; private set; }
    public int Deaths { get; private set; }

    /// <summary>Units of both sides alive and in the field (sheltered ones aside), minions included.</summary>
    public int LiveUnits => Alive(match.Player!) + Alive(match.Enemy!);

    public int MannedArchers => Manned(match.Player!.Tower!) + Manned(match.Enemy!.Tower!);

    /// <summary>Runs frames of 1/60 s, mending between them (outside the frame, so a timed frame is the world's step alone).</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Mend();
            host.Step();
        }
    }

    /// <summary>Puts the main camera over the middle of the field, where the armies meet, at the battle's usual zoom.</summary>
    public void WatchTheMiddle()
    {
        if (match.MainCamera?.GetComponent<PanZoomCamera>() is not { } pan) return;
        // Panning takes over from wherever the camera stands when it is switched back on.
        pan.PanRight = false;
        var eye = pan.Transform;
        eye.Position = new Vector3(0f, eye.Position.Y, eye.Position.Z);
        pan.PanRight = true;
    }

    /// <summary>Heals the badly wounded of both sides and their castles; a host that steps the world itself calls it before each frame.</summary>
    public void Mend()
    {
        Mend(match.Player!);
        Mend(match.Enemy!);
    }

    private static GameLogicManager Load(World world)
    {
        BattleScene.Register(world);
        GameDataManager.Get(world).GameMode = GameModeType.Campaign;
        var player = PlayerDataManager.Get(world);
        player.CurrentCampaignLevel = 0;
        // The first level teaches; its lesson would hold the armies back, and the clash is no lesson.
        foreach (var script in Enum.GetValues<TutorialScript>()) TutorialRecord.MarkDone(player, script);
        world.Scenes.Load(BattleScene.Name);
        var match = world.FindSingle<GameLogicManager>()!;
        // The opponent would train units and change its army's orders; switched off before its first frame, it never starts.
        if (match.Enemy!.GetComponent<EnemyAI>() is { } opponent) opponent.Enabled = false;
        world.Step(1f / 60f);
        world.FindSingle<UIManager>()!.PopupPanel!.Hide();
        return match;
    }

    // The order first: a castle lets its sheltered units out when any other order comes.
    private void Prepare(GameActor side)
    {
        side.UnitsBehaviour = UnitBehaviour.Attack;
        var castle = side.Tower!;
        var swordsman = Record("Swordsman");
        for (var i = 0; i < 2 * castle.Archers.Length; i++)
        {
            var unit = match.SpawnUnit(side, swordsman, castle.unitSpawnPoint!.Position, castle.unitSpawnPoint.Rotation)!;
            castle.CoverUnit(unit);
        }
    }

    private void Spawn(GameActor side, int index, float towards)
    {
        var row = index / 8;
        var x = -towards * (3f + 1.2f * row + 0.3f * (index % 3));
        var z = 0.5f + 1.5f * (index % 8);
        var yaw = towards > 0f ? 90f : -90f;
        match.SpawnUnit(side, Record(Mix[index % Mix.Length]), new Vector3(x, 0f, z), MathUtil.Euler(0f, yaw, 0f));
    }

    private UnitData Record(string name) => GameDataManager.Get(World).Content.FindUnit(name)!;

    private static void Mend(GameActor side)
    {
        foreach (var unit in side.Units)
            if (unit.IsAlive && unit.CurrentHitPoints < unit.MaxHitPoints * 0.5f) unit.Heal(unit.MaxHitPoints);
        if (side.Tower is { IsAlive: true } castle && castle.CurrentHitPoints < castle.MaxHitPoints * 0.5f) castle.Heal(castle.MaxHitPoints, null);
    }

    private static int Alive(GameActor side)
    {
        var count = 0;
        foreach (var unit in side.Units)
            if (unit.IsAlive && unit.GameObject.ActiveInHierarchy) count++;
        return count;
    }

    private static int Manned(Tower castle)
    {
        var count = 0;
        foreach (var archer in castle.Archers)
            if (archer != null && archer.GameObject.ActiveInHierarchy) count++;
        return count;
    }
}
