using Ramparts.Game.Match;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Ai.Autoplay;

/// <summary>
/// Plays the player's side through the very controls a person uses: it closes the popups, trains miners up to a target
/// and then an army by a weighted rule with the training operation of the hire buttons, switches the army order by the
/// balance of forces with the order toggles, and collects the result. It thinks every half second of game time; a
/// window it answers after a moment of real time, so that someone watching can read it. It is how the campaign's
/// difficulty is checked, headless, and a demo in the window.
/// </summary>
public sealed partial class AutoPlayer : Component
{
    /// <summary>Seconds of game time between two looks at the battle.</summary>
    public const float ThinkPeriod = 0.5f;

    /// <summary>Seconds of real time a window stays up before the autoplayer presses its button.</summary>
    public float ReadingTime = 1f;

    private GameLogicManager? match;
    private UIManager? screen;
    private LevelManager? levelManager;
    private ITrainingCommands? training;
    private AdsManager? ads;
    private SharedValue userIntent = null!;
    private ForceBalance forces;
    private float thinkTimer;

    /// <summary>The balance of forces at the last look, for watchers and tests.</summary>
    public ForceBalance Forces => forces;

    protected override void Awake() => userIntent = World.SharedValues[SharedValueNames.UserIntent];

    protected override void Start()
    {
        match = World.FindSingle<GameLogicManager>();
        screen = World.FindSingle<UIManager>();
        levelManager = World.FindSingle<LevelManager>();
        ads = World.FindSingle<AdsManager>();
        training = match;
        if (match?.Player == null) World.Log.Warning("The autoplayer finds no match with a player's side; it does nothing.");
    }

    protected override void Update()
    {
        if (match?.Player == null || AnswerWindows() || FollowTutorial()) return;
        thinkTimer += Time.DeltaTime;
        if (thinkTimer < ThinkPeriod) return;
        thinkTimer = 0f;
        Think();
    }

    private bool MatchOver => levelManager is { Completed: true } or { Failed: true };

    private void Think()
    {
        if (MatchOver) return;
        forces.Measure(match!.Player!, match.Enemy);
        ChooseOrder();
        Train();
        CastBoosters();
    }

    private static bool IsMiner(UnitData kind) => kind.Type == UnitType.Miner;
}
