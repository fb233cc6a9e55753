/*
 * Builds the daily bonus window and the menu button that opens it, and wires both to one
 * DailyBonusPanel. The component sits on the menu's root and holds the window as a field. Build
 * hands it a cell template instead of finished cells, so a cell is made only when the template is
 * called with a parent and a day's index. The open and close buttons call the panel's Show and
 * Hide.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Rewards;
using Ramparts.Game.Rewards.Pictures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Rewards;

/// <summary>The daily bonus in the main menu: its button with the ready mark, and its window of one cell a day.</summary>
public static class DailyBonusLook
{
    private static readonly Vector2 CellSize = new(200f, 280f);

    /// <summary>Builds the window over <paramref name="root"/> and the menu's button in <paramref name="buttons"/>.</summary>
    public static DailyBonusPanel Build(RectTransform root, Component buttons, Vector2 buttonAnchor, Vector2 buttonAt, Vector2 buttonSize)
    {
        var (window, box) = MenuStyle.Modal<UIPanel>(root, "Daily Bonus Panel", "Daily bonus", new Vector2(1640f, 720f));
        var panel = root.GameObject.AddComponent<DailyBonusPanel>();
        panel.window = window;
        panel.bonusesList = UiBuilder.Element(box, "Bonuses", Anchor.Top, new Vector2(0f, 140f), new Vector2(1560f, CellSize.Y));
        // The count is read once and captured by the template below, so every cell is placed for
        // the same number of days.
        var days = GameDataManager.Get(root.World).DailyBonusesData.Bonuses.Count;
        panel.cellTemplate = (parent, i) => Cell(parent, i, days);
        panel.getBonusButton = RewardLooks.VideoButton(box, "Get Bonus Button", "Claim", Anchor.Bottom, new Vector2(0f, -150f), new Vector2(420f, 100f), panel.OnGetBonusClick);
        // This line lies over the same spot as the claim button (160 to 240 above the bottom edge,
        // against 150 to 250), so the two are readable only when one of them is hidden.
        panel.comeBackText = MenuStyle.Line(box, "Come Back", "Come back tomorrow", Anchor.Bottom, new Vector2(0f, -160f), new Vector2(900f, 80f), 40f, new Color(0.8f, 0.85f, 0.95f));
        MenuStyle.Button(box, "Close Button", "Close", Anchor.Bottom, new Vector2(0f, -30f), new Vector2(340f, 90f), ScreenStyle.Grey, panel.Hide, "Esc");
        var open = MenuStyle.Button(buttons, "Daily Bonus Button", "Daily bonus", buttonAnchor, buttonAt, buttonSize, ScreenStyle.Green, panel.Show, "D");
        panel.readyMark = ReadyMark(open.Image);
        return panel;
    }

    // The "!" badge on the button's corner: a reward waits today.
    private static GameObject ReadyMark(Component button)
    {
        // The offset pushes the badge 14 outward past the button's top right corner. It ignores
        // the pointer so that the part over the button does not catch clicks meant for it.
        var badge = UiBuilder.Panel(button, "Ready", Anchor.TopRight, new Vector2(14, -14), new Vector2(44, 44), ScreenStyle.Red, 22f);
        (badge.OutlineWidth, badge.OutlineColor, badge.RaycastTarget) = (3f, Color.White, false);
        UiBuilder.Caption(badge, "!", 36f);
        return badge.GameObject;
    }

    /// <summary>
    /// Makes the cell for one day from its zero-based index, which is shown as a day number from 1
    /// in the object's name. Texts and the bonus picture are left blank here, and the button gets
    /// no handler.
    /// </summary>
    private static DailyRewardButton Cell(Component parent, int i, int days)
    {
        // Cells are 200 wide with a gap of 20, centred on the list: with seven days, x runs from
        // -660 to 660 in steps of 220. Seven cells take 1520 of the list's 1560; an eighth would
        // need 1740, so a longer row calls for a wider list or smaller cells.
        var x = (i - (days - 1) / 2f) * (CellSize.X + 20f);
        var face = UiBuilder.Panel(parent, "Day " + (i + 1), Anchor.Center, new Vector2(x, 0f), CellSize, RewardLooks.Face, 20f);
        var cell = face.GameObject.AddComponent<DailyRewardButton>();
        cell.group = face.GameObject.AddComponent<CanvasGroup>();
        cell.frameImage = face;
        face.OutlineWidth = 4f;
        cell.shineImage = UiBuilder.Backdrop(face, "Shine", new Color(1f, 0.9f, 0.45f, 0.3f), 0f, 20f);
        cell.shineImage.RaycastTarget = false;
        cell.dayText = ScreenStyle.Line(face, "Day", "", Anchor.Top, new Vector2(0f, 12f), new Vector2(180f, 50f), 36f);
        cell.bonusImage = UiBuilder.Panel(face, "Icon", Anchor.Center, new Vector2(0f, 4f), new Vector2(120f, 120f), Color.White);
        (cell.bonusImage.PreserveAspect, cell.bonusImage.RaycastTarget) = (true, false);
        cell.rewardText = ScreenStyle.Line(face, "Reward", "", Anchor.Bottom, new Vector2(0f, -14f), new Vector2(180f, 56f), 42f, ScreenStyle.Gold);
        cell.checkImage = UiBuilder.Panel(face, "Check", Anchor.TopRight, new Vector2(12f, -12f), new Vector2(64f, 64f), Color.White);
        (cell.checkImage.Picture, cell.checkImage.RaycastTarget) = (RewardPictures.Get(RewardPictures.Check), false);
        cell.button = face.GameObject.AddComponent<Button>();
        return cell;
    }
}
