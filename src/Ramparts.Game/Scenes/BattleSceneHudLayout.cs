/*
 * Builds the battle screen's widgets in code and stores the ones that change later in fields of a
 * BattleSceneHud, which Build returns. The work is in two steps: Build lays out the canvas and its
 * hidden windows first, then AddTrainingButtons fills the training row, since it needs that hud
 * and a match whose level decides the units. Most buttons only write a command text into the
 * shared UserIntent value, through Intent, and know nothing of who reacts. The training, popup
 * Close and Collect buttons instead call the match or the hud directly.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes;

/// <summary>Lays out the plain battle screen on a 1920 × 1080 canvas.</summary>
internal static class BattleSceneHudLayout
{
    /// <summary>
    /// The alpha of 0.8 lets the battle show faintly through the balance panel and the popup, pause
    /// and result windows.
    /// </summary>
    private static readonly Color PanelColor = new(0.08f, 0.1f, 0.14f, 0.8f);
    private static readonly Color ButtonColor = new(0.25f, 0.4f, 0.7f);
    private static readonly Color OrderColor = new(0.55f, 0.35f, 0.2f);

    /// <summary>
    /// The hud component is added before the helpers run, because they write into its fields and
    /// take their captions from its Word method. Changing text starts empty here and is left for
    /// the hud's fields to reach.
    /// </summary>
    public static BattleSceneHud Build(World world)
    {
        var canvas = UiBuilder.CreateCanvas(world, "Battle Screen", 1920f, 1080f, sortOrder: 10);
        var hud = canvas.GameObject.AddComponent<BattleSceneHud>();
        var top = UiBuilder.Panel(canvas, "Balance", Anchor.TopLeft, new Vector2(24f, 24f), new Vector2(420f, 70f), PanelColor, 16f);
        hud.balance = UiBuilder.Caption(top, "", 40f);
        hud.timer = UiBuilder.Text(canvas, "Assault Timer", "", Anchor.Top, new Vector2(0f, 24f), new Vector2(240f, 70f), 48f);
        // Built switched off and without text, so whoever uses hud.timer has to activate its
        // object before it can be seen.
        hud.timer.GameObject.SetActive(false);
        Controls(canvas, hud, world);
        // Left empty: the row's RectTransform is kept only so that AddTrainingButtons can parent
        // its buttons to it once the match is known.
        hud.trainingRow = UiBuilder.Row(canvas, "Training", Anchor.Bottom, new Vector2(0f, -24f), new Vector2(1800f, 110f), 14f).GetComponent<RectTransform>()!;
        hud.unitControls = UiBuilder.Window<Window>(canvas, "Unit Controls", Anchor.BottomLeft, new Vector2(40f, -160f), new Vector2(260f, 330f), shown: false);
        UiBuilder.Joystick(hud.unitControls, "Stick", Anchor.Top, Vector2.Zero, 220f);
        // This shares its caption with the army's attack order but not its command: here "Attack
        // Button Down" and "Attack Button Up" are written, there "Army Attack Toggle On".
        // Listeners must match on the command, as the caption is also translated.
        Intent(hud.unitControls, world, "Attack Button", hud.Word("Attack"), Anchor.Bottom, Vector2.Zero, ButtonColor);
        Intent(hud.unitControls, world, "Deselect Button", "×", Anchor.TopRight, Vector2.Zero, OrderColor);
        Popup(canvas, hud);
        Pause(canvas, hud, world);
        Result(canvas, hud, world);
        return hud;
    }

    /// <summary>One button per kind the level offers (every unlocked kind when it names none), in training order.</summary>
    public static void AddTrainingButtons(BattleSceneHud hud, GameLogicManager match)
    {
        var world = hud.World;
        foreach (var unit in Offered(world, match.CurrentLevelData))
        {
            // Each pass of the loop has its own unit variable, so each button queues its own kind.
            // The match decides whether the order is accepted, and the returned answer is dropped
            // here.
            var parts = UiBuilder.Button(hud.trainingRow, unit.Name, "", Anchor.Left, Vector2.Zero, new Vector2(250f, 100f), ButtonColor,
                () => match.TryAddUnitToPlayerQueue(unit), fontSize: 30f);
            parts.Label.Text = hud.Word(unit.Name) + "  " + unit.Cost;
            // The hud receives the label together with its unit, so it can find the text again for
            // that kind.
            hud.AddTrainingButton(unit, parts.Label);
        }
    }

    /// <summary>
    /// Picks the kinds to offer. A level's own list wins outright and is not checked against the
    /// player's locks; with no level, or an empty list, the locks decide.
    /// </summary>
    private static IEnumerable<UnitData> Offered(World world, LevelData? level)
    {
        if (level is { AvailableUnits.Count: > 0 }) return level.AvailableUnits;
        var locked = PlayerDataManager.Get(world).UnitsLocked;
        var kinds = GameDataManager.Get(world).MainUnitsData.Units;
        // Locks are matched to kinds by position, and a kind beyond the end of the array counts as
        // unlocked. With five kinds and locks of false, true, false, the kinds at 0, 2, 3 and 4
        // are offered. Reordering the unit data would therefore shift which kinds are locked.
        return kinds.Where((_, i) => i >= locked.Length || !locked[i]);
    }

    private static void Controls(Canvas canvas, BattleSceneHud hud, World world)
    {
        var row = UiBuilder.Row(canvas, "Orders", Anchor.TopRight, new Vector2(-24f, 24f), new Vector2(1000f, 80f), 12f, TextAnchor.MiddleRight);
        Intent(row, world, "Army Shelter Toggle", hud.Word("Shelter"), Anchor.Left, Vector2.Zero, OrderColor, toggle: true);
        Intent(row, world, "Army Defense Toggle", hud.Word("Defense"), Anchor.Left, Vector2.Zero, OrderColor, toggle: true);
        Intent(row, world, "Army Attack Toggle", hud.Word("Attack"), Anchor.Left, Vector2.Zero, OrderColor, toggle: true);
        Intent(row, world, "Speed Button", "×2", Anchor.Left, Vector2.Zero, ButtonColor);
        Intent(row, world, "Pause Button", "II", Anchor.Left, Vector2.Zero, ButtonColor);
        // The only button of this row whose reference the hud keeps; the others are reached
        // through their commands alone.
        hud.boosters = Intent(row, world, "Shop Button", hud.Word("Spells"), Anchor.Left, Vector2.Zero, ButtonColor);
    }

    /// <summary>
    /// The three texts are stacked by hand from the top edge: the name ends at 110, the description
    /// runs from 130 to 290 and the goal from 300 to 360. The button's top is at 410 of the 520
    /// height, so a taller text needs the offsets below it moved too.
    /// </summary>
    private static void Popup(Canvas canvas, BattleSceneHud hud)
    {
        hud.popup = UiBuilder.Window<Window>(canvas, "Popup", Anchor.Center, Vector2.Zero, new Vector2(900f, 520f), PanelColor, shown: false);
        hud.popupName = UiBuilder.Text(hud.popup, "Name", "", Anchor.Top, new Vector2(0f, 30f), new Vector2(840f, 80f), 56f);
        hud.popupDescription = UiBuilder.Text(hud.popup, "Description", "", Anchor.Top, new Vector2(0f, 130f), new Vector2(820f, 160f), 34f);
        hud.popupGoal = UiBuilder.Text(hud.popup, "Goal", "", Anchor.Top, new Vector2(0f, 300f), new Vector2(820f, 60f), 34f, new Color(1f, 0.85f, 0.4f));
        // Closes through the hud itself, so no command reaches UserIntent when the popup is
        // dismissed.
        UiBuilder.Button(hud.popup, "Close", "OK", Anchor.Bottom, new Vector2(0f, -30f), new Vector2(240f, 80f), ButtonColor, hud.HidePopup);
    }

    private static void Pause(Canvas canvas, BattleSceneHud hud, World world)
    {
        hud.pause = UiBuilder.Window<Window>(canvas, "Pause", Anchor.Center, Vector2.Zero, new Vector2(700f, 420f), PanelColor, shown: false);
        UiBuilder.Text(hud.pause, "Caption", hud.Word("PAUSE"), Anchor.Top, new Vector2(0f, 30f), new Vector2(600f, 80f), 60f);
        Intent(hud.pause, world, "Continue Button", hud.Word("Continue"), Anchor.Center, new Vector2(0f, -10f), ButtonColor);
        // The result window writes the same "Restart Button" command, so one listener serves both
        // windows and cannot tell them apart by the text.
        Intent(hud.pause, world, "Restart Button", hud.Word("Restart"), Anchor.Bottom, new Vector2(-150f, -30f), ButtonColor);
        Intent(hud.pause, world, "Menu Button", hud.Word("Menu"), Anchor.Bottom, new Vector2(150f, -30f), ButtonColor);
    }

    private static void Result(Canvas canvas, BattleSceneHud hud, World world)
    {
        hud.result = UiBuilder.Window<Window>(canvas, "Result", Anchor.Center, Vector2.Zero, new Vector2(900f, 480f), PanelColor, shown: false);
        hud.resultCaption = UiBuilder.Text(hud.result, "Caption", "", Anchor.Top, new Vector2(0f, 30f), new Vector2(840f, 100f), 72f, new Color(1f, 0.85f, 0.4f));
        hud.resultText = UiBuilder.Text(hud.result, "Description", "", Anchor.Top, new Vector2(0f, 150f), new Vector2(820f, 170f), 36f);
        // Collect and Restart share one anchor and offset, so they would cover each other if shown
        // together. The hud keeps both references so that one can be hidden.
        hud.collect = UiBuilder.Button(hud.result, "Collect", hud.Word("Collect"), Anchor.Bottom, new Vector2(0f, -30f), new Vector2(280f, 80f), ButtonColor, hud.Collect);
        hud.restart = Intent(hud.result, world, "Restart Button", hud.Word("Restart"), Anchor.Bottom, new Vector2(0f, -30f), ButtonColor);
    }

    /// <summary>A control writing its command: buttons " Down" and " Up", toggles " On" (the orders only ever switch on).</summary>
    private static Button Intent(Component parent, World world, string command, string caption, Vector2 anchor, Vector2 offset, Color color,
        bool toggle = false)
    {
        // Looked up once and captured by the handlers below, so all clicks of this button write to
        // the same shared value object.
        var intent = world.SharedValues[SharedValueNames.UserIntent];
        // The command doubles as the name of the button's object, so renaming one renames the
        // other. Toggles are wider, 190 against 150.
        var button = UiBuilder.Button(parent, command, caption, anchor, offset, new Vector2(toggle ? 190f : 150f, 76f), color, fontSize: 30f).Button;
        if (toggle) button.Clicked += () => intent.Text = command + " On";
        else
        {
            // Press and release are reported apart, so a listener can act on either or follow a
            // held button: "Speed Button" gives "Speed Button Down", then "Speed Button Up".
            button.Pressed += () => intent.Text = command + " Down";
            button.Released += () => intent.Text = command + " Up";
        }
        return button;
    }
}
