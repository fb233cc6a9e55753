using Ramparts.Game.Boosters;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides;

/// <summary>
/// One of the two sides of a match, the player's or the computer's: its castle, gold, population and cap, its living
/// units, its training queue, the army order all its units follow, and the upgrade levels that strengthen them. It
/// decides nothing but training; whether a unit may be queued is its callers' business.
/// </summary>
public partial class GameActor : Component
{
    /// <summary>True for the player's side.</summary>
    public bool isPlayer;
    /// <summary>Where starting units and attack waves appear; the castle's reinforcements point once a castle is attached.</summary>
    public Transform? UnitsSpawnPoint;
    /// <summary>The side's own castle template, used instead of the one of its castle-model level.</summary>
    public Template? TowerPrefab;
    /// <summary>How the hero on the castle is dressed; set at match set-up.</summary>
    public HeroSkinData? HeroSkin;
    /// <summary>Replacement pieces per unit kind, read by the units when they dress themselves.</summary>
    public UnitDataItemsDictionary CustomUnitItems = new();
    /// <summary>The castle's defense lines, front to back; copied from the castle when it is attached.</summary>
    public DefenseLine[] DefenseLines = [];
    /// <summary>The living units, in the order they were created.</summary>
    public List<BattleUnit> Units = new();
    /// <summary>The living units in order along x, for the enemy's searches; taken afresh once a frame.</summary>
    public UnitsAlongField UnitsAlongX { get; } = new();
    /// <summary>The training queue; element 0 is in training. A record occurs once per queued unit.</summary>
    public List<UnitData> UnitsInQueue = new();
    /// <summary>The side's level of every upgrade track, tracks matched by identity.</summary>
    public Dictionary<UpgradeData, int> UpgradesLevels = new(ReferenceEqualityComparer.Instance);
    /// <summary>Tint of the side's units and castle figure.</summary>
    public Color UnitsColor = Color.Black;
    /// <summary>Look of the side's health bars; its colour becomes the bars' fill.</summary>
    public Material? HealtBarMaterial;
    /// <summary>Physics layer of the side's units and castle.</summary>
    public int UnitsLayer;
    /// <summary>Physics layer of the side's weapons and missiles.</summary>
    public int WeaponsLayer;

    private int gold;
    private int population;
    private int maxPopulation;
    private UnitBehaviour unitsBehaviour;
    private LevelManager? levelManager;
    private GameLogicManager? match;

    /// <summary>Raised on every write of <see cref="Gold"/>, also when it does not change.</summary>
    public event Action<int> GoldChanged = delegate { };
    public event Action<int> PopulationChanged = delegate { };
    public event Action<int> MaxPopulationChanged = delegate { };
    /// <summary>The share of training still to go: 1 just started, 0 done or reset. Raised every frame of training and on every reset.</summary>
    public event Action<float> CurrentUnitTrainingValueChanged = delegate { };
    /// <summary>Raised after every change of the queue, with the queue itself.</summary>
    public event Action<List<UnitData>> QueueChanged = delegate { };
    /// <summary>Raised on every write of <see cref="UnitsBehaviour"/>, after the units have taken the order.</summary>
    public event Action<UnitBehaviour> UnitsBehaviourChanged = delegate { };

    /// <summary>Not clamped: callers keep it from going below zero.</summary>
    public int Gold { get => gold; set { gold = value; GoldChanged(value); } }
    /// <summary>Population of the living hired units plus the queued ones; not clamped to the cap.</summary>
    public int Population { get => population; set { population = value; PopulationChanged(value); } }
    public int MaxPopulation { get => maxPopulation; set { maxPopulation = value; MaxPopulationChanged(value); } }

    /// <summary>The standing army order; every write passes it on to all units, also when it does not change.</summary>
    public UnitBehaviour UnitsBehaviour
    {
        get => unitsBehaviour;
        set
        {
            unitsBehaviour = value;
            for (var i = 0; i < Units.Count; i++)
                if (Units[i] != null) Units[i].Behaviour = value;
            UnitsBehaviourChanged(value);
        }
    }

    /// <summary>The side's castle; none in levels where the enemy has no castle.</summary>
    public Tower? Tower { get; private set; }

    /// <summary>Attaches the castle: its reinforcements point becomes the side's spawn point, its lines the side's, and its fall stops the side.</summary>
    public void SetTower(Tower? tower)
    {
        Tower = tower;
        if (tower == null) return;
        UnitsSpawnPoint = tower.ReinforcementsPoint;
        DefenseLines = tower.DefenseLines;
        tower.Died += OnTowerDestroyed;
    }

    /// <summary>
    /// Fills the upgrade levels: the player's side from the saved levels (parallel to the game's track list), every
    /// side then with level 0 for each track it does not have yet.
    /// </summary>
    public void SetUpgrades()
    {
        var tracks = GameDataManager.Get(World).UpgradesData.Upgrades;
        if (isPlayer) UpgradesLevels = SavedLevels(tracks);
        for (var i = 0; i < tracks.Count; i++) UpgradesLevels.TryAdd(tracks[i], 0);
    }

    /// <summary>Casts the booster the record names for this side.</summary>
    public void UseBooster(BoosterData booster)
    {
        var caster = BoosterKinds.ObjectFor(World, booster.Booster);
        if (caster != null)
        {
            // One object per kind: the record cast in hand carries the settings.
            caster.Data = booster;
            caster.Use(this);
        }
        else World.Log.Warning($"Booster \"{booster.Name}\" cannot be used: there is no booster object named \"{booster.Booster}\".");
    }

    protected override void Awake()
    {
        levelManager = World.FindSingle<LevelManager>();
        match = World.FindSingle<GameLogicManager>();
    }

    protected override void Start()
    {
        // Looked up again: in a scene built in one go the managers may wake after the sides.
        levelManager ??= World.FindSingle<LevelManager>();
        match ??= World.FindSingle<GameLogicManager>();
        UnitsBehaviour = UnitBehaviour.Defense;
    }

    protected override void Update() => Train();

    protected override void OnDisable()
    {
        if (Tower is { IsDestroyed: false }) Tower.Died -= OnTowerDestroyed;
    }

    private Dictionary<UpgradeData, int> SavedLevels(IReadOnlyList<UpgradeData> tracks)
    {
        var saved = PlayerDataManager.Get(World).UpgradesLevels;
        var levels = new Dictionary<UpgradeData, int>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < saved.Length && i < tracks.Count; i++) levels[tracks[i]] = saved[i];
        return levels;
    }
}
