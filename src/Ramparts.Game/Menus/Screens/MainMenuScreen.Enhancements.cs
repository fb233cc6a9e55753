/*
 * Builds the panel where the player looks through one figure's upgrade tracks and buys levels.
 * Enhancements makes the window hidden and stores it in both the menu, whose methods the footer
 * buttons call, and the directory, which relabels it when the language changes. The rows are not
 * made here: the panel receives a factory and calls Row through it when it needs one. Texts start
 * empty and are filled through the fields set on the panel and on each row.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

// The enhancements panel of a focused figure: its name, a row per track, and the way along the row and back.
public static partial class MainMenuScreen
{
    /// <summary>
    /// Offsets grow downwards and to the right, so a bottom anchor takes a negative Y to move up
    /// into the box.
    /// </summary>
    private static readonly Vector2 PanelSize = new(900, 930);
    private static readonly Vector2 RowSize = new(840, 176);

    private static void Enhancements(RectTransform root, MainMenuDirectory screen, MainMenu menu)
    {
        var panel = UiBuilder.Window<EnhancementsPanel>(root, "Enhancements Panel", Anchor.Right, new Vector2(-30, 40), PanelSize, null, shown: false);
        var box = UiBuilder.Backdrop(panel, "Box", ScreenStyle.Box, 0f, 28f);
        (box.OutlineWidth, box.OutlineColor) = (3f, new Color(1f, 1f, 1f, 0.2f));
        panel.unitNameText = ScreenStyle.Line(box, "Unit Name", "", Anchor.Top, new Vector2(0, 20), new Vector2(800, 80), 58f, ScreenStyle.Gold);
        panel.upgradesList = UiBuilder.Element(box, "Upgrades List", Anchor.Top, new Vector2(0, 110), new Vector2(RowSize.X, RowSize.Y * 4));
        // Runs when the panel asks for a row, not now. The number of rows already in upgradePanels
        // becomes the index, so each new row must join that list before the next is asked for, or
        // two would land on the same place.
        panel.upgradePanelPrefab = list => Row(list, panel.upgradePanels.Count);
        var footer = new Vector2(0, -26);
        screen.PreviousButton = MenuStyle.Button(box, "Previous Button", "Previous", Anchor.BottomLeft, new Vector2(30, footer.Y), new Vector2(240, 84), ScreenStyle.Blue, menu.PreviousUnit, "Left");
        screen.BackButton = MenuStyle.Button(box, "Back Button", "Back", Anchor.Bottom, footer, new Vector2(300, 84), ScreenStyle.Grey, menu.CancelFocusOnUnit, "Esc");
        screen.NextButton = MenuStyle.Button(box, "Next Button", "Next", Anchor.BottomRight, new Vector2(-30, footer.Y), new Vector2(240, 84), ScreenStyle.Blue, menu.NextUnit, "Right");
        menu.enhancementsPanel = panel;
        screen.Enhancements = panel;
    }

    private static UpgradePanel Row(RectTransform list, int index)
    {
        // Rows step by 176 + 8 = 184: index 0 sits at the top of the list, index 2 at 368.
        var back = UiBuilder.Panel(list, "Upgrade Row", Anchor.Top, new Vector2(0, index * (RowSize.Y + 8)), RowSize, new Color(1f, 1f, 1f, 0.07f), 18f);
        // Added before the parts because the upgrade button below is wired to this component's own
        // click method.
        var row = back.GameObject.AddComponent<UpgradePanel>();
        row.upgradeIcon = UiBuilder.Panel(back, "Icon", Anchor.Left, new Vector2(16, 0), new Vector2(120, 120), ScreenStyle.Violet, 20f);
        row.upgradeLevelText = ScreenStyle.Line(row.upgradeIcon, "Level", "", Anchor.Center, Vector2.Zero, new Vector2(110, 80), 40f);
        row.upgradeNameText = ScreenStyle.Line(back, "Name", "", Anchor.TopLeft, new Vector2(156, 12), new Vector2(420, 48), 36f, Color.White, TextAnchor.MiddleLeft);
        row.upgradeDescriptionText = ScreenStyle.Paragraph(back, "Description", Anchor.TopLeft, new Vector2(156, 60), new Vector2(420, 70), 26f, new Color(0.8f, 0.85f, 0.95f));
        row.upgradeDescriptionText.Alignment = TextAnchor.UpperLeft;
        var border = UiBuilder.Panel(back, "Indicator Border", Anchor.TopLeft, new Vector2(156, 140), new Vector2(420, 20), new Color(0f, 0f, 0f, 0.5f), 10f);
        row.upgradeIndicatorBorder = border;
        row.upgradeIndicator = UiBuilder.Backdrop(border, "Indicator", ScreenStyle.Gold, 0f, 10f);
        (row.upgradeIndicator.FillMethod, row.upgradeIndicator.RaycastTarget) = (FillMethod.Horizontal, false);
        var buy = UiBuilder.Button(back, "Upgrade Button", "", Anchor.Right, new Vector2(-16, 0), new Vector2(220, 110), ScreenStyle.Green, row.OnUpgradeButtonClick, 16f);
        row.upgradeButton = buy.Button;
        // The button's built-in caption gives way to the cost text and the point icon.
        buy.Label.GameObject.SetActive(false);
        // Moved 22 left of centre to make room for the icon: in the 220 wide button the text spans
        // 13 to 163 and the icon 164 to 204.
        row.upgradeCostText = ScreenStyle.Line(buy.Image, "Cost", "", Anchor.Center, new Vector2(-22, 0), new Vector2(150, 70), 40f);
        row.upgradePointIcon = UiBuilder.Panel(buy.Image, "Point Icon", Anchor.Right, new Vector2(-16, 0), new Vector2(40, 40), ScreenStyle.Violet, 20f).GameObject;
        return row;
    }
}
