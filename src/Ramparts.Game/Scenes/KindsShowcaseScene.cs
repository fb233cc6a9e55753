/*
 * Registers one scene per unit kind and builds the stage on which that kind fights. Build
 * registers the unit templates and sets up the collision layers, then creates the camera, ground,
 * match and two sides, and finally a director. KindsShowcase receives all of these and spawns the
 * units, so everything it relies on has to be ready by then.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>
/// One scene per unit kind ("Kinds.Archer"...), each showing that kind fighting, for looking at the kinds in a
/// window: the player's side at the top upgrade levels on the left, the enemy's at the first levels on the right.
/// A director keeps every fight going and nobody falls.
/// </summary>
public static class KindsShowcaseScene
{
    public const string Prefix = "Kinds.";
    /// <summary>
    /// Each name serves as scene name suffix, as the key for the arrangement in KindsShowcase.Play
    /// and as the key for the camera placement. A new name without cases there gets the swordsman
    /// fight and the close camera.
    /// </summary>
    public static readonly string[] Kinds = ["Miner", "Swordsman", "Archer", "Spearman", "Magician", "Giant", "Catapult", "CastleArcher"];

    /// <summary>
    /// The same numbers go to the layer setup and to the two sides, and the two uses must agree.
    /// </summary>
    private const int PlayerUnits = 8, PlayerWeapons = 9, EnemyUnits = 10, EnemyWeapons = 11;

    public static void Register(World world)
    {
        // The lambda captures the loop variable, which is a new one in each round, so every scene
        // keeps its own kind.
        foreach (var kind in Kinds) world.Scenes.Register(Prefix + kind, (w, _) => Build(w, kind));
    }

    public static void Build(World world, string kind)
    {
        UnitKindTemplates.Register(world);
        BattleLayers.Configure(world.Physics.Layers, PlayerUnits, PlayerWeapons, EnemyUnits, EnemyWeapons);
        var stage = Stage(world, kind);
        var director = world.CreateObject("Showcase director").AddComponent<KindsShowcaseDirector>();
        var show = new KindsShowcase(world, stage, director);
        show.Play(kind);
    }

    private static (GameLogicManager Match, GameActor Player, GameActor Enemy) Stage(World world, string kind)
    {
        Camera(world, kind);
        var ground = world.CreateObject("Ground");
        ground.Tag = Arrow.GroundTag;
        // The ground is 1 thick and centred at -0.5, so its top is at y 0, where units are spawned
        // by default. It spans z -11 to 19.
        ground.Transform.Position = new Vector3(0f, -0.5f, 4f);
        ground.Transform.LocalScale = new Vector3(80f, 1f, 30f);
        ground.AddComponent<MeshRenderer>().Material = new Material("Grass", new Color(0.42f, 0.62f, 0.32f));
        ground.AddComponent<BoxCollider>();
        var level = world.CreateObject("Level").AddComponent<Level>();
        var match = world.CreateObject("Match").AddComponent<GameLogicManager>();
        match.CurrentLevelObject = level;
        // The bounds are written out because this level is given no walkable area to take them
        // from. They reach the ground's edges at x -40 and 40 and stay inside them along z.
        match.levelBounds = Bounds.FromMinMax(new Vector3(-40f, -1f, -10f), new Vector3(40f, 10f, 15f));
        match.zMoveSpeedCoef = 1f;
        match.Player = Side(world, "Player", true, new Color(0.2f, 0.42f, 0.85f), PlayerUnits, PlayerWeapons);
        match.Enemy = Side(world, "Enemy", false, new Color(0.82f, 0.2f, 0.18f), EnemyUnits, EnemyWeapons);
        return (match, match.Player, match.Enemy);
    }

    private static void Camera(World world, string kind)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = RenderRegistry.MainCameraTag;
        // Kinds whose arrangement is spread out are seen from further away: the archers' fight
        // reaches from x -8 to 10 and gets 21 units of distance, while a melee gets 12.5.
        var (at, look) = kind switch
        {
            "Catapult" or "CastleArcher" or "Archer" or "Miner" => (new Vector3(0f, 5f, -21f), new Vector3(0f, 2f, 0f)),
            "Giant" => (new Vector3(0f, 4f, -15f), new Vector3(0f, 1.9f, 0f)),
            _ => (new Vector3(0f, 3.2f, -12.5f), new Vector3(0f, 1.3f, 0f)),
        };
        eye.Transform.Position = at;
        eye.Transform.LookAt(look);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.ClearColor = new Color(0.55f, 0.76f, 0.93f);
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.85f;
    }

    /// <summary>
    /// Creates a side without upgrade levels; the KindsShowcase constructor fills those in before
    /// anything is spawned.
    /// </summary>
    private static GameActor Side(World world, string name, bool isPlayer, Color color, int units, int weapons)
    {
        var side = world.CreateObject(name).AddComponent<GameActor>();
        side.isPlayer = isPlayer;
        side.UnitsColor = color;
        side.HealtBarMaterial = new Material($"{name} bars", isPlayer ? new Color(0.3f, 0.85f, 0.3f) : new Color(0.95f, 0.3f, 0.25f)) { Unlit = true };
        (side.UnitsLayer, side.WeaponsLayer) = (units, weapons);
        return side;
    }
}
