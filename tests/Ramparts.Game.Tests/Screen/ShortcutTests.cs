/*
 * Compares keyboard shortcuts with pointer taps by using the same control in separate fixtures and
 * checking that both leave the same record. The main theory goes through Record, which calls
 * Prepare to bring the screen to a state where the control can be used, runs Tap or Type, and
 * returns the intents, the training calls and a closing line of state. The other tests cover keys
 * that change meaning while a unit is steered, held keys, hidden controls and the key names in
 * tooltips. Runs share no state, since Record builds a new fixture each time.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Screen;

/// <summary>Each shortcut must do exactly what a pointer tap on its control does: the same intents, the same operations.</summary>
public class ShortcutTests
{
    public enum Control { HireSwordsman, RemoveSwordsman, Shelter, Defense, Attack, Speed, Pause, Continue, Deselect, ClosePopup, UnitAttack, UnitMine }

    /// <summary>
    /// Escape serves both Pause and Continue, so the state set up by Prepare decides which one the
    /// key means. Keys in one array are held down together, which makes Shift+2 a single row.
    /// </summary>
    public static TheoryData<Control, Key[]> Shortcuts => new()
    {
        { Control.HireSwordsman, [Key.Digit2] },
        { Control.RemoveSwordsman, [Key.LeftShift, Key.Digit2] },
        { Control.Shelter, [Key.S] },
        { Control.Attack, [Key.A] },
        { Control.Speed, [Key.Space] },
        { Control.Pause, [Key.Escape] },
        { Control.Continue, [Key.Escape] },
        { Control.Deselect, [Key.Tab] },
        { Control.Deselect, [Key.Q] },
        { Control.ClosePopup, [Key.Enter] },
        { Control.UnitAttack, [Key.F] },
        { Control.UnitMine, [Key.E] },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void AShortcutDoesWhatATapOnItsControlDoes(Control control, Key[] keys)
    {
        var tapped = Record(control, fx => Tap(fx, Target(fx, control)));
        var typed = Record(control, fx => Type(fx, keys));
        // Three idle frames give the record of doing nothing. Without this comparison a tap and a
        // key that both had no effect would be equal, and the theory would pass.
        var untouched = Record(control, fx => fx.Test.Frames(3));

        Assert.NotEqual(untouched, tapped);
        Assert.Equal(tapped, typed);
    }

    /// <summary>
    /// A is the Attack shortcut in the table above, but with the steering panel shown it drives the
    /// joystick: X is -1 while the key is down and 0 one frame after its release.
    /// </summary>
    [Fact]
    public void WhileAUnitIsSteeredTheLettersMoveItInsteadOfChangingTheOrder()
    {
        var fx = new ScreenFixture().Begin();
        fx.Screen.UnitControlsPanel!.Show();
        var seen = new List<string>();
        fx.Intent.Changed += v => seen.Add(v.Text);

        fx.World.Input.FeedKey(Key.A, true);
        fx.Test.Frames(1);

        Assert.Empty(seen);
        Assert.Equal(-1f, fx.World.SharedValues["JoystickDirection"].Vector2.X);
        fx.World.Input.FeedKey(Key.A, false);
        fx.Test.Frames(1);
        Assert.Equal(0f, fx.World.SharedValues["JoystickDirection"].Vector2.X);
    }

    /// <summary>
    /// F stays down for three frames and the text must still read Down, so the Up intent comes from
    /// the release alone. E must then leave that text as it was, because the kind shown here has no
    /// mine button on screen.
    /// </summary>
    [Fact]
    public void AKeyHeldForAUnitActionHoldsItUntilReleasedAndAHiddenActionIgnoresItsKey()
    {
        var fx = new ScreenFixture().Begin();
        fx.Screen.UnitButtonsPanel!.Show(ScreenFixture.MainKinds[1]);
        var intent = fx.World.SharedValues["UserIntent"];

        fx.World.Input.FeedKey(Key.F, true);
        fx.Test.Frames(3);
        Assert.Equal("Attack Button Down", intent.Text);
        fx.World.Input.FeedKey(Key.F, false);
        fx.Test.Frames(1);
        Assert.Equal("Attack Button Up", intent.Text);

        fx.World.Input.FeedKey(Key.E, true);
        fx.Test.Frames(1);
        Assert.Equal("Attack Button Up", intent.Text);
    }

    [Fact]
    public void HiddenControlsIgnoreTheirKeys()
    {
        var fx = new ScreenFixture().Begin();
        fx.Level.FailLevel();
        // Listening starts after FailLevel, so intents raised by the failure itself do not count
        // against the keys.
        var seen = new List<string>();
        fx.Intent.Changed += v => seen.Add(v.Text);

        Type(fx, [Key.Digit1]);
        Type(fx, [Key.Space]);

        Assert.Empty(seen);
        Assert.Empty(fx.Calls);
    }

    [Fact]
    public void TooltipsNameTheirKeys()
    {
        var fx = new ScreenFixture().Begin();

        Assert.EndsWith("(Esc)", fx.Screen.PauseButton!.Tooltip);
        Assert.EndsWith("(S)", fx.Screen.ShelterButton!.Tooltip);
        // Buttons count from 0 and the digit keys from 1, so Buttons[1] answers to 2.
        Assert.EndsWith("[2]", fx.Hire.Buttons[1].Button!.Tooltip);
        Assert.EndsWith("[Shift+2]", fx.Hire.Buttons[1].RemoveUnitButton!.Tooltip);
        Assert.EndsWith("(F)", fx.Screen.UnitButtonsPanel!.AttackButton!.Tooltip);
    }

    // Runs one fixture to the moment before the control is used, then records every intent and training call after it.
    private static List<string> Record(Control control, Action<ScreenFixture> use)
    {
        var fx = new ScreenFixture().Begin();
        Prepare(fx, control);
        // Prepare may itself hire a unit or write intents, so its calls are dropped here and the
        // listener is attached only afterwards.
        fx.Calls.Clear();
        var seen = new List<string>();
        fx.Intent.Changed += v => seen.Add(v.Text);
        use(fx);
        seen.AddRange(fx.Calls);
        // Pause, popup and time scale are added so that a difference in state shows even when the
        // intents and calls match.
        seen.Add("paused " + fx.Level.Paused + ", popup " + fx.Screen.PopupPanel!.IsShown + ", time " + fx.World.Time.TimeScale);
        return seen;
    }

    private static void Prepare(ScreenFixture fx, Control control)
    {
        // A unit must be queued before there is one to remove, so the swordsman is hired once
        // first.
        if (control == Control.RemoveSwordsman) fx.Hire.Buttons[1].Button!.Click();
        if (control == Control.Continue) fx.Level.Pause();
        if (control == Control.Deselect) fx.Screen.UnitButtonsPanel!.Show(ScreenFixture.MainKinds[1]);
        if (control is Control.UnitAttack or Control.UnitMine) fx.Screen.UnitButtonsPanel!.Show(ScreenFixture.MainKinds[0]);
        if (control == Control.ClosePopup) fx.Screen.PopupPanel!.Show("Level 1", "", "");
        fx.Test.Frames(1);
    }

    /// <summary>
    /// ClosePopup is handled by the last arm, so a new Control value without an arm of its own
    /// would tap the popup's close button.
    /// </summary>
    private static Component Target(ScreenFixture fx, Control control) => control switch
    {
        Control.HireSwordsman => fx.Hire.Buttons[1],
        Control.RemoveSwordsman => fx.Hire.Buttons[1].RemoveUnitButton!,
        Control.Shelter => fx.Screen.ShelterButton!,
        Control.Defense => fx.Screen.DefenseButton!,
        Control.Attack => fx.Screen.AttackButton!,
        Control.Speed => fx.Screen.GameSpeedButton!,
        Control.Pause => fx.Screen.PauseButton!,
        Control.Continue => fx.Screen.PausePanel!.ContinueButton!,
        Control.Deselect => fx.Screen.UnitButtonsPanel!.DeselectButton!,
        Control.UnitAttack => fx.Screen.UnitButtonsPanel!.AttackButton!,
        Control.UnitMine => fx.Screen.UnitButtonsPanel!.MineButton!,
        _ => fx.Screen.PopupPanel!.CloseButton!,
    };

    private static void Tap(ScreenFixture fx, Component control)
    {
        // The press goes to the middle of the control's screen rectangle instead of calling Click,
        // so its place on screen is tested too.
        var centre = control.GetComponent<RectTransform>()!.ScreenRect.Center;
        var pointer = new PointerDriver(fx.Test);
        pointer.Press(centre.X, centre.Y);
        pointer.Release(centre.X, centre.Y);
    }

    private static void Type(ScreenFixture fx, Key[] keys)
    {
        // All keys go down before the frame runs, so Shift and 2 are seen together. The second
        // frame lets the release take effect.
        foreach (var key in keys) fx.World.Input.FeedKey(key, true);
        fx.Test.Frames(1);
        foreach (var key in keys) fx.World.Input.FeedKey(key, false);
        fx.Test.Frames(1);
    }
}
