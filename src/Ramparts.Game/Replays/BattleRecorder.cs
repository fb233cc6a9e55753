using Ramparts.Game.Boosters;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Replays;

/// <summary>
/// Records the battle as the player plays it, at the few places every command passes: the shared values the
/// controls write (UserIntent, JoystickDirection, the held unit buttons), the match manager's training, selection
/// and booster commands, the popups and screens closing, and the frame time. Every <see cref="StateCheck.Period"/>
/// frames it takes a <see cref="StateCheck"/>. When the battle ends (or its scene goes) the recording is saved.
/// </summary>
public sealed class BattleRecorder : Component
{
    private static readonly string[] HeldValues =
        [SharedValueNames.AttackPressed, SharedValueNames.MinePressed, SharedValueNames.ShootPressed, SharedValueNames.SummonPressed];

    private ReplaySession session = null!;
    private GameLogicManager match = null!;
    private LevelManager? levelManager;
    private PopupPanel? popup;
    private ScenesLoadingManager? changer;
    private long startFrame;
    private float frameTime;
    private bool covered;
    private string lastSteer = "";
    private readonly Dictionary<string, bool> held = new();
    private readonly List<(SharedValue Value, Action<SharedValue> Handler)> listened = new();
    private Action<UnitData, bool> onTraining = null!;
    private Action<BattleUnit> onSelection = null!;
    private Action<BoosterData> onBooster = null!;
    private Action onPopupHidden = null!, onFailed = null!, onQuitting = null!;
    private Action<int> onStars = null!;

    public Recording Recording { get; private set; } = null!;

    /// <summary>Frames since the battle scene was built.</summary>
    public long Frame => Time.FrameCount - startFrame;

    /// <summary>Raised with each state check as it is taken.</summary>
    public event Action<StateCheck> CheckTaken = delegate { };

    internal void Begin(ReplaySession owner, GameLogicManager battle, Recording recording, long firstFrame)
    {
        (session, match, Recording, startFrame) = (owner, battle, recording, firstFrame);
        frameTime = (float)recording.Header.FrameTime;
        levelManager = World.FindSingle<LevelManager>();
        popup = World.FindSingle<UIManager>()?.PopupPanel;
        changer = ScenesLoadingManager.Get(World);
        Listen(SharedValueNames.UserIntent, v => Note(ReplayEventKinds.Intent, v.Text));
        Listen(SharedValueNames.JoystickDirection, OnSteer);
        foreach (var name in HeldValues) Listen(name, OnHeld);
        onTraining = (unit, add) => Note(add ? ReplayEventKinds.Train : ReplayEventKinds.Untrain, unit.Name);
        onSelection = unit => Note(ReplayEventKinds.Select, "", match.Player?.Units.IndexOf(unit) ?? -1);
        onBooster = booster => Note(ReplayEventKinds.Booster, booster.Name);
        onPopupHidden = () => Note(ReplayEventKinds.ClosePopup, "");
        onStars = _ => End(BattleOutcomeNames.Victory);
        onFailed = () => End(BattleOutcomeNames.Defeat);
        // Quitting the game in the middle of a battle ends its recording too; a headless runner ends it itself.
        onQuitting = () => { if (!session.RunnerSaves) End(BattleOutcomeNames.Left); };
        World.Quitting += onQuitting;
        match.TrainingCommanded += onTraining;
        match.UnitSelectionCommanded += onSelection;
        match.PlayerBoosterUsed += onBooster;
        if (popup != null) popup.Hidden += onPopupHidden;
        if (levelManager == null) return;
        levelManager.LevelCompleted += onStars;
        levelManager.LevelFailed += onFailed;
    }

    /// <summary>Ends the recording now, unless it has ended already: the outcome, and the headless battle's line when there is one.</summary>
    public void End(string outcome, string? line = null, double? gameSeconds = null)
    {
        if (Recording.End != null) return;
        Recording.End = new ReplayEnd(Frame, outcome, Time.FrameCount, gameSeconds ?? Time.Time, line);
        if (!session.RunnerSaves) session.Save(Recording);
    }

    /// <summary>
    /// The headless battle's runner ends the recording with its report line (the outcome the battle reached, or a
    /// timeout) and the world's frames at the report, then saves it.
    /// </summary>
    public bool Finish(string outcome, string line, double gameSeconds)
    {
        Recording.End = Recording.End is { } end
            ? end with { Line = line, WorldFrames = Time.FrameCount, GameSeconds = gameSeconds }
            : new ReplayEnd(Frame, outcome, Time.FrameCount, gameSeconds, line);
        return session.Save(Recording);
    }

    protected override void Update()
    {
        // The frame's real time, only when it changes: a headless run never changes it, a window's frames do.
        var delta = Time.UnscaledDeltaTime;
        if (delta == frameTime || Recording.End != null) return;
        frameTime = delta;
        Note(ReplayEventKinds.FrameTime, "", delta);
    }

    protected override void LateUpdate()
    {
        var coveredNow = changer?.CoversCurrentScene ?? false;
        if (covered && !coveredNow) Note(ReplayEventKinds.CloseScreens, "");
        covered = coveredNow;
        var frame = Frame;
        if (frame <= 0 || frame % StateCheck.Period != 0 || Recording.End != null) return;
        var check = StateCheck.Take(frame, match);
        Recording.Checks.Add(check);
        CheckTaken(check);
    }

    protected override void OnDestroy()
    {
        World.Quitting -= onQuitting;
        foreach (var (value, handler) in listened) value.Changed -= handler;
        listened.Clear();
        if (!match.IsDestroyed)
        {
            match.TrainingCommanded -= onTraining;
            match.UnitSelectionCommanded -= onSelection;
            match.PlayerBoosterUsed -= onBooster;
        }
        if (popup is { IsDestroyed: false }) popup.Hidden -= onPopupHidden;
        if (levelManager is { IsDestroyed: false })
        {
            levelManager.LevelCompleted -= onStars;
            levelManager.LevelFailed -= onFailed;
        }
        // A battle left for the menu or restarted is recorded too, as far as it went.
        if (!session.RunnerSaves) End(BattleOutcomeNames.Left);
    }

    private void Listen(string name, Action<SharedValue> handler)
    {
        var value = World.SharedValues[name];
        value.Changed += handler;
        listened.Add((value, handler));
    }

    // Steering and held buttons are read each frame where they are used, so only a change is worth a line.
    private void OnSteer(SharedValue value)
    {
        if (value.Text == lastSteer) return;
        lastSteer = value.Text;
        Note(ReplayEventKinds.Steer, lastSteer);
    }

    private void OnHeld(SharedValue value)
    {
        var down = value.Bool;
        if (held.TryGetValue(value.Name, out var was) && was == down) return;
        held[value.Name] = down;
        Note(ReplayEventKinds.Hold, value.Name, down ? 1 : 0);
    }

    private void Note(string kind, string text, double number = 0)
    {
        if (Recording.End != null) return;
        Recording.Events.Add(new ReplayEvent(Frame, World.Phase, kind, text, number));
    }

    internal static bool IsHeldValue(string name) => Array.IndexOf(HeldValues, name) >= 0;
}
