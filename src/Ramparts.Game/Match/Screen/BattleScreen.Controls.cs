/*
 * Builds the battle screen's hands-on controls: the army order toggles, the steered unit's
 * joystick and action buttons, and the tutor's text, hand and arrow. Build calls Orders,
 * SelectedUnit and Tutor with the canvas root and the UIManager; each creates widgets under that
 * root and stores them in the UIManager. BattleShortcuts later reads the same references, so a key
 * press and a pointer press reach the same control.
 */
using Ramparts.Platform.Core;
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

public static partial class BattleScreen
{
    private static readonly Vector2 OrderSize = new(190, 100);

    private static void Orders(RectTransform root, UIManager screen)
    {
        // The height is three tiles of 100 plus two gaps of 12, 324 in all; a fourth order would
        // need another 112.
        var panel = UiBuilder.Window<UIPanel>(root, "Units Behaviour Panel", Anchor.Left, new Vector2(20, 0), new Vector2(OrderSize.X, OrderSize.Y * 3 + 24));
        var group = panel.GameObject.AddComponent<ToggleGroup>();
        screen.ShelterButton = Order(panel, group, "Shelter", "S", 0, ScreenStyle.Blue, false);
        // Defense is the one order that starts switched on, so the group opens with a single
        // choice. The key letters only feed the tooltip; BattleShortcuts holds the real bindings
        // and must change with them.
        screen.DefenseButton = Order(panel, group, "Defense", "D", 1, ScreenStyle.Green, true);
        screen.AttackButton = Order(panel, group, "Attack", "A", 2, ScreenStyle.Red, false);
        screen.UnitsBehaviourPanel = panel;
    }

    // A coloured tile with a bright frame while it is the order in force; the three form one group.
    private static Toggle Order(Component panel, ToggleGroup group, string order, string key, int slot, Color color, bool isOn)
    {
        // Slots are 112 apart (100 of tile, 12 of gap), so slot 2 starts at 224 and ends at 324,
        // the panel's full height.
        var tile = UiBuilder.Panel(panel, "Army " + order + " Toggle", Anchor.TopLeft, new Vector2(0, slot * (OrderSize.Y + 12)), OrderSize, color, 16f);
        // The frame serves as the toggle's checkmark. It ignores raycasts so that the pointer
        // reaches the tile it decorates.
        var frame = UiBuilder.Backdrop(tile, "Chosen", new Color(1f, 1f, 1f, 0.18f), -5f, 20f);
        (frame.OutlineWidth, frame.OutlineColor, frame.RaycastTarget) = (6f, ScreenStyle.Gold, false);
        ScreenStyle.Line(tile, "Label", ScreenWords.Get(panel.World, order), Anchor.Center, Vector2.Zero, OrderSize - new Vector2(16, 10), 36f);
        var toggle = tile.GameObject.AddComponent<Toggle>();
        (toggle.TargetGraphic, toggle.Checkmark, toggle.Tooltip) = (tile, frame, ScreenStyle.Tip(panel, order, key));
        group.Register(toggle);
        frame.Enabled = false;
        // Sets the opening state without raising the change event, so that building the screen
        // does not count as giving an order.
        toggle.SetWithoutNotify(isOn);
        tile.GameObject.AddComponent<UserIntentToggle>();
        return toggle;
    }

    private static void SelectedUnit(RectTransform root, UIManager screen)
    {
        var controls = UiBuilder.Window<UIPanel>(root, "Unit Controls Panel", Anchor.BottomLeft, new Vector2(30, -30), new Vector2(230, 230));
        var stick = UiBuilder.Joystick(controls, "Joystick", Anchor.Center, Vector2.Zero, 230f, 0.1f);
        stick.GameObject.AddComponent<JoystickBinding>();
        screen.Joystick = stick;
        screen.UnitControlsPanel = controls;
        screen.UnitButtonsPanel = UnitActions(root);
    }

    private static UnitButtonsPanel UnitActions(RectTransform root)
    {
        // Five slots of 100 hold buttons 88 high, which leaves gaps of 12; the last button ends at
        // 488 of 500.
        var panel = UiBuilder.Window<UnitButtonsPanel>(root, "Unit Buttons Panel", Anchor.Right, new Vector2(-20, 0), new Vector2(190, 5 * 100));
        var size = new Vector2(190, 88);
        panel.DeselectButton = ScreenStyle.IntentButton(panel, "Deselect Button", "Deselect", "Tab / Q", Anchor.TopLeft, Vector2.Zero, size, ScreenStyle.Grey);
        panel.AttackButton = ScreenStyle.IntentButton(panel, "Attack Button", "Attack", "F", Anchor.TopLeft, new Vector2(0, 100), size, ScreenStyle.Red);
        panel.MineButton = ScreenStyle.IntentButton(panel, "Mine Button", "Mine", "E", Anchor.TopLeft, new Vector2(0, 200), size, ScreenStyle.Gold);
        panel.ShootButton = ScreenStyle.IntentButton(panel, "Shoot Button", "Shoot", "R", Anchor.TopLeft, new Vector2(0, 300), size, ScreenStyle.Green);
        panel.SummonButton = ScreenStyle.IntentButton(panel, "Summon Button", "Summon", "C", Anchor.TopLeft, new Vector2(0, 400), size, ScreenStyle.Violet);
        panel.MineButton.GetComponentInChildren<Label>()!.Color = Color.Black;
        // Called once all five button properties are filled; assign any further button above this
        // call.
        panel.WireButtons();
        return panel;
    }

    private static void Tutor(RectTransform root, UIManager screen)
    {
        var panel = UiBuilder.Window<UIPanel>(root, "Tutor Panel", Anchor.Top, new Vector2(0, 236), new Vector2(1000, 120), ScreenStyle.Box);
        var text = ScreenStyle.Paragraph(panel, "Tutor Text", Anchor.Center, Vector2.Zero, new Vector2(960, 110), 36f);
        text.GameObject.AddComponent<SharedValueText>().Set(SharedValueNames.CurrentTutorText, "");
        screen.TutorPanel = panel;
        // Hand, arrow and target hang from the root, not the tutor panel, so they are placed
        // relative to the whole screen and hiding the panel leaves them alone.
        screen.TutorHand = UiBuilder.RectOf(UiBuilder.Panel(root, "Tutor Hand", Anchor.Center, Vector2.Zero, new Vector2(90, 90), new Color(1f, 0.95f, 0.85f), 45f));
        screen.TutorArrow = UiBuilder.RectOf(UiBuilder.Panel(root, "Tutor Arrow", Anchor.Center, Vector2.Zero, new Vector2(60, 110), ScreenStyle.Gold, 10f));
        screen.TutorHandAnimationTarget = UiBuilder.Element(root, "Tutor Hand Target", Anchor.Center, Vector2.Zero, new Vector2(10, 10));
    }
}
