using Ramparts.Game.Menus;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// The keyboard of the battle screen. Every shortcut presses the very button or toggle it stands for (through the
/// control's own click), so a key can never do something its button would not. The window on top takes the keys first:
/// the result or defeat window, then the popup, then the pause window, then the battle controls. The steered unit's
/// actions are held like their buttons (F attack, E mine, R shoot, C summon), and Tab takes control of the own unit
/// nearest the middle of the view when none is steered, so a battle can be played without a pointer.
/// </summary>
public sealed class BattleShortcuts : Component
{
    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];
    private static readonly (Key Key, Func<UnitButtonsPanel, Button?> Button)[] UnitActions =
    [
        (Key.F, p => p.AttackButton), (Key.E, p => p.MineButton), (Key.R, p => p.ShootButton), (Key.C, p => p.SummonButton),
    ];

    private UIManager? screen;
    private GameLogicManager? match;
    private AdsManager? ads;
    private ScenesLoadingManager? changer;

    protected override void Awake() => screen = GetComponent<UIManager>();

    protected override void Start()
    {
        match = World.FindSingle<GameLogicManager>();
        ads = World.FindSingle<AdsManager>();
        changer = ScenesLoadingManager.Get(World);
    }

    protected override void Update()
    {
        // An advertisement, a shop or the loading screen over the battle takes the keys; the battle under it must not
        // train or pause.
        if (screen == null || ads is { TakesInput: true } || changer is { CoversCurrentScene: true }) return;
        var input = World.Input;
        if (ResultKeys(input, screen) || PopupKeys(input, screen) || PauseKeys(input, screen)) return;
        BattleKeys(input, screen);
    }

    private static bool ResultKeys(InputState input, UIManager s)
    {
        if (s.VictoryPanel is { IsShown: true } victory)
        {
            if (input.GetKeyDown(Key.Enter)) victory.Hide();
            if (input.GetKeyDown(Key.V)) victory.watchVideoButton.ClickIfShown();
            return true;
        }
        if (s.LosePanel is not { IsShown: true } lose) return false;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.R)) lose.RestartButton.ClickIfShown();
        if (input.GetKeyDown(Key.M) || input.GetKeyDown(Key.Escape)) lose.MenuButton.ClickIfShown();
        return true;
    }

    private static bool PopupKeys(InputState input, UIManager s)
    {
        if (s.PopupPanel is not { IsShown: true } popup) return false;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Escape)) popup.CloseButton.ClickIfShown();
        return true;
    }

    private static bool PauseKeys(InputState input, UIManager s)
    {
        if (s.PausePanel is not { IsShown: true } pause) return false;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter)) pause.ContinueButton.ClickIfShown();
        if (input.GetKeyDown(Key.R)) pause.RestartButton.ClickIfShown();
        if (input.GetKeyDown(Key.M)) pause.MenuButton.ClickIfShown();
        return true;
    }

    private void BattleKeys(InputState input, UIManager s)
    {
        if (input.GetKeyDown(Key.Escape)) s.PauseButton.ClickIfShown();
        if (input.GetKeyDown(Key.Space)) s.GameSpeedButton.ClickIfShown();
        var steering = s.UnitControlsPanel is { IsShown: true };
        if (input.GetKeyDown(Key.Tab) && s.UnitButtonsPanel is not { IsShown: true }) SelectUnitNearestViewCentre();
        else if (input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Q)) s.UnitButtonsPanel?.DeselectButton.ClickIfShown();
        TrainingKeys(input, s.HireUnitsPanel);
        UnitActionKeys(input, s.UnitButtonsPanel);
        CameraKeys(input, s);
        // While a unit is steered, W/A/S/D move it; the army orders wait until it is let go.
        if (steering) return;
        if (input.GetKeyDown(Key.S)) s.ShelterButton.SwitchOnIfShown();
        if (input.GetKeyDown(Key.D)) s.DefenseButton.SwitchOnIfShown();
        if (input.GetKeyDown(Key.A)) s.AttackButton.SwitchOnIfShown();
    }

    // Home (or H) looks at the own castle, End at the enemy's, G goes back to following the front: their buttons' clicks.
    private static void CameraKeys(InputState input, UIManager s)
    {
        if (input.GetKeyDown(Key.G)) s.FrontViewButton.ClickIfShown();
        if (input.GetKeyDown(Key.Home) || input.GetKeyDown(Key.H)) s.CastleViewButton.ClickIfShown();
        if (input.GetKeyDown(Key.End)) s.EnemyViewButton.ClickIfShown();
    }

    private static void UnitActionKeys(InputState input, UnitButtonsPanel? panel)
    {
        if (panel == null) return;
        for (var i = 0; i < UnitActions.Length; i++)
        {
            var intent = UnitActions[i].Button(panel)?.GetComponent<UserIntentButton>();
            if (intent == null) continue;
            if (input.GetKeyDown(UnitActions[i].Key)) intent.HoldIfShown();
            if (input.GetKeyUp(UnitActions[i].Key)) intent.LetGo();
        }
    }

    // The unit a player looking at the screen means: the own living one drawn nearest the middle of the view.
    private void SelectUnitNearestViewCentre()
    {
        var camera = World.Rendering.MainCamera;
        if (match?.Player == null || camera == null) return;
        BattleUnit? nearest = null;
        var best = float.MaxValue;
        foreach (var unit in match.Player.Units)
        {
            if (!unit.IsAlive || !unit.IsActiveAndEnabled) continue;
            var seen = camera.WorldToScreenPoint(unit.Transform.Position);
            var off = MathF.Abs(seen.X - camera.PixelWidth * 0.5f);
            if (seen.Z <= 0f || seen.X < 0f || seen.X > camera.PixelWidth || off >= best) continue;
            (nearest, best) = (unit, off);
        }
        nearest?.Select();
    }

    private static void TrainingKeys(InputState input, HireUnitsPanel? panel)
    {
        if (panel is not { IsShown: true }) return;
        var buttons = panel.Buttons;
        for (var i = 0; i < buttons.Count && i < Digits.Length; i++)
        {
            if (!input.GetKeyDown(Digits[i])) continue;
            if (input.ShiftHeld) buttons[i].RemoveUnitButton.ClickIfShown();
            else buttons[i].Button.ClickIfShown();
        }
    }
}
