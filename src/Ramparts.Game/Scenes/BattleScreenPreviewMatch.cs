/*
 * Plays the match's part behind the battle screen without a real battle, keeping gold, population
 * and a training queue of its own. The screen calls in through ITrainingCommands and the
 * UserIntent shared value; the results go back out through other shared values and direct calls to
 * the panels of Screen. Start must run before the queue can be published by kind, because it loads
 * the list of kinds that fixes each one's slot. After that, Update earns gold, advances the unit
 * at the head of the queue and reads the preview keys.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Scenes;

/// <summary>
/// A stand-in for the match manager in the screen preview: gold that grows, a training queue that trains in game
/// time, and the match-wide intents (orders, speed, pause, continue, restart, menu, deselect).
/// </summary>
public sealed class BattleScreenPreviewMatch : Component, ITrainingCommands
{
    /// <summary>
    /// In training order: only the unit at index 0 makes progress, the rest wait.
    /// </summary>
    private readonly List<UnitData> queue = new();
    private readonly Action<SharedValue> onIntent;
    private IReadOnlyList<UnitData> kinds = [];
    private LevelManager? level;
    /// <summary>
    /// Kept as a float because a frame earns only a fraction of a coin, about 0.33 at 60 frames a
    /// second, which an int would lose.
    /// </summary>
    private float gold = 300f;
    private int population;
    /// <summary>
    /// Time spent on the head of the queue; it has to return to zero whenever that head changes.
    /// </summary>
    private float trained;

    public BattleScreenPreviewMatch() => onIntent = OnUserIntent;

    /// <summary>
    /// Set after construction, since the screen is itself built with this match as its training
    /// target. It may be null, so each use is guarded.
    /// </summary>
    public UIManager? Screen { get; set; }

    public bool TryAddUnitToPlayerQueue(UnitData unit)
    {
        // Population is tested before gold, so when both fall short only the overflow is shown.
        // Reaching the limit is allowed: at 48 a unit of 2 fits and a unit of 3 is refused. The 50
        // is repeated in Start for the screen and must change with it.
        if (50 < unit.Population + population) { Screen?.BalancePanel?.PopulationOverflow(); return false; }
        if (gold < unit.Cost) { Screen?.BalancePanel?.NotEnoughGold(); return false; }
        gold -= unit.Cost;
        population += unit.Population;
        queue.Add(unit);
        Mirror();
        return true;
    }

    public void RemoveUnitFromPlayerQueue(UnitData unit)
    {
        // Takes the unit queued last, so the one in training is cancelled only when no other of
        // its kind waits behind it. The full price and population are given back.
        var at = queue.LastIndexOf(unit);
        if (at < 0) return;
        queue.RemoveAt(at);
        gold += unit.Cost;
        population -= unit.Population;
        if (at == 0) trained = 0f;
        Mirror();
    }

    protected override void Start()
    {
        // Has to come before Mirror, which sizes the shared queue by the number of kinds.
        kinds = GameDataManager.Get(World).MainUnitsData.Units;
        level = World.FindSingle<LevelManager>();
        World.SharedValues[SharedValueNames.UserIntent].Changed += onIntent;
        World.SharedValues[SharedValueNames.GameSpeed].Float = 1f;
        World.SharedValues[SharedValueNames.PlayerMaxPopulation].Int = 50;
        Mirror();
        Screen?.PopupPanel?.Show(ScreenWords.Raw(World, "LEVEL") + " 1", ScreenWords.Raw(World, "- Train your army and finish off the enemy. Good luck!"), ScreenWords.Raw(World, "Destroy the enemy castle"));
    }

    protected override void OnDestroy() => World.SharedValues[SharedValueNames.UserIntent].Changed -= onIntent;

    protected override void Update()
    {
        gold += 20f * Time.DeltaTime;
        // Gold is published here each frame, rounded down, which is why Mirror leaves it out. At
        // 99.9 the screen shows 99, and a unit costing 100 is still refused.
        World.SharedValues[SharedValueNames.PlayerGold].Int = (int)gold;
        Train(Time.DeltaTime);
        PreviewKeys();
    }

    private void Train(float dt)
    {
        if (queue.Count == 0) return;
        var kind = queue[0];
        trained += dt;
        // The share of training still to go, falling from 1 to 0: one second into a four-second
        // unit gives 0.75. The floor of 0.1 keeps a training time of zero from dividing by zero.
        var still = MathF.Max(0f, 1f - trained / MathF.Max(0.1f, kind.TimeToTrain));
        World.SharedValues[SharedValueNames.UnitsTrainingValues].SetFloat(IndexOf(kind) + 1, still);
        if (still > 0f) return;
        // Nothing is spawned, and the unit's population stays counted, since only removal from the
        // queue gives it back. Time left over from this frame is not carried to the next unit.
        queue.RemoveAt(0);
        trained = 0f;
        Mirror();
    }

    private void PreviewKeys()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.F5)) { level?.CompleteLevel(3); Screen?.VictoryPanel?.Show(true, 50, 3, 1, ScreenWords.Raw(World, "The enemy castle has fallen!")); }
        if (input.GetKeyDown(Key.F6)) { level?.FailLevel(); Screen?.LosePanel?.Show(ScreenWords.Raw(World, "Your castle has fallen!")); }
        if (input.GetKeyDown(Key.F7)) Select(UnitType.Miner);
        if (input.GetKeyDown(Key.F8)) Select(UnitType.Archer);
    }

    private void Select(UnitType type)
    {
        // Shows the first kind of the type; if there is none, the panels stay as they are.
        foreach (var kind in kinds)
        {
            if (kind.Type != type) continue;
            Screen?.UnitControlsPanel?.Show();
            Screen?.UnitButtonsPanel?.Show(kind);
            return;
        }
    }

    private void OnUserIntent(SharedValue intent)
    {
        // Buttons act on release: a text without a case here, such as "Speed Button Down", is
        // ignored. Menu does the same as Restart.
        switch (intent.Text)
        {
            case "Speed Button Up": ToggleSpeed(); break;
            case "Pause Button Up": level?.Pause(); break;
            case "Continue Button Up": level?.Unpause(); break;
            case "Restart Button Up": level?.RestartLevel(); break;
            case "Menu Button Up": level?.RestartLevel(); break;
            case "Deselect Button Up": Screen?.UnitControlsPanel?.Hide(); Screen?.UnitButtonsPanel?.Hide(); break;
        }
    }

    private void ToggleSpeed()
    {
        if (level is { Paused: true }) return;
        var speed = World.SharedValues[SharedValueNames.GameSpeed];
        // Switches between 1 and 2; a speed other than exactly 1 goes back to 1. The shared value
        // tells the screen, while TimeScale changes the clock itself.
        speed.Float = speed.Float == 1f ? 2f : 1f;
        Time.TimeScale = speed.Float;
    }

    private void Mirror()
    {
        var queues = World.SharedValues[SharedValueNames.UnitsQueues];
        // Kinds use slots from 1 up, so the kind at index 0 is in slot 1 and one extra slot is
        // needed.
        queues.Length = kinds.Count + 1;
        for (var k = 0; k < kinds.Count; k++) queues.SetInt(k + 1, Count(kinds[k]));
        World.SharedValues[SharedValueNames.PlayerPopulation].Int = population;
    }

    private int Count(UnitData kind)
    {
        var n = 0;
        foreach (var queued in queue) if (ReferenceEquals(queued, kind)) n++;
        return n;
    }

    private int IndexOf(UnitData kind)
    {
        for (var k = 0; k < kinds.Count; k++) if (ReferenceEquals(kinds[k], kind)) return k;
        // With the 1 that Train adds, an unknown kind lands in slot 0, which belongs to no kind.
        return -1;
    }
}
