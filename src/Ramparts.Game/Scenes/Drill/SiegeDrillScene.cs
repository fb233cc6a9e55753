using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes.Drill;

/// <summary>
/// Two castles and a dozen soldiers a side with a palisade between them, their army orders switched on a
/// timetable: the units walk to their posts, shelter in their castles (manning the wall archers) and come out
/// again, then march out and fight in the middle. For watching the sides, castles, lines and orders at work.
/// </summary>
public static class SiegeDrillScene
{
    public const string Name = "SiegeDrill";
    /// <summary>Where the castles' front faces stand along the field.</summary>
    public const float CastleX = 22f;

    private static readonly Color Blue = new(0.2f, 0.42f, 0.85f);
    private static readonly Color Red = new(0.82f, 0.22f, 0.2f);

    public static void Register(World world) => world.Scenes.Register(Name, static (w, _) => Build(w));

    public static void Build(World world)
    {
        if (!world.Templates.TryGet(CastleTemplates.Stone, out _)) CastleTemplates.Register(world.Templates);
        if (!world.Templates.TryGet(DrillArmy.Swordsman.Prefab, out _)) DrillArmy.Register(world.Templates);
        DrillStage.Build(world);
        var level = Field(world);
        world.CreateObject("Level Manager").AddComponent<LevelManager>();
        var match = world.CreateObject("Match").AddComponent<GameLogicManager>();
        match.CurrentLevelObject = level;
        match.levelBounds = level.WalkableArea!.Bounds;
        match.Player = Side(world, "Blue", Blue, isPlayer: true, CastleTemplates.Stone, new HeroSkinData { UseHelmetFromUpgrade = true, Cape = "Items.HeroCape.Red" });
        match.Enemy = Side(world, "Red", Red, isPlayer: false, CastleTemplates.DarkKeep, new HeroSkinData { Helmet = "Items.HeroHelmet.Warlock", Cape = "Items.HeroCape.Black" });
        match.SpawnTower(match.Player, new Vector3(-CastleX, 0f, 0f), Quaternion.Identity, 1f);
        match.SpawnTower(match.Enemy, new Vector3(CastleX, 0f, 0f), Quaternion.Identity, -1f);
        var director = world.CreateObject("Drill Director").AddComponent<SiegeDrillDirector>();
        director.wallPlace = new Vector3(2f, 0f, 0f);
        var wall = world.Instantiate(WallTemplates.Palisade, director.wallPlace, Quaternion.Identity, level.Transform);
        match.Walls = [wall.GetComponent<Wall>()!];
    }

    private static Level Field(World world)
    {
        var level = world.CreateObject("Drill Field").AddComponent<Level>();
        var area = world.CreateObject("Walkable Area", level.Transform);
        area.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var walkable = area.AddComponent<BoxCollider>();
        walkable.IsTrigger = true;
        walkable.Size = new Vector3(2f * CastleX + 20f, 1f, 8f);
        level.WalkableArea = walkable;
        return level;
    }

    private static GameActor Side(World world, string name, Color colour, bool isPlayer, string castle, HeroSkinData skin)
    {
        var side = world.CreateObject(name).AddComponent<GameActor>();
        side.isPlayer = isPlayer;
        side.UnitsColor = colour;
        side.HealtBarMaterial = new Material($"{name} bars", isPlayer ? new Color(0.3f, 0.85f, 0.3f) : new Color(0.95f, 0.3f, 0.25f));
        side.UnitsLayer = isPlayer ? 8 : 10;
        side.WeaponsLayer = isPlayer ? 9 : 11;
        side.TowerPrefab = world.Templates.Get(castle);
        side.HeroSkin = skin;
        side.MaxPopulation = 20;
        GiveTreasury(world, side, isPlayer ? 2 : 3);
        return side;
    }

    // The treasury level picks the hero's helmet on a castle whose skin takes it from the upgrade.
    private static void GiveTreasury(World world, GameActor side, int level)
    {
        var tracks = GameDataManager.Get(world).TowerData.Upgrades;
        if (tracks.Count > TowerData.IncomeTrackIndex) side.UpgradesLevels[tracks[TowerData.IncomeTrackIndex]] = level;
    }
}
