using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes.Drill;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes.KindsBattle;

/// <summary>
/// Two castles and mixed armies of all seven kinds a side (miners at their mines, swordsmen and spearmen in the
/// front line, archers, magician and catapult behind, a giant), which hold their lines and then attack, kept at
/// strength through the castles' training. For watching the kinds fight one another; the castles are mended
/// before they fall, so the battle goes on.
/// </summary>
public static class KindsBattleScene
{
    public const string Name = "KindsBattle";
    public const float CastleX = 26f;
    public const int PlayerUnits = 8, PlayerWeapons = 9, EnemyUnits = 10, EnemyWeapons = 11;

    private static readonly Color Blue = new(0.2f, 0.42f, 0.85f);
    private static readonly Color Red = new(0.82f, 0.22f, 0.2f);

    public static void Register(World world) => world.Scenes.Register(Name, static (w, _) => Build(w));

    public static void Build(World world)
    {
        UnitKindTemplates.Register(world);
        if (!world.Templates.TryGet(CastleTemplates.Stone, out _)) CastleTemplates.Register(world.Templates);
        BattleLayers.Configure(world.Physics.Layers, PlayerUnits, PlayerWeapons, EnemyUnits, EnemyWeapons);
        DrillStage.Build(world, new Vector3(0f, 8f, -58f), new Vector3(0f, 5f, 0f));
        var level = Field(world);
        world.CreateObject("Level Manager").AddComponent<LevelManager>();
        var match = world.CreateObject("Match").AddComponent<GameLogicManager>();
        match.CurrentLevelObject = level;
        match.levelBounds = level.WalkableArea!.Bounds;
        match.Player = Side(world, "Blue", Blue, isPlayer: true, CastleTemplates.Stone, PlayerUnits, PlayerWeapons);
        match.Enemy = Side(world, "Red", Red, isPlayer: false, CastleTemplates.DarkKeep, EnemyUnits, EnemyWeapons);
        match.SpawnTower(match.Player, new Vector3(-CastleX, 0f, 0f), Quaternion.Identity, 1f);
        match.SpawnTower(match.Enemy, new Vector3(CastleX, 0f, 0f), Quaternion.Identity, -1f);
        match.Mines = [Mine(world, level, -CastleX + 9f, 6.5f), Mine(world, level, -CastleX + 14f, 7.5f), Mine(world, level, CastleX - 9f, 6.5f), Mine(world, level, CastleX - 14f, 7.5f)];
        world.CreateObject("Battle Director").AddComponent<KindsBattleDirector>();
    }

    private static Level Field(World world)
    {
        var level = world.CreateObject("Battle Field").AddComponent<Level>();
        var ground = world.CreateObject("Ground", level.Transform);
        ground.Tag = Arrow.GroundTag;
        ground.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(240f, 1f, 120f);
        level.Ground = ground;
        var area = world.CreateObject("Walkable Area", level.Transform);
        area.Transform.LocalPosition = new Vector3(0f, 0.5f, 3f);
        var walkable = area.AddComponent<BoxCollider>();
        walkable.IsTrigger = true;
        walkable.Size = new Vector3(2f * CastleX + 20f, 1f, 10f);
        level.WalkableArea = walkable;
        return level;
    }

    private static Mine Mine(World world, Level level, float x, float z) =>
        world.Instantiate(MineTemplates.GoldMine, new Vector3(x, 0f, z), Quaternion.Identity, level.Transform).GetComponent<Mine>()!;

    private static GameActor Side(World world, string name, Color colour, bool isPlayer, string castle, int units, int weapons)
    {
        var side = world.CreateObject(name).AddComponent<GameActor>();
        side.isPlayer = isPlayer;
        side.UnitsColor = colour;
        side.HealtBarMaterial = new Material($"{name} bars", isPlayer ? new Color(0.3f, 0.85f, 0.3f) : new Color(0.95f, 0.3f, 0.25f)) { Unlit = true };
        (side.UnitsLayer, side.WeaponsLayer) = (units, weapons);
        side.TowerPrefab = world.Templates.Get(castle);
        side.HeroSkin = new HeroSkinData { UseHelmetFromUpgrade = true };
        side.MaxPopulation = 60;
        // The blue side is upgraded (so it wears its better pieces), the red side fights at the first levels.
        foreach (var track in GameDataManager.Get(world).UpgradesData.Upgrades) side.UpgradesLevels[track] = isPlayer ? 2 : 0;
        return side;
    }
}
