/*
 * Builds the battle screen's windows: countdown, opening popup, pause, result, survival records
 * and defeat. Windows calls one builder for each and stores the returned panel in the UIManager,
 * where BattleShortcuts checks which one is shown before it hands out keys. Each builder creates
 * the frame, fills the panel's fields with its labels and buttons, and returns the panel hidden.
 * The texts left empty or at "0" here are placeholders for values that arrive later.
 */
using System.Numerics;
using Ramparts.Game.Menus.Widgets;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

public static partial class BattleScreen
{
    /// <summary>
    /// Shared by the popup, pause and defeat buttons; the result window borrows only its height for
    /// its narrower pair.
    /// </summary>
    private static readonly Vector2 WideButton = new(460, 92);

    private static void Windows(RectTransform root, UIManager screen, BattleScreenSetup setup)
    {
        screen.CounterPanel = Countdown(root);
        screen.PopupPanel = Popup(root, setup);
        screen.PausePanel = Pause(root);
        screen.VictoryPanel = Result(root, setup);
        screen.SurvivalPanel = Survival(root);
        screen.LosePanel = Lose(root);
    }

    private static CounterPanel Countdown(RectTransform root)
    {
        var panel = UiBuilder.Window<CounterPanel>(root, "Counter Panel", Anchor.Center, new Vector2(0, -120), new Vector2(400, 220), shown: false);
        var text = ScreenStyle.Line(panel, "Count", "", Anchor.Center, Vector2.Zero, new Vector2(400, 220), 160f, ScreenStyle.Gold);
        var counter = text.GameObject.AddComponent<Counter>();
        counter.endMessage = ScreenWords.Get(root.World, "GO!");
        // Subscribes the panel to the counter's events, so that the end of the count hides the
        // panel.
        panel.SetCounter(counter);
        return panel;
    }

    private static PopupPanel Popup(RectTransform root, BattleScreenSetup setup)
    {
        var (panel, box) = ScreenStyle.Modal<PopupPanel>(root, "Popup Panel", new Vector2(960, 560));
        panel.NameText = ScreenStyle.Line(box, "Name", "", Anchor.Top, new Vector2(0, 30), new Vector2(900, 90), 64f, ScreenStyle.Gold);
        panel.DescriptionText = ScreenStyle.Paragraph(box, "Description", Anchor.Top, new Vector2(0, 130), new Vector2(880, 170), 36f);
        panel.GoalText = ScreenStyle.Paragraph(box, "Goal", Anchor.Top, new Vector2(0, 310), new Vector2(880, 90), 36f, new Color(0.75f, 0.9f, 1f));
        // The click action is empty because closing is left to WireClose, which receives the
        // button.
        panel.WireClose(ScreenStyle.ActionButton(box, "Start Battle Button", "Start battle", "Enter", Anchor.Bottom, new Vector2(0, -30), WideButton, ScreenStyle.Green, static () => { }));
        panel.Advertisements = setup.Advertisements;
        // The modal is switched off by hand after its contents are in place, where the plain
        // windows pass shown: false instead.
        panel.GameObject.SetActive(false);
        return panel;
    }

    private static PausePanel Pause(RectTransform root)
    {
        var (panel, box) = ScreenStyle.Modal<PausePanel>(root, "Pause Panel", new Vector2(620, 540));
        panel.Caption = ScreenStyle.Line(box, "Caption", ScreenWords.Get(root.World, "PAUSE"), Anchor.Top, new Vector2(0, 30), new Vector2(560, 90), 64f, ScreenStyle.Gold);
        // The three buttons stand 112 apart, 92 of height plus a gap of 20, so the last ends at
        // 466 of the box's 540. The key names are hints; PauseKeys does the pressing and also
        // accepts Enter for Continue.
        panel.ContinueButton = ScreenStyle.IntentButton(box, "Continue Button", "Continue", "Esc", Anchor.Top, new Vector2(0, 150), WideButton, ScreenStyle.Green);
        panel.RestartButton = ScreenStyle.IntentButton(box, "Restart Button", "Restart", "R", Anchor.Top, new Vector2(0, 262), WideButton, ScreenStyle.Blue);
        panel.MenuButton = ScreenStyle.IntentButton(box, "Menu Button", "Menu", "M", Anchor.Top, new Vector2(0, 374), WideButton, ScreenStyle.Grey);
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the window that the UIManager knows as VictoryPanel. Reward rows start at 230, 306
    /// and 382, each 66 high with a gap of 10, and end at 448; the buttons fill 476 to 568 of the
    /// 600 high box.
    /// </summary>
    private static GameResultPanel Result(RectTransform root, BattleScreenSetup setup)
    {
        var (panel, box) = ScreenStyle.Modal<GameResultPanel>(root, "Victory Panel", new Vector2(860, 600));
        panel.captionText = ScreenStyle.Line(box, "Caption", "", Anchor.Top, new Vector2(0, 26), new Vector2(800, 100), 80f, ScreenStyle.Gold);
        panel.descriptionText = ScreenStyle.Paragraph(box, "Description", Anchor.Top, new Vector2(0, 130), new Vector2(800, 90), 36f);
        (panel.coinsRewardPanel, panel.coinsRewardText) = RewardRow(box, "Coins", "Coins", 230f, ScreenStyle.Gold);
        (panel.enhancementPointsRewardPanel, panel.enhancementPointsRewardText) = RewardRow(box, "Enhancement Points", "Enhancement points", 306f, ScreenStyle.Violet);
        (panel.keysRewardPanel, panel.keysRewardText) = RewardRow(box, "Keys", "Keys", 382f, new Color(0.7f, 0.75f, 0.8f));
        // Side by side in one row, so that without a video to offer Collect stands alone in the middle, not under a gap.
        var buttons = UiBuilder.Element(box, "Buttons", Anchor.Top, new Vector2(0, 476), new Vector2(800, WideButton.Y));
        var row = buttons.GameObject.AddComponent<HorizontalLayout>();
        (row.Spacing, row.ChildAlignment) = (24f, TextAnchor.MiddleCenter);
        // Two buttons of 380 and the spacing of 24 take 784 of the row's 800.
        var half = new Vector2(380, WideButton.Y);
        panel.watchVideoButton = ScreenStyle.ActionButton(buttons, "Watch Video Button", "Watch video", "V", Anchor.Center, Vector2.Zero, half, ScreenStyle.Violet, panel.OnWatchVideoClick);
        panel.watchVideoCaption = panel.watchVideoButton.GetComponentInChildren<Label>();
        // Collect simply hides the panel. BattleShortcuts calls the same Hide on Enter, so this
        // button needs no field; extra work added to its click alone would be skipped by the key.
        ScreenStyle.ActionButton(buttons, "Collect Button", "Collect", "Enter", Anchor.Center, Vector2.Zero, half, ScreenStyle.Green, panel.Hide);
        panel.Advertisements = setup.Advertisements;
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the row's object, so that the panel can show or hide a whole reward, along with the
    /// label for its amount. The name goes into object names, while wordKey is what gets looked up
    /// for display, hence "Enhancement Points" beside "Enhancement points".
    /// </summary>
    private static (Platform.Core.GameObject Row, Label Amount) RewardRow(Image box, string name, string wordKey, float y, Color iconColor)
    {
        var row = UiBuilder.Panel(box, name + " Reward", Anchor.Top, new Vector2(0, y), new Vector2(640, 66), new Color(1f, 1f, 1f, 0.07f), 18f);
        UiBuilder.Panel(row, "Icon", Anchor.Left, new Vector2(16, 0), new Vector2(46, 46), iconColor, 23f).RaycastTarget = false;
        ScreenStyle.Line(row, "Name", ScreenWords.Get(box.World, wordKey), Anchor.Left, new Vector2(80, 0), new Vector2(380, 60), 34f, new Color(0.8f, 0.85f, 0.95f), TextAnchor.MiddleLeft);
        // The amount is 150 wide and ends 20 from the right, so it covers 470 to 620 of the row's
        // 640; the name ends at 460, which keeps the two apart.
        var amount = ScreenStyle.Line(row, "Amount", "0", Anchor.Right, new Vector2(-20, 0), new Vector2(150, 60), 44f, Color.White, TextAnchor.MiddleRight);
        return (row.GameObject, amount);
    }

    private static SurvivalPanel Survival(RectTransform root)
    {
        // Shares the top centre spot with the level number panel, both starting at 20, so showing
        // them together would make them overlap. It starts hidden.
        var panel = UiBuilder.Window<SurvivalPanel>(root, "Survival Panel", Anchor.Top, new Vector2(0, 20), new Vector2(860, 80), ScreenStyle.Box, shown: false);
        // Centres at -215 and 215 with a width of 410 give spans of -420 to -10 and 10 to 420,
        // inside the panel's half width of 430.
        panel.KilledUnitsText = RecordText(panel, "Kills record", SharedValueNames.KilledUnits, -215f);
        panel.WaveRecordText = RecordText(panel, "Wave record", SharedValueNames.WaveRecord, 215f);
        return panel;
    }

    private static Label RecordText(UIPanel panel, string key, string valueName, float x)
    {
        var text = ScreenStyle.Line(panel, key, "", Anchor.Center, new Vector2(x, 0), new Vector2(410, 70), 36f);
        // The prefix is the raw word plus a colon, so a value of 12 reads "Kills record: 12" in
        // English; shapeWhole has the line shaped as one text.
        text.GameObject.AddComponent<SharedValueText>().Set(valueName, ScreenWords.Raw(panel.World, key) + ": ", shapeWhole: true);
        return text;
    }

    private static LosePanel Lose(RectTransform root)
    {
        var (panel, box) = ScreenStyle.Modal<LosePanel>(root, "Lose Panel", new Vector2(720, 520));
        panel.Caption = ScreenStyle.Line(box, "Caption", ScreenWords.Get(root.World, "DEFEAT"), Anchor.Top, new Vector2(0, 26), new Vector2(660, 100), 80f, ScreenStyle.Red);
        panel.MessageText = ScreenStyle.Paragraph(box, "Message", Anchor.Top, new Vector2(0, 134), new Vector2(660, 90), 36f);
        // The buttons keep the pause window's 112 step and end at 466 of 520. ResultKeys presses
        // them, and takes Escape as well as M for Menu.
        panel.RestartButton = ScreenStyle.IntentButton(box, "Restart Button", "Restart", "Enter / R", Anchor.Top, new Vector2(0, 262), WideButton, ScreenStyle.Blue);
        panel.MenuButton = ScreenStyle.IntentButton(box, "Menu Button", "Menu", "M", Anchor.Top, new Vector2(0, 374), WideButton, ScreenStyle.Grey);
        panel.GameObject.SetActive(false);
        return panel;
    }
}
