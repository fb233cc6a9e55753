using Ramparts.Game.Ai;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Analytics;
using Ramparts.Game.Services.Localization;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Match;

/// <summary>
/// The match manager: the one component of the battle scene that runs a match from its set-up to its end. It
/// places the level, both castles and the starting armies when it is created, starts the economy at its first
/// frame, carries out the player's commands, mirrors the player's side into the battle screen's shared values and
/// declares victory or defeat. Every unit enters the battle through <see cref="SpawnUnit"/>. Other components find
/// it through <see cref="World.FindSingle{T}"/>. Create it after the scene's other objects, so that the side, the
/// level manager, the camera and the screen it looks up are there when it sets the match up. A scene that gives it
/// both sides before it wakes places no level: it only spawns and referees what that scene puts up.
/// </summary>
public partial class GameLogicManager : Component, ITrainingCommands
{
    /// <summary>Depth speed factor of walking units: depth movement is scaled by it, the walking direction is not.</summary>
    public float zMoveSpeedCoef = 5f;
    /// <summary>Survival: every this many cleared waves the special offer opens.</summary>
    public int WavesToShowSpecialOffer = 5;
    /// <summary>Tint of the enemy's units when the level sets none.</summary>
    public Color enemyColor = Color.Red;
    public Material? EnemyHealthBarMaterial;

    private float timerValue;
    private PanZoomCamera? cameraControl;
    private SmoothFollow? cameraFollow;
    private LevelManager? levelManager;
    private IBattleScreen uiManager = NoBattleScreen.Instance;
    private UnitsDataList unitsData = new();
    private EnemyAI? opponent;
    private SharedValue userIntent = null!;
    private SharedValue gameSpeed = null!;
    private bool setUp;
    private IAnalytics? analytics;

    /// <summary>The player's side, placed in the battle scene.</summary>
    public GameActor? Player { get; set; }
    /// <summary>The enemy's side, taken from the level object at set-up.</summary>
    public GameActor? Enemy { get; set; }
    /// <summary>Attack waves the opponent has sent in this battle.</summary>
    public int CurrentWave { get; private set; }
    /// <summary>Survival: coins earned so far.</summary>
    public int TotalReward { get; private set; }
    /// <summary>Survival: enemy units killed so far.</summary>
    public int TotalKilledUnits { get; private set; }
    /// <summary>The level's walkable area; units keep inside it.</summary>
    public Bounds levelBounds { get; set; }
    public LevelData? CurrentLevelData { get; private set; }
    /// <summary>The level's scene object, created from the level record's template.</summary>
    public Level? CurrentLevelObject { get; set; }
    /// <summary>Every gold mine of the level.</summary>
    public Mine[] Mines { get; set; } = [];
    /// <summary>Every wall of the level, whichever side it stands on.</summary>
    public Wall[] Walls { get; set; } = [];
    /// <summary>The unit under the player's direct control, or none.</summary>
    public BattleUnit? SelectedUnit { get; private set; }
    public Camera? MainCamera { get; private set; }

    /// <summary>The battle screen; found in the scene when the manager is created unless set before.</summary>
    public IBattleScreen? BattleScreen { get; set; }
    /// <summary>The advertisement service; none lets every interstitial go straight on.</summary>
    public IAdvertisements? Advertisements { get; set; }
    /// <summary>Where the start and the end of the battle are reported; the game's analytics unless set before.</summary>
    public IAnalytics Analytics
    {
        get => analytics ??= AnalyticsManager.Get(World);
        set => analytics = value;
    }
    /// <summary>The shop and offer screens over the battle; the scene changer unless a scene sets its own.</summary>
    public IOverlayScreens? Overlays { get; set; }

    /// <summary>Raised by <see cref="SpawnUnit"/> for every unit it creates, after the unit is fully set up.</summary>
    public event Action<BattleUnit> OnUnitSpawned = delegate { };

    private GameDataManager GameData => GameDataManager.Get(World);
    private PlayerDataManager PlayerData => PlayerDataManager.Get(World);
    private GameModeType Mode => GameData.GameMode;

    protected override void Awake()
    {
        userIntent = World.SharedValues[SharedValueNames.UserIntent];
        gameSpeed = World.SharedValues[SharedValueNames.GameSpeed];
        CacheHandlers();
        LookUpScene();
        Time.TargetFrameRate = 60;
        Time.TimeScale = 1f;
        gameSpeed.Float = Time.TimeScale;
        FindCamera();
        // The enemy comes from the level; a scene that brings its own (drills, showcases) drives the match by hand.
        if (Player == null || Enemy != null) return;
        SetUpMatch();
    }

    protected override void OnEnable()
    {
        World.Tweens.CancelAll();
        if (levelManager != null)
        {
            levelManager.LevelCompleted += onLevelCompleted;
            levelManager.LevelFailed += onLevelFailed;
        }
        SubscribePlayer(true);
        userIntent.Changed += onUserIntent;
        gameSpeed.Changed += onGameSpeedChanged;
    }

    protected override void OnDisable()
    {
        if (levelManager is { IsDestroyed: false })
        {
            levelManager.LevelCompleted -= onLevelCompleted;
            levelManager.LevelFailed -= onLevelFailed;
        }
        SubscribePlayer(false);
        userIntent.Changed -= onUserIntent;
        gameSpeed.Changed -= onGameSpeedChanged;
        UnsubscribeSetUp();
        if (setUp) PlayerData.SaveData();
    }

    protected override void Start()
    {
        if (!setUp) return;
        if (CurrentLevelObject?.WalkableArea is { } area) levelBounds = area.Bounds;
        StartEconomy(Player!, CurrentLevelData!.PlayerStartGold);
        if (Enemy != null) StartEconomy(Enemy, CurrentLevelData.EnemyStartGold);
        ResetDisplays();
        if (Mode != GameModeType.Online) ShowOpeningPopup();
        Analytics.OnLevelStarted();
        if (PlayerData.FightsPlayed == 3) uiManager.ShowRateGame();
    }

    private void LookUpScene()
    {
        levelManager = World.FindSingle<LevelManager>();
        uiManager = BattleScreen ?? FindScreen() ?? ScreenOf(World.FindSingle<UIManager>());
        Overlays ??= ScenesLoadingManager.Get(World);
    }

    private IBattleScreen? FindScreen()
    {
        var screens = new List<IBattleScreen>();
        World.FindAll(screens);
        return screens.Count > 0 ? screens[0] : null;
    }

    private static IBattleScreen ScreenOf(UIManager? ui) => ui != null ? new UIManagerScreen(ui) : NoBattleScreen.Instance;

    private void FindCamera()
    {
        MainCamera = World.Rendering.MainCamera;
        cameraControl = MainCamera?.GetComponent<PanZoomCamera>();
        cameraFollow = MainCamera?.GetComponent<SmoothFollow>();
        if (cameraFollow != null) cameraFollow.Enabled = false;
    }

    private void StartEconomy(GameActor side, int gold)
    {
        side.Population = 0;
        side.MaxPopulation = CurrentLevelData!.MaxPopulation;
        side.Gold = gold;
    }

    // The shared values outlive the scene: the queue and the wave count of the battle played before must not show in this one.
    private void ResetDisplays()
    {
        var values = World.SharedValues[SharedValueNames.UnitsTrainingValues];
        values.Length = unitsData.Units.Count + 1;
        for (var k = 1; k <= unitsData.Units.Count; k++) values.SetFloat(k, 0f);
        OnPlayerQueueChanged(Player!.UnitsInQueue);
        currentWave.Int = CurrentWave;
    }

    private void ShowOpeningPopup()
    {
        var description = Mode == GameModeType.Survival ? WaveText(1) : Word(CurrentLevelData!.Description);
        ShowLevelPopup(description);
    }

    private void ShowLevelPopup(string description)
    {
        var level = CurrentLevelData;
        if (level == null) return;
        uiManager.ShowPopup(Word(level.Name), description, Word("Goal") + ": " + Word(level.Goal));
    }

    /// <summary>The localised text of a key; the key itself when the table has no word for it.</summary>
    private string Word(string key)
    {
        var word = World.FindSingle<CSVLocalizationManager>()?.GetWord(key);
        return string.IsNullOrEmpty(word) ? key : word;
    }
}
