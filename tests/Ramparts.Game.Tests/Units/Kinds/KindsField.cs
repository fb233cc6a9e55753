/*
 * Sets up a small world by hand, so that a test can place just the units it needs and control time
 * exactly. The constructor makes the world first, then the layers, ground, level and match, and
 * last the two sides, which it hands to the match. Tests add castles, mines, units and upgrade
 * tracks through the methods here, and then advance the game with Frames or Seconds. Until then a
 * returned unit has not started, so its settings can still be changed.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Units.Kinds;

/// <summary>
/// A headless field for the unit kinds: ground tagged "Ground", the two sides on their layers (missile layers
/// included), a match manager with a level object, and box-bodied units of any kind, facing +x unless told
/// otherwise, whose one-second strike calls the weapon and shooting events.
/// </summary>
internal sealed class KindsField
{
    public const int PlayerUnits = 8;
    public const int PlayerWeapons = 9;
    public const int EnemyUnits = 10;
    public const int EnemyWeapons = 11;

    /// <summary>
    /// One controller is built once and serves the units of all fields, so a test that altered it
    /// would affect the others.
    /// </summary>
    private static readonly AnimatorController Controller = KindsTestController.Build();

    public KindsField(int seed = 1, IAudioBackend? audio = null)
    {
        Log = new Log(console: false);
        World = new World(new WorldOptions { Seed = seed, Log = Log, AudioBackend = audio ?? new SilentAudioBackend() });
        Host = new HeadlessHost(World);
        BattleLayers.Configure(World.Physics.Layers, PlayerUnits, PlayerWeapons, EnemyUnits, EnemyWeapons);
        // With its centre at -0.5 and a height of 1, the block has its top at y = 0, the height at
        // which units are placed.
        Ground = Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 100f));
        Ground.Tag = Arrow.GroundTag;
        Level = World.CreateObject("Level").AddComponent<Level>();
        Match = World.CreateObject("Match").AddComponent<GameLogicManager>();
        // Along x the bounds match the ground's 400 units. Along z they stop at 40, ten units
        // short of the ground's edge.
        Match.levelBounds = Bounds.FromMinMax(new Vector3(-200f, -1f, -40f), new Vector3(200f, 20f, 40f));
        Match.zMoveSpeedCoef = 1f;
        Match.CurrentLevelObject = Level;
        Player = Side("Player", isPlayer: true, PlayerUnits, PlayerWeapons);
        Enemy = Side("Enemy", isPlayer: false, EnemyUnits, EnemyWeapons);
        (Match.Player, Match.Enemy) = (Player, Enemy);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Log Log { get; }
    public GameObject Ground { get; }
    public Level Level { get; }
    public GameLogicManager Match { get; }
    public GameActor Player { get; }
    public GameActor Enemy { get; }

    public void Frames(int count = 1) => Host.Run(count);
    public void Seconds(double seconds) => Host.RunGameSeconds(seconds);
    /// <summary>
    /// Writes an order straight into the shared value, so a test needs no user interface to give
    /// one.
    /// </summary>
    public void Intent(string command) => World.SharedValues[SharedValueNames.UserIntent].Text = command;

    /// <summary>A unit of <typeparamref name="TUnit"/> for the side at the position (it starts on the next frame), listed among the side's units.</summary>
    public TUnit Unit<TUnit>(GameActor? owner = null, Vector3 position = default, Action<TUnit>? configure = null) where TUnit : BattleUnit, new() =>
        Unit<TUnit, Weapon>(owner, position, configure);

    /// <summary>
    /// The configure action runs while the template is being built, before the lines below set the
    /// owner, hit points and layers. A MaxHitPoints set there is overwritten with 100, so a test
    /// that needs another value must set it on the returned unit before the next frame.
    /// </summary>
    public TUnit Unit<TUnit, TWeapon>(GameActor? owner = null, Vector3 position = default, Action<TUnit>? configure = null)
        where TUnit : BattleUnit, new() where TWeapon : Weapon, new()
    {
        owner ??= Player;
        var template = new Template(typeof(TUnit).Name, w => BuildUnit<TUnit, TWeapon>(w, configure));
        // A yaw of 90 faces +x and -90 faces -x, so the sides face each other when the player's
        // unit has the smaller x.
        var yaw = owner == Player ? 90f : -90f;
        var unit = World.Instantiate(template, position, MathUtil.Euler(0f, yaw, 0f), owner.Transform).GetComponent<TUnit>()!;
        unit.Owner = owner;
        unit.MaxHitPoints = 100f;
        // Follows the owner assignment, because the layers are those of the owner's side.
        unit.SetLayers();
        // The unit is not made through the match's SpawnUnit, so it is listed with its side by
        // hand.
        owner.Units.Add(unit);
        return unit;
    }

    /// <summary>A castle of the side at x with its spawn point 4 units towards the field's middle.</summary>
    public Tower Castle(GameActor side, float x)
    {
        var castle = Block($"{side.Name} Castle", new Vector3(x, 3f, 0f), new Vector3(4f, 6f, 4f));
        castle.Layer = side.UnitsLayer;
        var tower = castle.AddComponent<Tower>();
        tower.MaxHitPoints = 1000f;
        tower.Owner = side;
        var spawn = World.CreateObject("Spawn Point", castle.Transform).Transform;
        // Subtracting the sign moves the point towards x = 0: a castle at -30 gets it at -26, one
        // at 30 at 26. At x = 0 the sign is zero and the point stays at the castle's centre.
        spawn.Position = new Vector3(x - MathF.Sign(x) * 4f, 0f, 0f);
        tower.unitSpawnPoint = spawn;
        // Comes last, so the side receives a tower that already has its owner, hit points and
        // spawn point.
        side.SetTower(tower);
        return tower;
    }

    public Mine Mine(Vector3 position)
    {
        var mine = World.Instantiate(MineTemplates.GoldMine, position, Quaternion.Identity, Level.Transform).GetComponent<Mine>()!;
        // Assigns a new collection with the mine at the end, so a reference taken earlier to the
        // old one does not include it.
        Match.Mines = [.. Match.Mines, mine];
        return mine;
    }

    /// <summary>An upgrade track of one level holding these bonuses, at that level for the side.</summary>
    public UpgradeData Track(GameActor side, string name, params (BonusParam Param, float Value)[] bonuses)
    {
        // Naming the same bonus twice throws here, because the parameters become dictionary keys.
        var level1 = new UpgradeLevel { Bonuses = bonuses.ToDictionary(b => b.Param, b => b.Value) };
        // Level 0 is left empty and the bonuses sit at index 1, the level the side is set to on
        // the next line.
        var track = new UpgradeData { Name = name, Levels = [new UpgradeLevel(), level1] };
        side.UpgradesLevels[track] = 1;
        return track;
    }

    public GameObject Block(string name, Vector3 position, Vector3 size)
    {
        var block = World.CreateObject(name);
        block.Transform.Position = position;
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    private GameActor Side(string name, bool isPlayer, int units, int weapons)
    {
        var side = World.CreateObject(name).AddComponent<GameActor>();
        side.isPlayer = isPlayer;
        side.UnitsColor = isPlayer ? new Color(0.2f, 0.3f, 0.9f) : new Color(0.9f, 0.2f, 0.2f);
        (side.UnitsLayer, side.WeaponsLayer) = (units, weapons);
        return side;
    }

    private static GameObject BuildUnit<TUnit, TWeapon>(World world, Action<TUnit>? configure) where TUnit : BattleUnit, new() where TWeapon : Weapon, new()
    {
        var root = world.CreateObject(typeof(TUnit).Name);
        // The box is 2 high around y = 1, so the unit's origin is at its feet.
        var box = root.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (new Vector3(0f, 1f, 0f), new Vector3(0.8f, 2f, 0.8f));
        root.AddComponent<AudioSource>();
        root.AddComponent<Animator>().Controller = Controller;
        var skeleton = Child(world, root, "Skeleton", new Vector3(0f, 1f, 0f));
        // Offsets add up along the chain: the weapon is 0.6 in front of the skeleton and its hit
        // point 0.4 further, which puts the hit point 1 unit ahead of the root at height 1.
        var weapon = Child(world, skeleton, "Weapon", new Vector3(0f, 0f, 0.6f)).AddComponent<TWeapon>();
        weapon.GameObject.AddComponent<BoxCollider>().IsTrigger = true;
        weapon.HitPoint = Child(world, weapon.GameObject, "HitPoint", new Vector3(0f, 0f, 0.4f)).Transform;
        var unit = root.AddComponent<TUnit>();
        (unit.skeleton, unit.Center, unit.Weapon) = (skeleton, skeleton.Transform, weapon);
        unit.selection = Child(world, root, "Selection", Vector3.Zero);
        unit.selection.SetActive(false);
        // Runs after the fields above are filled, so a test can replace any of them.
        configure?.Invoke(unit);
        return root;
    }

    public static GameObject Child(World world, GameObject parent, string name, Vector3 localPosition)
    {
        var child = world.CreateObject(name, parent.Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}
