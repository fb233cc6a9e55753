using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Tests.Units;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Tests.Sides;

/// <summary>
/// The unit tests' battlefield with a level around it: a walkable area 8 deep (z −4 … 4), the castle and wall
/// templates, and the test unit registered for spawning. Castles are the real templates with a
/// record of the test's choosing; the game data is an empty set, so nothing is read from disk.
/// </summary>
internal sealed class SiegeField
{
    public const string UnitPrefab = "Test Unit";

    public SiegeField(int seed = 1)
    {
        Field = new Battlefield(seed);
        GameDataManager.Get(World).UseContent(TestContent.With());
        CastleTemplates.Register(World.Templates);
        World.Templates.Register(Field.UnitTemplate);
        Level = World.CreateObject("Level").AddComponent<Level>();
        var area = World.CreateObject("Walkable Area", Level.Transform).AddComponent<BoxCollider>();
        area.IsTrigger = true;
        area.Size = new Vector3(120f, 1f, 8f);
        Level.WalkableArea = area;
        Match.CurrentLevelObject = Level;
        Match.Player = Player;
        Match.Enemy = Enemy;
    }

    public Battlefield Field { get; }
    public World World => Field.World;
    public GameLogicManager Match => Field.Match;
    public GameActor Player => Field.Player;
    public GameActor Enemy => Field.Enemy;
    public Level Level { get; }

    /// <summary>A castle record without upgrade tracks: 1000 hit points, no armour, 2 gold a second.</summary>
    public static TowerData Record(float hitPoints = 1000f, float armour = 0f, IReadOnlyList<UpgradeData>? upgrades = null) =>
        new() { Name = "Test Castle", HitPoints = hitPoints, Armour = armour, GoldPerSecond = 2, Upgrades = upgrades ?? [] };

    /// <summary>One upgrade track of one level holding the given bonuses.</summary>
    public static UpgradeData Track(string name, string objectPrefab = "", params (BonusParam, float)[] bonuses) => new()
    {
        Name = name,
        Levels = [new UpgradeLevel { Bonuses = bonuses.ToDictionary(b => b.Item1, b => b.Item2), ObjectPrefab = objectPrefab }],
    };

    /// <summary>The side's stone castle, its front face at <paramref name="x"/>; the enemy's is mirrored. It starts on the next frame.</summary>
    public Tower Castle(GameActor side, float x, TowerData? record = null, string template = CastleTemplates.Stone)
    {
        side.TowerPrefab = World.Templates.Get(template);
        var castle = Match.SpawnTower(side, new Vector3(x, 0f, 0f), Quaternion.Identity, side.isPlayer ? 1f : -1f)!;
        castle.Data = record ?? Record();
        return castle;
    }

    public static UnitData Kind(string name, float timeToTrain = 1f, int cost = 50, int population = 1, int line = 1) => new()
    {
        Name = name, Type = UnitType.Warrior, Prefab = UnitPrefab, TimeToTrain = timeToTrain, Cost = cost, Population = population,
        DefenseLine = line, HitPoints = 100, MoveSpeed = 3,
    };

    public BattleUnit Spawn(GameActor side, UnitData kind, Vector3 at) => Match.SpawnUnit(side, kind, at, Quaternion.Identity)!;

    public void Frames(int count = 1) => Field.Frames(count);
    public void Seconds(double seconds) => Field.Seconds(seconds);
}
