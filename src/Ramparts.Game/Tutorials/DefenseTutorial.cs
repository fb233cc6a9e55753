using Ramparts.Game.Ai;
using Ramparts.Game.Boosters;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Platform.Routines;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Tweening;

namespace Ramparts.Game.Tutorials;

/// <summary>
/// The defense battle's script: cast the gold booster from a spells window narrowed to it, speed the game up and back,
/// hide the army in the castle when the first wave comes (after a camera sweep to where it comes from and back), send
/// the miners out again once the field is clear, and train. While it waits for a click the game stands still.
/// </summary>
public sealed partial class DefenseTutorial : TutorialSteps
{
    /// <summary>Seconds before the first prompt, after the set-up.</summary>
    public const float FirstPromptDelay = 4f;
    /// <summary>Seconds each half of the camera sweep takes.</summary>
    public const float SweepTime = 3f;
    public const float CheckPeriod = 0.2f;
    /// <summary>Seconds after the field is clear before the Defense button can be clicked.</summary>
    public const float DefenseDelay = 1f;
    /// <summary>Seconds after Defense before the training prompt.</summary>
    public const float TrainPromptDelay = 2f;

    private SharedValue gameSpeed = null!;
    private EnemyAI? opponent;
    private float fullBoostersWidth;
    private float fullRowWidth;
    private FrontFollow? sweptCamera;

    public override TutorialScript Script => TutorialScript.Defense;

    /// <summary>The step the script is at, for the autoplayer and for watchers.</summary>
    public int Step { get; private set; }

    // Before the spells window reads the stock at its first frame, so the gift shows in this very battle.
    protected override void Awake()
    {
        gameSpeed = World.SharedValues[SharedValueNames.GameSpeed];
        var stock = PlayerDataManager.Get(World).BoostersCount;
        if (stock.Length == 0 || stock[0] != 0) return;
        stock[0] = 1;
        World.SharedValues[SharedValueNames.BoostersCount].SetInt(1, 1);
    }

    protected override void SetUp()
    {
        Step = 1;
        opponent = gameLogicManager!.Enemy?.GetComponent<EnemyAI>();
        Enable(uiManager!.ShelterButton, false);
        Enable(uiManager.DefenseButton, false);
        Enable(uiManager.AttackButton, false);
        Enable(uiManager.BoostersButton, false);
        EnableHireButtons(false);
        NarrowBoostersWindow(true);
        World.Tweens.DelayedCall(FirstPromptDelay, UseGoldBoosterTutor, this);
    }

    private void UseGoldBoosterTutor()
    {
        Step = 2;
        Prompt("- Click to open the spells inventory");
        PointAt(uiManager!.BoostersButton);
        if (uiManager.BoostersButton != null) uiManager.BoostersButton.Clicked += onBoostersClicked;
        Freeze();
        Enable(uiManager.BoostersButton, true);
    }

    private void OnBoostersButtonClicked()
    {
        Step = 3;
        uiManager!.BoostersButton!.Clicked -= onBoostersClicked;
        Prompt("- Use this booster to speed up gold production");
        var first = FirstBooster();
        // Cast already (the window was open before the lesson froze the game): nothing left to cast, go on.
        if (first is not { Count: > 0 })
        {
            OnBoosterTutorCompleted();
            return;
        }
        PointAt(first);
        Enable(uiManager.BoostersButton, false);
        if (first?.Button != null) first.Button.Clicked += onBoosterCast;
    }

    private void OnBoosterTutorCompleted()
    {
        Step = 4;
        if (FirstBooster()?.Button is { } cast) cast.Clicked -= onBoosterCast;
        Enable(uiManager!.BoostersButton, true);
        uiManager.BoostersButton?.Click();
        HideHandAndPrompt();
        FirstClickGameSpeedButtonTutor();
    }

    private void FirstClickGameSpeedButtonTutor()
    {
        Step = 5;
        Resume();
        Prompt("Use this button to speed up the gameplay");
        PointAt(uiManager!.GameSpeedButton);
        if (uiManager.GameSpeedButton != null) uiManager.GameSpeedButton.Clicked += onFirstSpeedClick;
        if (opponent != null) opponent.WaveSent += onWaveSent;
    }

    private void SecondClickGameSpeedButtonTutor()
    {
        Step = 6;
        uiManager!.GameSpeedButton!.Clicked -= onFirstSpeedClick;
        Prompt("Press this button again to return to normal speed");
        PointAt(uiManager.GameSpeedButton);
        uiManager.GameSpeedButton.Clicked += onSecondSpeedClick;
    }

    private void OnGameSpeedTutorCompleted()
    {
        Step = 7;
        uiManager!.GameSpeedButton!.Clicked -= onSecondSpeedClick;
        HideHandAndPrompt();
    }

    // Whichever speed step has been reached, the wave takes over.
    private void OnWaveSent()
    {
        Step = 8;
        gameSpeed.Float = 1f;
        tutorialManager!.HideTutorHand();
        DetachSpeedAndWave();
        Prompt("- Oh no! It seems the attack has begun");
        SweepCamera();
    }

    private void ClickShelterButtonTutor()
    {
        Step = 9;
        Freeze();
        Prompt("- Click here to hide the army in the shelter and to defend the castle");
        PointAt(uiManager!.ShelterButton);
        Enable(uiManager.ShelterButton, true);
        if (uiManager.ShelterButton != null) uiManager.ShelterButton.ValueChanged += onShelterToggled;
    }

    private void OnShelterButtonClicked()
    {
        Step = 10;
        uiManager!.ShelterButton!.ValueChanged -= onShelterToggled;
        Resume();
        HideHandAndPrompt();
        EnableHireButtons(true);
        StartRoutine(WaitForEmptyEnemyField());
    }

    private IEnumerator<Wait> WaitForEmptyEnemyField()
    {
        while (gameLogicManager!.Enemy is { Units.Count: > 0 }) yield return Wait.ForSeconds(CheckPeriod);
        World.Tweens.DelayedCall(DefenseDelay, clickDefense, this);
        Step = 11;
    }

    private void ClickDefenseButtonTutor()
    {
        Enable(uiManager!.DefenseButton, true);
        if (uiManager.DefenseButton != null) uiManager.DefenseButton.ValueChanged += onDefenseToggled;
        Prompt("- We survived this attack! Click Defense icon for the miners to continue working!");
        PointAt(uiManager.DefenseButton);
        Freeze();
    }

    private void TrainArmyTutor()
    {
        Step = 12;
        uiManager!.DefenseButton!.ValueChanged -= onDefenseToggled;
        HideHandAndPrompt();
        Resume();
        World.Tweens.DelayedCall(TrainPromptDelay, promptTraining, this);
    }

    private void PromptTraining()
    {
        Prompt("- Don't forget to train your army for defense!");
        PointAt(HireButton(1));
        Enable(uiManager!.AttackButton, true);
        EnableHireButtons(true);
        ListenToHireButtons(true);
        Freeze();
    }

    private void OnHireUnitTutorCompleted()
    {
        Step = 13;
        Resume();
        HideHandAndPrompt();
        ListenToHireButtons(false);
        NarrowBoostersWindow(false);
        End();
    }

    /// <summary>The game stands still and the speed button is off until the awaited click.</summary>
    private void Freeze()
    {
        gameSpeed.Float = 0f;
        Enable(uiManager!.GameSpeedButton, false);
    }

    private void Resume()
    {
        gameSpeed.Float = 1f;
        Enable(uiManager!.GameSpeedButton, true);
    }

    private BoosterButton? FirstBooster() =>
        uiManager?.BoostersPanel is BoostersPanel { Buttons.Count: > 0 } panel ? panel.Buttons[0] : null;

    // Narrowed, the window holds the first booster and the shop; the others wait until the lesson is over.
    private void NarrowBoostersWindow(bool narrow)
    {
        if (uiManager?.BoostersPanel is not BoostersPanel panel || panel.GetComponent<Platform.Widgets.RectTransform>() is not { } rect) return;
        if (fullBoostersWidth == 0f) fullBoostersWidth = rect.SizeDelta.X;
        var cut = narrow ? (panel.Buttons.Count - 1) * (BoosterButtonLook.Size.X + 12f) : 0f;
        rect.SizeDelta = new System.Numerics.Vector2(fullBoostersWidth - cut, rect.SizeDelta.Y);
        // The row of buttons narrows with the window, or its one button would sit in the middle of the full row.
        if (panel.ButtonsParent?.GetComponent<Platform.Widgets.RectTransform>() is { } row)
        {
            if (fullRowWidth == 0f) fullRowWidth = row.SizeDelta.X;
            row.SizeDelta = new System.Numerics.Vector2(fullRowWidth - cut, row.SizeDelta.Y);
        }
        for (var i = 1; i < panel.Buttons.Count; i++) panel.Buttons[i].GameObject.SetActive(!narrow);
    }

    private void SweepCamera()
    {
        var camera = gameLogicManager!.MainCamera;
        var spawn = gameLogicManager.Enemy?.UnitsSpawnPoint;
        if (camera == null || spawn == null)
        {
            ClickShelterButtonTutor();
            return;
        }
        // Taken from the player and from the front-following for the sweep, given back after it.
        sweptCamera = camera.GetComponent<FrontFollow>();
        sweptCamera?.TakeCamera();
        var pan = camera.GetComponent<PanZoomCamera>();
        if (sweptCamera == null && pan != null) pan.PanRight = false;
        var x = spawn.Position.X;
        World.Tweens.MoveX(camera.Transform, x, SweepTime, this).SetEase(Ease.InOutCubic).OnComplete(() =>
            World.Tweens.MoveX(camera.Transform, -x, SweepTime, this).SetEase(Ease.InOutCubic).OnComplete(() =>
            {
                GiveCameraBack();
                if (pan != null) pan.PanRight = true;
                ClickShelterButtonTutor();
            }));
    }

    private void GiveCameraBack()
    {
        sweptCamera?.GiveBackCamera();
        sweptCamera = null;
    }
}
