using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// The battle screen's directory of panels and controls, read by the match, the castle, the boosters and the
/// tutorials. It opens the pause panel while the level is paused and hides every battle control when the match ends.
/// </summary>
public sealed class UIManager : Component
{
    public GameResultPanel? VictoryPanel;
    public LosePanel? LosePanel;
    public PausePanel? PausePanel;
    public CounterPanel? CounterPanel;
    public UIPanel? BoostersPanel;
    public UIPanel? RateGamePanel;
    public UIPanel? UnitControlsPanel;
    public HireUnitsPanel? HireUnitsPanel;
    public UnitButtonsPanel? UnitButtonsPanel;
    public UIPanel? UnitsBehaviourPanel;
    public BalancePanel? BalancePanel;
    public PopupPanel? PopupPanel;
    public UIPanel? TimerPanel;
    public UIPanel? TutorPanel;
    public Button? PauseButton;
    public Button? GameSpeedButton;
    public Button? BoostersButton;
    public GameObject? WatchAddForBoosterButton;
    /// <summary>The window that asks before the free booster's video.</summary>
    public Boosters.ConfirmBoosterPanel? ConfirmBoosterPanel;
    public Toggle? ShelterButton;
    public Toggle? DefenseButton;
    public Toggle? AttackButton;
    /// <summary>The camera buttons: the own castle, the front (following it again), the enemy castle.</summary>
    public Button? CastleViewButton, FrontViewButton, EnemyViewButton;
    public Joystick? Joystick;
    public RectTransform? TutorHand;
    public RectTransform? TutorArrow;
    public RectTransform? TutorHandAnimationTarget;
    /// <summary>Extra panels of the survival mode and the level's number.</summary>
    public SurvivalPanel? SurvivalPanel;
    public LevelNumberPanel? LevelNumberPanel;
    public UIPanel? WaveCounterPanel;

    private LevelManager? levelManager;
    private readonly Action<int> onCompleted;

    public UIManager() => onCompleted = _ => HideBattleControls();

    /// <summary>True once the match has ended and the battle controls are gone.</summary>
    public bool ControlsHidden { get; private set; }

    protected override void OnEnable()
    {
        levelManager = World.FindSingle<LevelManager>();
        if (levelManager == null) return;
        levelManager.LevelPaused += OnLevelPaused;
        levelManager.LevelUnpaused += OnLevelUnpaused;
        levelManager.LevelCompleted += onCompleted;
        levelManager.LevelFailed += HideBattleControls;
        levelManager.LevelLoaded += OnLevelLoaded;
        levelManager.LevelStarted += OnLevelStarted;
    }

    protected override void OnDisable()
    {
        if (levelManager == null) return;
        levelManager.LevelPaused -= OnLevelPaused;
        levelManager.LevelUnpaused -= OnLevelUnpaused;
        levelManager.LevelCompleted -= onCompleted;
        levelManager.LevelFailed -= HideBattleControls;
        levelManager.LevelLoaded -= OnLevelLoaded;
        levelManager.LevelStarted -= OnLevelStarted;
        levelManager = null;
    }

    protected override void Start()
    {
        UnitControlsPanel?.Hide();
        UnitButtonsPanel?.Hide();
        TutorPanel?.Hide();
        TutorHand?.GameObject.SetActive(false);
        TutorArrow?.GameObject.SetActive(false);
        WatchAddForBoosterButton?.SetActive(false);
        WaveCounterPanel?.GameObject.SetActive(GameDataManager.Get(World).GameMode == GameModeType.Survival);
    }

    private void OnLevelLoaded() { }

    private void OnLevelStarted() { }

    private void OnLevelPaused() => PausePanel?.Show();

    private void OnLevelUnpaused() => PausePanel?.Hide();

    /// <summary>The match is over: every battle control goes, leaving the result or defeat panel.</summary>
    public void HideBattleControls()
    {
        ControlsHidden = true;
        HireUnitsPanel?.Hide();
        UnitControlsPanel?.Hide();
        UnitButtonsPanel?.Hide();
        UnitsBehaviourPanel?.Hide();
        BoostersPanel?.GameObject.SetActive(false);
        BalancePanel?.Hide();
        TimerPanel?.Hide();
        TutorPanel?.Hide();
        TutorHand?.GameObject.SetActive(false);
        PauseButton?.GameObject.SetActive(false);
        BoostersButton?.GameObject.SetActive(false);
        GameSpeedButton?.GameObject.SetActive(false);
        WatchAddForBoosterButton?.SetActive(false);
        WaveCounterPanel?.Hide();
        // The camera is the fall's now; its buttons would only invite a click that skips it.
        CastleViewButton?.GameObject.SetActive(false);
        FrontViewButton?.GameObject.SetActive(false);
        EnemyViewButton?.GameObject.SetActive(false);
    }
}
