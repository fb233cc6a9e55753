using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// The keyboard of the battle screen. Every shortcut presses the very button or toggle it stands for (through the
/// control's own click), so a key can never do something its button would not. The window on top takes the keys first:
/// the result or defeat window, then the popup, then the pause window, then the battle controls.
/// </summary>
public sealed class BattleShortcuts : Component
{
    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];
    private UIManager? screen;

    protected override void Awake() => screen = GetComponent<UIManager>();

    protected override void Update()
    {
        if (screen == null) return;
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

    private static void BattleKeys(InputState input, UIManager s)
    {
        if (input.GetKeyDown(Key.Escape)) s.PauseButton.ClickIfShown();
        if (input.GetKeyDown(Key.Space)) s.GameSpeedButton.ClickIfShown();
        if (input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Q)) s.UnitButtonsPanel?.DeselectButton.ClickIfShown();
        TrainingKeys(input, s.HireUnitsPanel);
        // While a unit is steered, W/A/S/D move it; the army orders wait until it is let go.
        if (s.UnitControlsPanel is { IsShown: true }) return;
        if (input.GetKeyDown(Key.S)) s.ShelterButton.SwitchOnIfShown();
        if (input.GetKeyDown(Key.D)) s.DefenseButton.SwitchOnIfShown();
        if (input.GetKeyDown(Key.A)) s.AttackButton.SwitchOnIfShown();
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
