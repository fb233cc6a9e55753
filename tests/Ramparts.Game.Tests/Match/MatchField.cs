/*
 * Builds a whole match from code, without content files, and lets tests drive it. The constructor
 * makes the world, the unit and level records and the templates. Load hands those records to the
 * game data manager, prepares the player record and loads the scene, whose builder fills Match,
 * Player, Screen and the camera properties. Records replaced by a test therefore have to be in
 * place before Load. Tests then move time with Frames, Seconds or RealSeconds and read the live
 * objects and the calls written down by the screen.
 */
using System.Numerics;
using Ramparts.Game.Ai;
using Ramparts.Game.Boosters;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Rewards;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Services;

namespace Ramparts.Game.Tests.Match;

/// <summary>
/// A battle scene of box-shaped stand-ins: three unit kinds (Alpha, Beta, Gamma), a castle template with two
/// defense lines, a level template with castle places, a mine, a wall and scenery, and a screen that writes down
/// what the match asks of it. The scene is loaded by <see cref="Load"/>, after a test has set the records up.
/// </summary>
internal sealed class MatchField
{
    public const string LevelTemplate = "Test.Level";
    public const string ArenaTemplate = "Test.Arena";
    /// <summary>
    /// Both castle places take their X from these two values, and tests compare castle and camera
    /// positions with them.
    /// </summary>
    public const float PlayerCastleX = -40f;
    public const float EnemyCastleX = 40f;

    /// <summary>
    /// The seed is passed to the world, so a test can repeat one match under several seeds; without
    /// a log of its own the world gets one that stays off the console.
    /// </summary>
    public MatchField(int seed = 1, PlatformServices? services = null, Log? log = null)
    {
        World = new World(new WorldOptions { Seed = seed, Log = log ?? new Log(console: false), Services = services });
        Host = new HeadlessHost(World);
        // Population and defense line differ between the three kinds so that results can be told
        // apart. DefenseLine 0 keeps a unit at the castle, while 1 and 2 choose the first and
        // second line.
        Alpha = new UnitData { Name = "Alpha", Type = UnitType.Warrior, Prefab = "Test.Warrior", Cost = 100, Population = 1, DefenseLine = 1, TimeToTrain = 1 };
        Beta = new UnitData { Name = "Beta", Type = UnitType.Archer, Prefab = "Test.Archer", Cost = 150, Population = 3, DefenseLine = 0 };
        Gamma = new UnitData { Name = "Gamma", Type = UnitType.Giant, Prefab = "Test.Giant", Cost = 300, Population = 5, DefenseLine = 2 };
        // Uses the warrior template but stands in the other unit list. A level may offer it, yet
        // winning must neither unlock nor announce it.
        Outsider = new UnitData { Name = "Outsider", Type = UnitType.Minion, Prefab = "Test.Warrior" };
        CastleTrack = Track("Castle Walls", "Test.Castle");
        Campaign = [Level("First", LevelTemplate), Level("Second", LevelTemplate), Level("Third", LevelTemplate)];
        Survival = Level("Survival", ArenaTemplate);
        Online = Level("Online", LevelTemplate);
        RegisterTemplates();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public UnitData Alpha { get; }
    public UnitData Beta { get; }
    public UnitData Gamma { get; }
    /// <summary>A record that is not in the main unit list.</summary>
    public UnitData Outsider { get; }
    /// <summary>
    /// One instance serves as the tower upgrade, as the first entry of the upgrade list and as the
    /// first track of the tower, so a lookup by record finds the same levels through each of them.
    /// </summary>
    public UpgradeData CastleTrack { get; }
    /// <summary>
    /// These follow the castle track in the upgrade list, so a player record of [2, 3, 0] means
    /// castle 2, Sword 3 and Bow 0.
    /// </summary>
    public UpgradeData[] OtherTracks { get; } = [Track("Sword", ""), Track("Bow", "")];
    /// <summary>
    /// Load passes this array on to the content, so a test swaps a single entry or the whole array
    /// before calling it.
    /// </summary>
    public LevelData[] Campaign { get; set; }
    public LevelData Survival { get; set; }
    public LevelData Online { get; set; }
    /// <summary>
    /// The selected hero numbers are indexes into this array: 0 names no tower of its own and 1
    /// names the skin castle.
    /// </summary>
    public HeroSkinData[] Skins { get; set; } = [new(), new() { Tower = "Test.SkinCastle" }];

    /// <summary>
    /// Null until the scene builder has run, in spite of the declared type; the same holds for the
    /// scene properties below.
    /// </summary>
    public GameLogicManager Match { get; private set; } = null!;
    public LevelManager LevelManager { get; private set; } = null!;
    public GameActor Player { get; private set; } = null!;
    public RecordingScreen Screen { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public PanZoomCamera Pan { get; private set; } = null!;
    public SmoothFollow Follow { get; private set; } = null!;
    /// <summary>
    /// Fetched from the world on each read and independent of the scene, so it can be used before
    /// Load as well.
    /// </summary>
    public PlayerDataManager Record => PlayerDataManager.Get(World);
    /// <summary>
    /// Comes from the match, so reading it before Load fails on the null Match.
    /// </summary>
    public GameActor Enemy => Match.Enemy!;

    /// <summary>Loads the battle scene in <paramref name="mode"/> at the campaign position, then runs its first frame unless told not to.</summary>
    public MatchField Load(GameModeType mode = GameModeType.Campaign, int campaignLevel = 0, Action<PlayerDataManager>? record = null, bool firstFrame = true)
    {
        // The match sets itself up while the scene loads, so content, mode and player record must
        // all be ready before that.
        var data = GameDataManager.Get(World);
        data.UseContent(Content());
        data.GameMode = mode;
        Record.CurrentCampaignLevel = campaignLevel;
        // Runs after the campaign position is set, so the callback has the last word on the
        // record.
        record?.Invoke(Record);
        World.Scenes.Register("Battle", (w, _) => BuildScene(w));
        World.Scenes.Load("Battle");
        // Without this frame the units still stand exactly where the setup put them, which the
        // test of the starting rows relies on.
        if (firstFrame) Frames();
        return this;
    }

    public void Frames(int count = 1) => Host.Run(count);
    public void Seconds(double seconds) => Host.RunGameSeconds(seconds);
    /// <summary>Frames for this many seconds of the clock on the wall, whatever the time scale (the fall's slow motion).</summary>
    public void RealSeconds(double seconds) => Host.Run((int)Math.Ceiling(seconds / Host.FrameTime));
    public void Intent(string command) => World.SharedValues["UserIntent"].Text = command;
    public float GameSpeed => World.SharedValues["GameSpeed"].Float;

    /// <summary>
    /// Derives the texts from the name, so expected strings can be worked out: "First" gives the
    /// victory message "First won". Unit lists left out become empty, and the rewards 50, 3 and 1
    /// are the numbers a won campaign match shows.
    /// </summary>
    public static LevelData Level(string name, string template, IReadOnlyList<UnitData>? startPlayer = null,
        IReadOnlyList<UnitData>? startEnemy = null, IReadOnlyList<UnitData>? available = null, bool showOffer = false) => new()
    {
        ShowSpecialOffer = showOffer,
        Name = name, LevelPrefab = template, Description = name + " description", Goal = name + " goal",
        VictoryMessage = name + " won", MoneyReward = 50, UpgradePointsReward = 3, KeysReward = 1,
        PlayerStartGold = 500, EnemyStartGold = 200, MaxPopulation = 10,
        StartPlayerUnits = startPlayer ?? [], StartEnemyUnits = startEnemy ?? [], AvailableUnits = available ?? [],
    };

    /// <summary>Kills a unit or a castle at once through its hit points.</summary>
    public static void Kill(Damageable target) => target.ApplyDamage(target.CurrentHitPoints + target.CurrentArmour + 1f, target.Transform.Position);

    /// <summary>
    /// Player records address units and upgrades by their position in these lists: Alpha, Beta,
    /// Gamma, and castle track, Sword, Bow. Reordering them changes the meaning of the lock and
    /// level arrays in the tests.
    /// </summary>
    private GameContent Content() => new()
    {
        MainUnitsData = new UnitsDataList { Units = [Alpha, Beta, Gamma] },
        OtherUnitsData = new UnitsDataList { Units = [Outsider] },
        UpgradesData = new UpgradesDataList { Upgrades = [CastleTrack, .. OtherTracks] },
        TowerUpgrade = CastleTrack,
        TowerData = new TowerData { Upgrades = [CastleTrack, OtherTracks[0], OtherTracks[1]] },
        TowersStyle = new(),
        CampaignLevelsData = new LevelsData { Levels = Campaign },
        SurvivalLevel = Survival,
        OnlineLevel = Online,
        BoostersData = new BoostersDataList(),
        DailyBonusesData = new BonusesDataList(),
        DonatesData = new(),
        SpecialOffer = new(),
        HeroSkinsData = new HeroSkinsDataList { HeroSkins = Skins },
    };

    /// <summary>
    /// Makes four levels, indexes 0 to 3, with the same prefab, so the level reached does not
    /// change the model. The 3 in the online tests is thus the top of a track.
    /// </summary>
    private static UpgradeData Track(string name, string prefab) => new()
    {
        Name = name,
        Levels = [.. Enumerable.Range(0, 4).Select(_ => new UpgradeLevel { ObjectPrefab = prefab })],
    };

    /// <summary>
    /// Runs inside the scene load and overwrites the properties, so references taken from an
    /// earlier load do not follow a new one.
    /// </summary>
    private void BuildScene(World world)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = RenderRegistry.MainCameraTag;
        eye.Transform.Position = new Vector3(0f, 5f, -30f);
        Camera = eye.AddComponent<Camera>();
        Pan = eye.AddComponent<PanZoomCamera>();
        Follow = eye.AddComponent<SmoothFollow>();
        Player = world.CreateObject("Player").AddComponent<GameActor>();
        Player.isPlayer = true;
        LevelManager = world.CreateObject("Level Manager").AddComponent<LevelManager>();
        Screen = world.CreateObject("Screen").AddComponent<RecordingScreen>();
        // Created last, when the camera, level manager and screen already exist. Only the player
        // is handed over; for the others no reference is passed.
        Match = world.CreateObject("Match").AddComponent<GameLogicManager>();
        Match.Player = Player;
    }

    /// <summary>
    /// The names must equal the prefab strings in the unit, track, skin and level records, since
    /// the match finds its models by them. A level with an unknown name is logged and not set up.
    /// </summary>
    private void RegisterTemplates()
    {
        var templates = World.Templates;
        templates.Register(LevelTemplate, w => BuildLevel(w, enemyCastle: true, "Meadow"));
        templates.Register(ArenaTemplate, w => BuildLevel(w, enemyCastle: false, "Arena"));
        templates.Register("Test.Castle", w => BuildCastle(w, "Castle"));
        templates.Register("Test.SkinCastle", w => BuildCastle(w, "Skin castle"));
        templates.Register("Test.Warrior", w => BuildUnit(w, UnitType.Warrior));
        templates.Register("Test.Archer", w => BuildUnit(w, UnitType.Archer));
        templates.Register("Test.Giant", w => BuildUnit(w, UnitType.Giant));
    }

    /// <summary>
    /// The look prefixes the scenery names, so a test can tell whose scenery is showing, as with
    /// "Meadow ground" and "Arena ground". Without enemyCastle the enemy place stays unset and that
    /// side gets no castle.
    /// </summary>
    private static GameObject BuildLevel(World world, bool enemyCastle, string look)
    {
        var root = world.CreateObject("Level");
        var level = root.AddComponent<Level>();
        // Centred at depth 5 with a size of 100 by 10, the area runs from X -50 to 50 and from Z 0
        // to 10. The castles at -40 and 40 and the enemy spawn at 48 lie within its width.
        var area = world.CreateObject("Walkable Area", root.Transform).AddComponent<BoxCollider>();
        (area.IsTrigger, area.Center, area.Size) = (true, new Vector3(0f, 0f, 5f), new Vector3(100f, 1f, 10f));
        level.WalkableArea = area;
        level.PlayerTowerPlace = Place(world, root, "Player Tower Place", PlayerCastleX);
        if (enemyCastle) level.EnemyTowerPlace = Place(world, root, "Enemy Tower Place", EnemyCastleX);
        level.Enemy = EnemySide(world, root);
        world.CreateObject("Mine", root.Transform).AddComponent<Mine>();
        world.CreateObject("Wall", root.Transform).AddComponent<Wall>();
        level.Ground = world.CreateObject(look + " ground", root.Transform);
        level.BackParallax = world.CreateObject(look + " hills", root.Transform);
        level.FrontParallax = world.CreateObject(look + " bushes", root.Transform);
        level.Sun = world.CreateObject(look + " sun", root.Transform);
        level.Sun.Transform.LocalPosition = new Vector3(0f, 3f, 50f);
        level.Sun.AddComponent<SpriteRenderer>();
        level.Sky = world.CreateObject(look + " sky", root.Transform).AddComponent<SpriteRenderer>();
        level.SkyEndColor = new Color(0.2f, 0.1f, 0.3f);
        level.SunEndColor = new Color(1f, 0.4f, 0.1f);
        return root;
    }

    private static Transform Place(World world, GameObject root, string name, float x)
    {
        var place = world.CreateObject(name, root.Transform).Transform;
        // The level root is not moved here, so with the root at the origin this local X is the
        // world X too.
        place.LocalPosition = new Vector3(x, 0f, 0f);
        return place;
    }

    /// <summary>
    /// Each level brings its own enemy side, while the player belongs to the scene. The spawn point
    /// is set here because in survival there is no enemy castle to spawn from.
    /// </summary>
    private static GameActor EnemySide(World world, GameObject root)
    {
        var side = world.CreateObject("Enemy", root.Transform).AddComponent<GameActor>();
        side.UnitsSpawnPoint = world.CreateObject("Enemy Spawn", side.Transform).Transform;
        side.UnitsSpawnPoint.LocalPosition = new Vector3(48f, 0f, 0f);
        side.GameObject.AddComponent<EnemyAI>();
        return side;
    }

    /// <summary>
    /// All points lie on the positive X side of the castle. The match mirrors the enemy castle with
    /// a negative X scale, so the same offsets lead towards the middle of the field for both sides.
    /// </summary>
    private static GameObject BuildCastle(World world, string name)
    {
        var root = world.CreateObject(name);
        root.AddComponent<BoxCollider>().Size = new Vector3(4f, 6f, 4f);
        var tower = root.AddComponent<Tower>();
        tower.Data = new TowerData { Name = name, HitPoints = 500, Armour = 0 };
        tower.unitSpawnPoint = world.CreateObject("Spawn", root.Transform).Transform;
        tower.unitSpawnPoint.LocalPosition = new Vector3(3f, 0f, 1f);
        tower.ReinforcementsPoint = world.CreateObject("Reinforcements", root.Transform).Transform;
        tower.ReinforcementsPoint.LocalPosition = new Vector3(5f, 0f, 0f);
        // The order counts: the outer line at 8 is entry 0 and the inner one at 6 is entry 1,
        // whereas unit records number their lines from 1.
        tower.DefenseLines = [Line(world, root, 8f), Line(world, root, 6f)];
        return root;
    }

    private static DefenseLine Line(World world, GameObject root, float x)
    {
        var line = world.CreateObject("Defense Line", root.Transform);
        line.Transform.LocalPosition = new Vector3(x, 0f, 1f);
        return line.AddComponent<DefenseLine>();
    }

    private static GameObject BuildUnit(World world, UnitType kind)
    {
        var root = world.CreateObject("Unit");
        root.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1.8f, 0.8f);
        root.AddComponent<KindUnit>().kind = kind;
        return root;
    }
}

/// <summary>A battle unit that takes its kind from its template, as the unit kinds do at creation.</summary>
internal sealed class KindUnit : BattleUnit
{
    public UnitType kind;

    protected override void Awake()
    {
        base.Awake();
        // Set after the base call, so the kind from the template stands whatever the base class
        // does in its own Awake.
        Type = kind;
    }
}

/// <summary>A battle screen that writes down every request of the match, in order.</summary>
internal sealed class RecordingScreen : Component, IBattleScreen
{
    /// <summary>
    /// Tests compare these entries literally and take the last one as the latest request, so
    /// wording, separators and order are part of what they check.
    /// </summary>
    public List<string> Calls { get; } = new();

    public void ShowBoostersButton(bool shown) => Calls.Add($"boosters button {shown}");
    public void ShowPopup(string name, string description, string goal) => Calls.Add($"popup {name} | {description} | {goal}");
    public void ShowRateGame() => Calls.Add("rate game");
    public void NotEnoughGold() => Calls.Add("not enough gold");
    public void PopulationOverflow() => Calls.Add("population overflow");
    public void ShowUnitControls(UnitData? unit) => Calls.Add($"unit controls {unit?.Name}");
    public void HideUnitControls() => Calls.Add("unit controls hidden");
    public void ShowTimer() => Calls.Add("timer shown");
    public void HideTimer() => Calls.Add("timer hidden");
    /// <summary>
    /// The numbers stand in the order coins, upgrade points, keys: a won first level reads "result
    /// True 50 3 1 | First won".
    /// </summary>
    public void ShowResult(bool victory, int coins, int upgradePoints, int keys, string description) =>
        Calls.Add($"result {victory} {coins} {upgradePoints} {keys} | {description}");
    public void ShowDefeat(string message) => Calls.Add($"defeat | {message}");
}
