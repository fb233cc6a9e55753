using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tutorials;

/// <summary>
/// What both teaching scripts share: the start delay, the look-ups, prompts by localisation key, switching screen
/// controls on and off, and the end — finished, skipped or the battle won — which the player record keeps, so the
/// script never runs for that player again. A script only guides; it never decides the battle.
/// </summary>
public abstract class TutorialSteps : Component
{
    /// <summary>Seconds of game time before the set-up step.</summary>
    public float delayAfterStart = 0.2f;

    protected UIManager? uiManager;
    protected TutorialManager? tutorialManager;
    protected GameLogicManager? gameLogicManager;
    private LevelManager? levelManager;
    private Action<int>? onWon;
    private Action? onLost;

    /// <summary>The name the player record keeps the script under.</summary>
    public abstract TutorialScript Script { get; }
    /// <summary>True once the script has run its last step, been skipped or seen the battle won.</summary>
    public bool Ended { get; private set; }
    /// <summary>Raised once, when the script ends for any reason.</summary>
    public event Action<TutorialSteps> ScriptEnded = delegate { };

    protected override void Start()
    {
        levelManager = World.FindSingle<LevelManager>();
        // A battle that is over takes no more prompts; a battle won has taught what it had to.
        onWon = _ => { Stop(); End(); };
        onLost = Stop;
        if (levelManager != null)
        {
            levelManager.LevelCompleted += onWon;
            levelManager.LevelFailed += onLost;
        }
        World.Tweens.DelayedCall(delayAfterStart, BeginSteps, this);
    }

    protected override void OnDestroy()
    {
        if (levelManager != null)
        {
            levelManager.LevelCompleted -= onWon;
            levelManager.LevelFailed -= onLost;
        }
        Detach();
    }

    private void BeginSteps()
    {
        if (Ended) return;
        gameLogicManager = World.FindSingle<GameLogicManager>();
        tutorialManager = World.FindSingle<TutorialManager>();
        uiManager = World.FindSingle<UIManager>();
        if (gameLogicManager == null || tutorialManager == null || uiManager == null)
        {
            World.Log.Warning($"The {Script} tutorial finds no match, prompt service or battle screen; it shows nothing.");
            return;
        }
        SetUp();
    }

    /// <summary>The script's first step, once the match, the prompts and the screen are found.</summary>
    protected abstract void SetUp();

    /// <summary>Takes off every listener, delayed call and check of the script and gives back what it held back.</summary>
    protected abstract void Detach();

    /// <summary>The player asked to skip: every control comes back, the game runs, and the script is remembered as done.</summary>
    public void Skip()
    {
        if (Ended) return;
        Stop();
        tutorialManager?.HideTutorPopup();
        tutorialManager?.HideTutorHand();
        uiManager?.TutorArrow?.GameObject.SetActive(false);
        tutorialManager?.StopSwipe();
        EnableEverything();
        var speed = World.SharedValues[SharedValueNames.GameSpeed];
        if (speed.Float == 0f) speed.Float = 1f;
        End();
    }

    private void Stop()
    {
        Detach();
        World.Tweens.CancelOwner(this);
        StopAllRoutines();
    }

    /// <summary>The script has nothing more to teach.</summary>
    protected void End()
    {
        if (Ended) return;
        Ended = true;
        var player = PlayerDataManager.Get(World);
        TutorialRecord.MarkDone(player, Script);
        player.SaveData();
        ScriptEnded(this);
    }

    private void EnableEverything()
    {
        if (uiManager == null) return;
        Enable(uiManager.ShelterButton, true);
        Enable(uiManager.DefenseButton, true);
        Enable(uiManager.AttackButton, true);
        Enable(uiManager.BoostersButton, true);
        Enable(uiManager.GameSpeedButton, true);
        EnableHireButtons(true);
    }

    protected void Prompt(string key) => tutorialManager?.ShowTutorPopup(ScreenWords.Get(World, key));

    protected void HideHandAndPrompt()
    {
        tutorialManager?.HideTutorPopup();
        tutorialManager?.HideTutorHand();
    }

    protected void PointAt(Component? control)
    {
        if (control?.GetComponent<RectTransform>() is { } rect) tutorialManager?.ShowTutorHand(rect);
    }

    protected static void Enable(Toggle? toggle, bool on)
    {
        if (toggle != null) toggle.Interactable = on;
    }

    protected static void Enable(Button? button, bool on)
    {
        if (button != null) button.Interactable = on;
    }

    /// <summary>The training button at that place in the row, or none when the row is shorter.</summary>
    protected HireUnitButton? HireButton(int index) =>
        uiManager?.HireUnitsPanel is { } panel && index < panel.Buttons.Count ? panel.Buttons[index] : null;

    protected void EnableHireButtons(bool on)
    {
        if (uiManager?.HireUnitsPanel is not { } panel) return;
        foreach (var button in panel.Buttons) Enable(button.Button, on);
    }
}
