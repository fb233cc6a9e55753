using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Units;

/// <summary>
/// A unit on the battlefield: its state and the animation that mirrors it, walking towards a point, direct control
/// by the player while selected, its own damage entry, stun and death, and a decision four times a second. The unit
/// kinds derive from it and override a few of its virtual operations.
/// </summary>
public partial class BattleUnit : Damageable
{
    /// <summary>Seconds of game time between two decisions.</summary>
    public const float DecisionPeriod = 0.25f;

    /// <summary>Selection marker; active exactly while the unit is selected.</summary>
    public GameObject? selection;
    /// <summary>Root of the unit's rig; it and everything under it take the side's units layer.</summary>
    public GameObject? skeleton;
    /// <summary>The body centre, aimed at by corrected missiles.</summary>
    public Transform? Center;
    public Weapon? Weapon;
    /// <summary>Placed at the hit point on every hit through the unit entry.</summary>
    public Template? damageParticlesPrefab;
    /// <summary>The unit's record; set by the spawner.</summary>
    public UnitData? Data;
    /// <summary>World units per second of walking.</summary>
    public float MoveSpeed = 1f;
    /// <summary>Walk animation speed at full stride.</summary>
    public float MoveAnimationSpeed = 1f;
    public float BaseAttackAnimationSpeed = 1f;
    public float AttackDamage = 10f;
    /// <summary>Engagement distance along x in world units.</summary>
    public float SelfDefenseRange = 3f;
    /// <summary>Percent chance (0-100) to block a blockable hit.</summary>
    public float BlockChance;
    public bool Melee = true;
    public bool ImmuneToStun;
    public bool ActiveDefense = true;
    public bool ActiveAttack = true;
    /// <summary>While true the decision tick does nothing (castle archers, a casting magician).</summary>
    public bool OverrideControl;
    /// <summary>Whether upgrade tracks may replace the weapon.</summary>
    public bool ReplaceWeaponWithUpgrade = true;
    /// <summary>Arrival distance in world units.</summary>
    public float positionThreshold = 0.5f;

    /// <summary>True for 3 s of game time after each hit through the unit entry.</summary>
    protected internal bool justAttacked;
    /// <summary>The attacker of the last hit through the unit entry; none for hits without one.</summary>
    protected internal BattleUnit? lastAttackingUnit;
    /// <summary>The pending reset of <see cref="justAttacked"/>; 0 or less means none.</summary>
    protected internal int justAttackedTweenId;
    protected internal BattleUnit? closestEnemyUnit;
    protected internal Wall? closestWall;
    protected internal Animator? animator;
    /// <summary>Half-width of the unit's box volume along x, measured once at creation (before any size upgrade).</summary>
    protected internal float unitWidth;
    protected internal float currentMoveAnimationSpeed;
    /// <summary>The renderers of the body (equipment excluded) that take the side's colour.</summary>
    protected internal List<MeshRenderer> bodyParts = new();

    private UnitState currentState = UnitState.Idle;
    private bool selected;
    private GameLogicManager? match;
    private SharedValue joystickDirection = null!;
    private SharedValue userIntent = null!;
    private Action decisionTick = null!;
    private Action forgetAttack = null!;
    private int decisionCallId;

    public float CurrentAttackAnimationSpeed { get; private set; } = 1f;
    public BattleState CurrentBattleState { get; set; } = BattleState.MovingToDefensePoint;
    /// <summary>The object the unit attacks; its weapon damages only this object.</summary>
    public Damageable? TargetToAttack { get; set; }
    /// <summary>Where the unit walks while in <see cref="UnitState.Move"/> or <see cref="UnitState.Run"/>.</summary>
    public Vector3 PointToMove { get; set; }
    public DefenseLine? DefenseLine { get; set; }
    /// <summary>The unit's post: its place in its defense line, or its castle.</summary>
    public Transform? DefensePoint { get; set; }
    public GameActor? Owner { get; set; }
    /// <summary>The opposing side's castle; none when that side has none.</summary>
    public Tower? EnemyTower { get; set; }
    /// <summary>The army order the unit follows.</summary>
    public UnitBehaviour Behaviour { get; set; } = UnitBehaviour.Shelter;
    /// <summary>While true the unit neither moves nor decides.</summary>
    public bool Stunned { get; private set; }
    /// <summary>Trained by a side; only these give their population back when they die.</summary>
    public bool Hired { get; set; }
    /// <summary>Walking direction, length at most 1; zero unless walking.</summary>
    public Vector3 MoveDirection { get; private set; }
    /// <summary>Written by each unit class at creation.</summary>
    public UnitType Type { get; protected set; }

    /// <summary>Raised on every write of <see cref="CurrentState"/>, also when the state does not change; the unit's own handler runs first.</summary>
    public event Action<UnitState> StateChanged = delegate { };
    /// <summary>Raised on every write of <see cref="Selected"/>; the unit's own handler runs first.</summary>
    public event Action<BattleUnit, bool> SelectionChanged = delegate { };
    /// <summary>Raised by miners when they enter a mine's volume.</summary>
    public event Action<BattleUnit, GameObject> MovedCloseToObject = delegate { };
    /// <summary>Raised by miners when they leave a mine's volume.</summary>
    public event Action<BattleUnit, GameObject> MovedAwayFromObject = delegate { };

    /// <summary>Whether the player is steering this unit. Written by the match flow and the start step.</summary>
    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            selection?.SetActive(value);
            SelectionChanged(this, value);
        }
    }

    protected void RaiseMovedCloseToObject(GameObject obj) => MovedCloseToObject(this, obj);
    protected void RaiseMovedAwayFromObject(GameObject obj) => MovedAwayFromObject(this, obj);

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponentInChildren<Animator>(includeInactive: true);
        // A copy of a live unit arrives with its handlers already remapped; take them out first so each runs once.
        StateChanged -= OnStateChanged;
        StateChanged += OnStateChanged;
        SelectionChanged -= OnSelectionChanged;
        SelectionChanged += OnSelectionChanged;
        unitWidth = boxCollider != null ? boxCollider.Bounds.Extents.X : 0f;
        CollectBodyParts();
        CacheDelegatesAndValues();
    }

    protected override void OnEnable() => SetAttackAnimationSpeed(BaseAttackAnimationSpeed);

    protected override void Start()
    {
        base.Start();
        match = World.FindSingle<GameLogicManager>();
        Selected = false;
        StartAnimation();
        SetAttackAnimationSpeed(BaseAttackAnimationSpeed);
        ArmWeapon();
        if (Owner != null) SetColor(Owner.UnitsColor);
        MainAIControl();
        ScheduleDecision(FirstDecisionDelay());
    }

    /// <summary>Removal: the decision tick stops, the own handlers go, and every pending call and tween on the object is cancelled.</summary>
    protected override void OnDestroy()
    {
        if (decisionCallId > 0) World.Tweens.Cancel(decisionCallId);
        StateChanged -= OnStateChanged;
        SelectionChanged -= OnSelectionChanged;
        World.Tweens.CancelOwner(GameObject);
    }

    private void CacheDelegatesAndValues()
    {
        decisionTick = DecisionTick;
        forgetAttack = ForgetAttack;
        joystickDirection = World.SharedValues[SharedValueNames.JoystickDirection];
        userIntent = World.SharedValues[SharedValueNames.UserIntent];
    }

    private void StartAnimation()
    {
        if (animator == null) return;
        animator.SetBool(UnitAnimatorParameters.IsAlive, true);
        animator.SetFloat(UnitAnimatorParameters.MoveAnimationSpeed, MoveAnimationSpeed);
        animator.SetFloat(UnitAnimatorParameters.Health, CurrentHitPoints);
    }

    private void ArmWeapon()
    {
        if (Weapon == null) return;
        Weapon.SetCollider(false);
        Weapon.Damage = AttackDamage;
        Weapon.Unit = this;
    }

    // A chain of delayed calls rather than a routine: it keeps running while the unit sits inactive in the shelter.
    private void ScheduleDecision(float delay = DecisionPeriod) => decisionCallId = World.Tweens.DelayedCall(delay, decisionTick, this);

    // PERF: an army placed at once would otherwise decide all in one frame, four times a second, every search of the
    // enemy's list in that frame; spread over eight phases by the unit's place in its side, the next decision comes
    // a little sooner, never later.
    private float FirstDecisionDelay()
    {
        const int Phases = 8;
        var place = Owner != null ? Math.Max(0, Owner.Units.IndexOf(this)) : 0;
        return DecisionPeriod * (1 + place % Phases) / Phases;
    }

    private void DecisionTick()
    {
        ScheduleDecision();
        MainAIControl();
    }

    /// <summary>The match manager, looked up again if the one found at start is gone (rare paths only).</summary>
    private GameLogicManager? FindMatch() =>
        match is { IsDestroyed: false } ? match : match = World.FindSingle<GameLogicManager>();
}
