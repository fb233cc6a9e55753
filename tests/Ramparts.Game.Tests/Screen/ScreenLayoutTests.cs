/*
 * Builds the battle screen for each pairing of language and size, fills it with long texts and
 * large numbers, and checks the geometry after layout. Screen prepares the fixture; one test then
 * checks the plain screen and the other opens the popup, result, survival and pause windows in
 * turn, calling Settle after each change. Text is measured against its own box, rectangles against
 * the screen edges, and the main controls against each other. The checks read computed rectangles,
 * so LayoutNow has to run after the last change and before them.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Services.Localization;
using Ramparts.Game.Units;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Screen;

/// <summary>The screen at the sizes players use, in every language: no text spills out of its box, nothing leaves the screen, the controls do not overlap.</summary>
public class ScreenLayoutTests
{
    /// <summary>
    /// Six languages times three sizes give 18 cases, and both theories run all of them. 1024 by
    /// 768 is the narrowest and the only 4:3 shape.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var lang in new[] { "EN", "FR", "DE", "RU", "ES", "AR" })
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (1024, 768) })
            cases.Add(lang, w, h);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryTextFitsAndTheControlsStayApart(string lang, int width, int height)
    {
        var fx = Screen(lang, width, height);

        // The lower bound keeps the test from passing on a screen where hardly any label was
        // active and so hardly any was measured.
        Assert.InRange(CheckTexts(fx), 30, 1000);
        AssertOnScreen(fx, width, height);
        AssertApart(Controls(fx));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWindowsTextsFit(string lang, int width, int height)
    {
        var fx = Screen(lang, width, height);
        var words = fx.World.FindSingle<CSVLocalizationManager>()!;
        // Looks the key up in the chosen language and shapes it, so what is measured is the form
        // that gets drawn.
        string Word(string key) => CSVLocalizationManager.Shape(words.GetWord(key));
        var checkedTexts = 0;

        fx.Screen.PopupPanel!.Show(Word("LEVEL") + " 12", Word("- Swipe the screen to the side to see the enemy base"), Word("Survive as many waves as you can"));
        checkedTexts += Settle(fx, width, height);
        fx.Screen.PopupPanel.Hide();
        fx.Screen.VictoryPanel!.Show(false, 12345, 678, 9, Word("Your castle has fallen!"));
        fx.Screen.SurvivalPanel!.Show();
        checkedTexts += Settle(fx, width, height);
        // The window is switched off directly because its Hide does more than hide: it also
        // credits the reward and asks for an advertisement.
        fx.Screen.VictoryPanel.GameObject.SetActive(false);
        fx.Screen.LosePanel!.Show(Word("Your castle has fallen!"));
        checkedTexts += Settle(fx, width, height);
        fx.Screen.LosePanel.GameObject.SetActive(false);
        fx.Level.Pause();
        checkedTexts += Settle(fx, width, height);

        // The sum covers four passes, and a label visible in several of them is counted each time,
        // so this is not a number of distinct texts.
        Assert.InRange(checkedTexts, 100, 10000);
    }

    /// <summary>
    /// Two frames let the windows react to what was just shown or hidden; the layout is then forced
    /// so the rectangles are current. Returns how many texts were checked.
    /// </summary>
    private static int Settle(ScreenFixture fx, int width, int height)
    {
        fx.Test.Frames(2);
        fx.World.Ui.LayoutNow();
        AssertOnScreen(fx, width, height);
        return CheckTexts(fx);
    }

    private static int CheckTexts(ScreenFixture fx)
    {
        var labels = new List<Label>();
        fx.Screen.GameObject.GetComponentsInChildren(labels);
        var count = 0;
        foreach (var label in labels)
        {
            // Hidden and empty labels are left out of the count as well as the check, so the
            // callers' lower bounds speak of visible text only.
            if (!label.IsActiveAndEnabled || label.Text.Length == 0) continue;
            AssertFits(fx, label);
            count++;
        }
        return count;
    }

    /// <summary>
    /// Order matters here: language, size and spells window are set before Begin runs the first
    /// frame, which hides the selected-unit controls and builds the training buttons. The panels
    /// shown by hand come after it, or that frame would hide them again.
    /// </summary>
    private static ScreenFixture Screen(string lang, int width, int height)
    {
        var level = new LevelData { AvailableUnits = SevenKinds() };
        var fx = new ScreenFixture(level);
        var words = fx.World.CreateObject("Localisation").AddComponent<CSVLocalizationManager>();
        (words.AutoDetect, words.Lang) = (false, lang);
        fx.World.Screen.Resize(width, height);
        // The spells button shows only with a spells window to open; its caption has to fit as well.
        fx.Screen.BoostersPanel = fx.World.CreateObject("Spells").AddComponent<UIPanel>();
        fx.Begin();
        for (var i = 0; i < 7; i++) for (var n = 0; n <= i % 3; n++) fx.Hire.Buttons[i].OnHireUnitButtonClick();
        fx.Screen.UnitControlsPanel!.Show();
        // All four actions are switched on together, so the panel is checked at its fullest.
        fx.Screen.UnitButtonsPanel!.Show(new UnitData { AvailableButtons = new UnitButtons { AttackButton = true, MineButton = true, ShootButton = true, SummonButton = true } });
        fx.Screen.TimerPanel!.Show();
        fx.World.SharedValues["AssaultTimer"].Text = "01:15";
        fx.World.SharedValues["PlayerGold"].Int = 123456;
        // The gold counter rolls towards its value over several frames, so the layout waits until
        // it has had time to show all its digits.
        fx.Test.Frames(90);
        fx.World.Ui.LayoutNow();
        return fx;
    }

    // The widest names are the longest translated words of the table.
    private static UnitData[] SevenKinds()
    {
        string[] names = ["Miner", "Swordsman", "Archer", "Spearman", "Magician", "Giant", "Catapult"];
        var kinds = new UnitData[names.Length];
        for (var i = 0; i < names.Length; i++) kinds[i] = new UnitData { Name = names[i], Cost = 12345 };
        return kinds;
    }

    /// <summary>
    /// A wrapped label needs its measured width divided by the box width, rounded up, as lines: 450
    /// wide in a box of 200 makes 3 lines, and at 40 high that takes 120. An unwrapped label must
    /// fit in both directions as one line. Half a unit is allowed for rounding.
    /// </summary>
    private static void AssertFits(ScreenFixture fx, Label label)
    {
        var box = label.GetComponent<RectTransform>()!.Rect.Size;
        var measured = fx.World.Ui.TextMeasurer.Measure(label.Text, label.ResolvedFontSize);
        var lines = label.Wrap ? MathF.Max(1f, MathF.Ceiling(measured.X / box.X)) : 1f;
        var fits = label.Wrap ? lines * measured.Y <= box.Y + 0.5f : measured.X <= box.X + 0.5f && measured.Y <= box.Y + 0.5f;
        Assert.True(fits, $"\"{label.Text}\" ({label.Name}) at {label.ResolvedFontSize} does not fit {box}");
    }

    private static void AssertOnScreen(ScreenFixture fx, int width, int height)
    {
        var rects = new List<RectTransform>();
        fx.Screen.GameObject.GetComponentsInChildren(rects);
        foreach (var rect in rects)
        {
            // Inactive rectangles are skipped, so a closed window is checked only in the pass that
            // has it open.
            if (!rect.IsActiveAndEnabled) continue;
            var r = rect.ScreenRect;
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.Right <= width + 0.5f && r.Bottom <= height + 0.5f, $"{rect.Name} at {r} leaves the {width}×{height} screen");
        }
    }

    /// <summary>
    /// The names serve only the failure message. The panels must exist, and the hire cards are
    /// added one by one so that they are also compared with each other.
    /// </summary>
    private static List<(string Name, UiRect Rect)> Controls(ScreenFixture fx)
    {
        var s = fx.Screen;
        var list = new List<(string, UiRect)>
        {
            ("balance", Of(s.BalancePanel!)), ("level", Of(s.LevelNumberPanel!)), ("timer", Of(s.TimerPanel!)),
            ("pause", Of(s.PauseButton!)), ("speed", Of(s.GameSpeedButton!)), ("spells", Of(s.BoostersButton!)),
            ("orders", Of(s.UnitsBehaviourPanel!)), ("stick", Of(s.UnitControlsPanel!)), ("actions", Of(s.UnitButtonsPanel!)),
        };
        for (var i = 0; i < s.HireUnitsPanel!.Buttons.Count; i++) list.Add(("hire " + i, Of(s.HireUnitsPanel.Buttons[i])));
        return list;
    }

    private static UiRect Of(Ramparts.Platform.Core.Component c) => c.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Compares each pair once. Two rectangles overlap only if their intersection has both width
    /// and height, so controls that merely share an edge pass.
    /// </summary>
    private static void AssertApart(List<(string Name, UiRect Rect)> controls)
    {
        for (var i = 0; i < controls.Count; i++)
        for (var j = i + 1; j < controls.Count; j++)
        {
            var overlap = controls[i].Rect.Intersect(controls[j].Rect);
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"{controls[i].Name} {controls[i].Rect} overlaps {controls[j].Name} {controls[j].Rect}");
        }
    }
}
