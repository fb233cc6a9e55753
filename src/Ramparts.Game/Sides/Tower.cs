using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides;

/// <summary>
/// A side's castle, what a match is won or lost by, and the side's base: trained units step out at its spawn point,
/// it pays an income, shelters the side's units (every two man a wall archer), watches for enemies, carries the
/// defense lines and the hero, and looks whole, broken or ruined by its hit points.
/// </summary>
public partial class Tower : Damageable
{
    /// <summary>Statistics of this castle; a castle without a record keeps the hit points and armour it was built with.</summary>
    public TowerData? Data;
    /// <summary>The battlements over the body; also where income popups rise from.</summary>
    public LookRenderer? visorRenderer;
    /// <summary>Where trained units appear, and the shelter point units walk to under the shelter order.</summary>
    public Transform? unitSpawnPoint;
    /// <summary>Becomes the side's spawn point, where reinforcements and starting units appear.</summary>
    public Transform? ReinforcementsPoint;
    /// <summary>The archers on the walls, hidden until sheltered units man them.</summary>
    public TowerArcher[] Archers = [];
    /// <summary>Ordered front to back.</summary>
    public DefenseLine[] DefenseLines = [];
    /// <summary>The hero figure on top of the castle.</summary>
    public GameObject? hero;
    public Template? hitParticlesPrefab;
    public Template? destroyedParticlesPrefab;
    /// <summary>Set at spawn: true for the enemy side's castle.</summary>
    public bool IsEnemy;
    /// <summary>Share of hit points at or below which the castle looks broken.</summary>
    public float brokenThreshold = 0.5f;
    /// <summary>Seconds of game time between two payments.</summary>
    public float addGoldTime = 10f;
    /// <summary>Floating text of each payment; none shows no payments.</summary>
    public Template? goldPopupPrefab;
    public float goldTextSize;
    public Color goldTextColor = Color.White;
    public GameObject? fullTower;
    public GameObject? brokenTower;
    public GameObject? destroyedTower;
    public GameObject? fullVisor;
    public GameObject? brokenVisor;
    /// <summary>A picture of the castle for the main menu.</summary>
    public Picture? MenuTower;
    /// <summary>Handle of the pending call that hides the advertisement-booster button; 0 for none.</summary>
    public int hideBoosterForAdButtonTween;

    /// <summary>The body's look renderer, found on the castle at creation.</summary>
    protected internal LookRenderer? spriteRenderer;

    private GameLogicManager? match;
    private Action<DefenseLine> onLineRearranged = null!;
    private Action<UnitBehaviour> onOrder = null!;

    /// <summary>Whether an enemy unit stands within 30 units along the field; written every second.</summary>
    public bool EnemyNearby { get; private set; }
    /// <summary>The side the castle belongs to; set at spawn.</summary>
    public GameActor? Owner { get; set; }
    /// <summary>Units sheltered inside, in order of entry.</summary>
    public List<BattleUnit> CoveredUnits { get; } = new();

    protected override void OnEnable()
    {
        foreach (var line in DefenseLines)
            if (line != null) line.Rearranged += onLineRearranged;
    }

    protected override void OnDisable()
    {
        foreach (var line in DefenseLines)
            if (line != null) line.Rearranged -= onLineRearranged;
        if (Owner != null) Owner.UnitsBehaviourChanged -= onOrder;
    }

    protected override void Awake()
    {
        base.Awake();
        spriteRenderer = GetComponent<LookRenderer>();
        onLineRearranged = OnDefenseLineRearranged;
        onOrder = OnUnitsBehaviourChanged;
        releaseStep = ReleaseStep;
        sink = Sink;
        hideAdButton = HideAdButton;
    }

    // The looks are chosen after the hit points are filled: chosen before, a castle without a health track would
    // start out as a ruin.
    protected override void Start()
    {
        match = World.FindSingle<GameLogicManager>();
        FindAdButton();
        RearrangeDefenseLines();
        SetColors();
        SetUpArchers();
        ApplyUpgrades();
        base.Start();
        SetSprites();
        if (healthBar != null) FaceBarForward(healthBar.Transform);
        StartRoutine(AddGold());
        StartRoutine(CheckForEnemiesInRange());
        if (Owner != null) Owner.UnitsBehaviourChanged += onOrder;
    }

    /// <summary>Any order but shelter lets the sheltered units out; under shelter they come in by themselves.</summary>
    public void OnUnitsBehaviourChanged(UnitBehaviour behaviour)
    {
        if (behaviour != UnitBehaviour.Shelter) ReleaseUnits();
    }

    public void OnDefenseLineRearranged(DefenseLine line) => RearrangeDefenseLines();

    /// <summary>Each line from the second on starts where the rows of the one before it end, towards the castle's back.</summary>
    public void RearrangeDefenseLines()
    {
        var back = -MathF.Sign(Transform.LocalScale.X == 0f ? 1f : Transform.LocalScale.X);
        for (var i = 1; i < DefenseLines.Length; i++)
        {
            var previous = DefenseLines[i - 1];
            var position = DefenseLines[i].Transform.Position;
            DefenseLines[i].Transform.Position = position with { X = previous.Transform.Position.X + back * previous.LineWidth };
        }
    }

    // A mirrored castle's bar would be drawn mirrored too; flipping it back keeps it filling from the left.
    private void FaceBarForward(Transform bar)
    {
        if (Transform.LocalScale.X >= 0f) return;
        var scale = bar.LocalScale;
        bar.LocalScale = scale with { X = -scale.X };
    }
}
