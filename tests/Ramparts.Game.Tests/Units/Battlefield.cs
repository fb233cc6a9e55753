/*
 * Builds a small running world for the unit tests, so they can strike, move and tap units without
 * a window or a sound card. The constructor sets up world, host, camera, match and sides in that
 * order, and a unit is then copied from one shared template. Nothing advances by itself: a test
 * changes something, runs frames or seconds through the host, and reads the result. Sounds and
 * recorded unit events go into one list, so a test can check their order against each other.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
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

namespace Ramparts.Game.Tests.Units;

/// <summary>
/// A headless battlefield: a camera looking along +z at the field, a match manager with a 120 × 40 walkable area,
/// the two sides and a box-bodied unit template. Everything that happens is written to <see cref="Log"/>.
/// </summary>
internal sealed class Battlefield
{
    /// <summary>
    /// The player's side uses layers 8 and 9 and the enemy's 10 and 11, so the two sides share
    /// none.
    /// </summary>
    public const int PlayerUnitsLayer = 8;
    public const int PlayerWeaponsLayer = 9;
    public static readonly Material PlayerBars = new("Player Bars", new Color(0.1f, 0.4f, 1f));

    /// <summary>
    /// Built by an initialiser, which runs before the constructor body, so it is ready whenever the
    /// template calls BuildUnit. Units built from that template share this one controller.
    /// </summary>
    private readonly AnimatorController controller = TestUnitController.Build();
    private readonly Template unitTemplate;

    public Battlefield(int seed = 1)
    {
        // Hands over the very list that Log exposes, which the property initialiser has already
        // made. The device must exist before the world, whose options take it.
        Sounds = new LoggingAudioBackend(Log);
        World = new World(new WorldOptions { Seed = seed, Log = new Log(console: false), AudioBackend = Sounds });
        Host = new HeadlessHost(World);
        unitTemplate = new Template("Test Unit", BuildUnit);
        Camera = AddCamera();
        Match = World.CreateObject("Match").AddComponent<GameLogicManager>();
        // The corners give x from -60 to 60 and z from -20 to 20, which is the 120 × 40 area. The
        // y range of -1 to 10 leaves room for units standing at height 0.
        Match.levelBounds = Bounds.FromMinMax(new Vector3(-60f, -1f, -20f), new Vector3(60f, 10f, 20f));
        Match.zMoveSpeedCoef = 1f;
        Player = Side("Player", isPlayer: true);
        Enemy = Side("Enemy", isPlayer: false);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public LoggingAudioBackend Sounds { get; }
    public List<string> Log { get; } = new();
    public Camera Camera { get; }
    public GameLogicManager Match { get; }
    public GameActor Player { get; }
    public GameActor Enemy { get; }
    public AudioClip HitSound { get; } = Clip("hit");
    public AudioClip DeathSound { get; } = Clip("death");
    /// <summary>The box-bodied unit template <see cref="Unit"/> copies.</summary>
    public Template UnitTemplate => unitTemplate;

    /// <summary>A unit of the side at the position, facing +x, with a record's usual values; it starts on the next frame.</summary>
    public BattleUnit Unit(GameActor? owner = null, Vector3 position = default, Template? template = null)
    {
        // A template passed in must have a BattleUnit on its root, as the lookup's result is used
        // without a null check. The turn of 90 degrees about y points the unit's forward axis
        // along +x.
        var unit = World.Instantiate(template ?? unitTemplate, position, MathUtil.Euler(0f, 90f, 0f)).GetComponent<BattleUnit>()!;
        // The owner is set before SetLayers runs, and a missing owner means the player's side.
        // These values are in place before the first frame, so a test can still change them
        // between this call and the unit's start.
        unit.Owner = owner ?? Player;
        unit.MaxHitPoints = 100f;
        unit.MoveSpeed = 3f;
        unit.SetLayers();
        return unit;
    }

    /// <summary>A unit that has taken its start step.</summary>
    public BattleUnit StartedUnit(GameActor? owner = null, Vector3 position = default, Template? template = null)
    {
        var unit = Unit(owner, position, template);
        // The frame runs the whole world, so objects made earlier move on by one frame as well.
        Frames();
        return unit;
    }

    public void Frames(int count = 1) => Host.Run(count);
    public void Seconds(double seconds) => Host.RunGameSeconds(seconds);
    public void Joystick(Vector2 direction) => World.SharedValues["JoystickDirection"].Vector2 = direction;
    public void Intent(string command) => World.SharedValues["UserIntent"].Text = command;

    /// <summary>Presses and releases the pointer at a screen point over two frames.</summary>
    public void Tap(Vector2 screenPoint, Vector2? releaseAt = null)
    {
        // The frame between press and release lets the game see the pointer held down before it
        // goes up. Passing a different release point turns the tap into a drag.
        World.Input.FeedPress(screenPoint);
        Frames();
        World.Input.FeedRelease(releaseAt ?? screenPoint);
        Frames();
    }

    /// <summary>The texts of the damage numbers showing now.</summary>
    public List<string> ShownNumbers()
    {
        var popups = new List<Popup>();
        // Popups that have been put away stay in the world as inactive objects waiting for reuse,
        // so the filter below keeps just the visible ones.
        World.FindAll(popups);
        return popups.Where(p => p.IsActiveAndEnabled).Select(p => p.Text).ToList();
    }

    /// <summary>
    /// Adds this unit's events to Log, where sounds arrive without it. Call it once per unit, since
    /// a second call would write each event twice, and call it after the start step if the log
    /// should hold only what the test causes.
    /// </summary>
    public void Record(BattleUnit unit)
    {
        unit.DamageTaken += (damage, _) => Log.Add($"DamageTaken {damage}");
        unit.Died += d => Log.Add($"Died (alive {d.IsAlive})");
        unit.StateChanged += state => Log.Add($"State {state}");
    }

    private Camera AddCamera()
    {
        var obj = World.CreateObject("Main Camera");
        // The tag marks this camera as the main one, for code that looks it up by tag.
        obj.Tag = RenderRegistry.MainCameraTag;
        obj.Transform.Position = new Vector3(0f, 1f, -20f);
        return obj.AddComponent<Camera>();
    }

    private GameActor Side(string name, bool isPlayer)
    {
        var side = World.CreateObject(name).AddComponent<GameActor>();
        side.isPlayer = isPlayer;
        side.UnitsColor = isPlayer ? new Color(0.2f, 0.3f, 0.9f) : new Color(0.9f, 0.2f, 0.2f);
        side.UnitsLayer = isPlayer ? PlayerUnitsLayer : 10;
        side.WeaponsLayer = isPlayer ? PlayerWeaponsLayer : 11;
        // Only the player's side gets a bar material of its own; the enemy's stays null.
        side.HealtBarMaterial = isPlayer ? PlayerBars : null;
        return side;
    }

    /// <summary>
    /// Assembles the parts first and adds BattleUnit last, so that its references can point at
    /// children that already exist. A child's position is relative to its parent: the weapon, 0.5
    /// to the side of a skeleton raised by 1, ends up at (0.5, 1, 0) from the root.
    /// </summary>
    private GameObject BuildUnit(World world)
    {
        var root = world.CreateObject("Test Unit");
        var box = root.AddComponent<BoxCollider>();
        // A height of 2 centred at 1 reaches from 0 to 2, so the unit's origin lies at its feet
        // and the health bar at 2.4 floats just above the box.
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(0.8f, 2f, 0.8f);
        root.AddComponent<AudioSource>();
        root.AddComponent<Animator>().Controller = controller;
        var skeleton = Child(world, root, "Skeleton", new Vector3(0f, 1f, 0f));
        Child(world, skeleton, "Torso", Vector3.Zero).AddComponent<MeshRenderer>();
        var weapon = Child(world, skeleton, "Weapon", new Vector3(0.5f, 0f, 0f));
        weapon.AddComponent<MeshRenderer>().Material = new Material("Steel", Color.Gray);
        // As a trigger, the weapon's box reports overlaps without pushing bodies apart.
        weapon.AddComponent<BoxCollider>().IsTrigger = true;
        var selection = Child(world, root, "Selection", Vector3.Zero);
        selection.AddComponent<MeshRenderer>().Mesh = MeshKind.Quad;
        var bar = Child(world, root, "HealthBar", new Vector3(0f, 2.4f, 0f));
        bar.AddComponent<BarRenderer>();
        var unit = root.AddComponent<BattleUnit>();
        unit.skeleton = skeleton;
        unit.selection = selection;
        unit.Center = skeleton.Transform;
        unit.Weapon = weapon.AddComponent<Weapon>();
        unit.healthBar = bar.AddComponent<HealthBar>();
        unit.popupPrefab = UnitEffects.DamagePopup;
        unit.damageParticlesPrefab = UnitEffects.HitParticles;
        unit.textSize = 0.4f;
        unit.textColor = Color.White;
        unit.hitSounds.Add(HitSound);
        unit.deathSounds.Add(DeathSound);
        root.AddComponent<ObjectButton>().Action = unit.Select;
        return root;
    }

    private static GameObject Child(World world, GameObject parent, string name, Vector3 localPosition)
    {
        var child = world.CreateObject(name, parent.Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>
    /// The samples are all zero, and tests recognise a clip by its name, which the sound device
    /// writes to the log.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 8000, new float[80]);
}

/// <summary>A sound device that plays nothing and writes each clip it is asked to play into the battlefield's log.</summary>
internal sealed class LoggingAudioBackend(List<string> log) : IAudioBackend
{
    /// <summary>
    /// Raised before it is returned, so the first voice is 1 and each later one gets the next
    /// number.
    /// </summary>
    private int next;

    public bool IsAvailable => true;

    public int Play(in VoiceRequest request)
    {
        log.Add($"Sound {request.Clip.Name}");
        return ++next;
    }

    /// <summary>
    /// Stopping, pausing and volume changes leave no trace in the log, so tests can check which
    /// sounds started but not how they ended.
    /// </summary>
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
}
