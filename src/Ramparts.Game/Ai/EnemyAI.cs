using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Routines;

namespace Ramparts.Game.Ai;

/// <summary>
/// The computer opponent on the enemy side of a level: it trains like a player (within its gold and population),
/// switches the side's army order by the balance of forces, and puts scripted pressure on the player: attack
/// waves, an assault army placed at the start, and reinforcements when the castle is hurt. Its routines start at
/// its first frame, after the match has been set up, and end once the side stops. All its waits are game time.
/// </summary>
public partial class EnemyAI : Component
{
    /// <summary>Skill level; each level shortens both thinking delays by half a second.</summary>
    public int AILevel = 1;
    public AIGameStyle gameStyle = AIGameStyle.Passive;
    /// <summary>What to keep in the field, highest priority first; rules appended after set-up are visited last, in the order added.</summary>
    public List<AIUnitTraining> trainingRules = new();
    public Reinforcement[] reinforcements = [];
    /// <summary>The waves to send, in order; survival appends a bigger one after the last.</summary>
    public List<AttackWave> attackWaves = new();
    public AssaultArmy assaultArmy = new();

    private GameActor? actor;
    private GameLogicManager? match;
    private GameModeType mode;
    private UnitsDataList mainUnits = new();

    /// <summary>True once the opponent has no more scripted units to send; a side without a castle is then beaten by clearing the field.</summary>
    public bool NoUnitsRemain { get; set; }

    /// <summary>Raised when a wave starts to leave, before its first unit appears.</summary>
    public event Action<AttackWave> WaveSent = delegate { };
    /// <summary>Raised when a reinforcement starts to arrive, before its first unit appears.</summary>
    public event Action<Reinforcement> ReinforcementCalled = delegate { };

    /// <summary>Takes the level record's opponent settings; the training rules are put in priority order here.</summary>
    public void Apply(OpponentData data)
    {
        AILevel = data.AILevel;
        gameStyle = data.GameStyle;
        trainingRules = [.. data.TrainingRules];
        reinforcements = [.. data.Reinforcements];
        attackWaves = [.. data.AttackWaves];
        assaultArmy = data.AssaultArmy;
        SortRules(trainingRules);
    }

    /// <summary>Orders the rules by priority, highest first, keeping the listed order among equal priorities.</summary>
    public static void SortRules(List<AIUnitTraining> rules)
    {
        // An insertion sort is stable, allocates nothing and keeps the list the online set-up appends to.
        for (var i = 1; i < rules.Count; i++)
        {
            var rule = rules[i];
            var j = i - 1;
            for (; j >= 0 && rules[j].Priority < rule.Priority; j--) rules[j + 1] = rules[j];
            rules[j + 1] = rule;
        }
    }

    protected override void Awake()
    {
        actor = GetComponent<GameActor>();
        CacheLaunches();
        // Rules a builder set before creation are sorted now; the level record's come through Apply.
        SortRules(trainingRules);
    }

    protected override void Start()
    {
        if (actor == null || actor.isPlayer) return;
        match = World.FindSingle<GameLogicManager>();
        if (match == null)
        {
            World.Log.Warning($"The opponent of {actor.Name} stays idle: there is no match manager to spawn its units.");
            return;
        }
        var data = GameDataManager.Get(World);
        (mode, mainUnits) = (data.GameMode, data.MainUnitsData);
        StartRoutine(BeginAfterSetUp(actor));
    }

    // A copy of a live opponent gets lists of its own: survival grows the waves, the online set-up the rules.
    protected override void OnCloned()
    {
        trainingRules = [.. trainingRules];
        attackWaves = [.. attackWaves];
        reinforcementsCalled = [];
        (waveTimer, currentWave, NoUnitsRemain) = (0f, 0, false);
    }

    // The match hands out the starting gold in its own first-frame step, which comes after this one (the level, and
    // this opponent with it, is created inside the match's creation). Routines resume after every start step of the
    // frame, so the opponent still begins in this frame, with the whole set-up done.
    private IEnumerator<Wait> BeginAfterSetUp(GameActor side)
    {
        yield return Wait.NextFrame;
        if (side.Tower != null && trainingRules.Count > 0)
        {
            StartRoutine(Training());
            StartRoutine(ArmyOrders());
            if (reinforcements.Length > 0) StartRoutine(WatchReinforcements());
        }
        if (attackWaves.Count > 0) StartRoutine(Waves());
        if (assaultArmy.Units.Count > 0) StartRoutine(Assault());
    }

    /// <summary>The side still plays: once it is switched off at the end of the match every routine ends at its next test.</summary>
    private bool SidePlays => actor is { Enabled: true, IsDestroyed: false };

    /// <summary>A thinking delay shortened by half a second per skill level; zero means the next frame.</summary>
    private float ThinkingDelay(float baseSeconds) => MathF.Max(0f, baseSeconds - 0.5f * AILevel);

    private BattleUnit? Spawn(UnitData unit, Transform at, UnitBehaviour order) => Spawn(unit, at.Position, at, order);

    private BattleUnit? Spawn(UnitData unit, Vector3 position, Transform facing, UnitBehaviour order)
    {
        var spawned = match!.SpawnUnit(actor!, unit, position, facing.Rotation);
        if (spawned != null) spawned.Behaviour = order;
        return spawned;
    }
}
