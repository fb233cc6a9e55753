using System.Numerics;
using Ramparts.Game.Boosters;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

// The spells window (one button per booster and the way to the shop) below the level's number and countdown, the
// free booster offered for a video while the castle is under attack under the top-right buttons, and the window that
// asks before the video.
public static partial class BattleScreen
{
    // Before the windows, so the popup, pause and result windows cover them.
    private static void BoosterControls(RectTransform root, UIManager screen)
    {
        screen.BoostersPanel = SpellsWindow(root);
        screen.BoostersButton?.GameObject.AddComponent<BoostersWindowToggle>();
        screen.WatchAddForBoosterButton = AdvertisementBooster(root).GameObject;
    }

    // After the windows: it asks over everything.
    private static void BoosterConfirm(RectTransform root, UIManager screen)
    {
        var confirm = ConfirmWindow(root);
        screen.ConfirmBoosterPanel = confirm;
        if (screen.WatchAddForBoosterButton?.GetComponent<WatchAddForBoosterButton>() is { } offer) offer.ConfirmPanel = confirm;
        root.GameObject.AddComponent<BoosterShortcuts>();
    }

    private static BoostersPanel SpellsWindow(RectTransform root)
    {
        var width = 8 * (BoosterButtonLook.Size.X + 12f) + 200f;
        var panel = UiBuilder.Window<BoostersPanel>(root, "Boosters Panel", Anchor.TopRight, new Vector2(-20, 236), new Vector2(width, 228), ScreenStyle.Bar);
        panel.GetComponent<Image>()!.CornerRadius = 20f;
        var row = UiBuilder.Row(panel, "Booster Buttons", Anchor.Left, new Vector2(16, 0), new Vector2(width - 216f, 212), 12f);
        panel.ButtonsParent = row;
        panel.ButtonTemplate = BoosterButtonLook.Build;
        ScreenStyle.IntentButton(panel, "Shop Button", "Spell shop", "", Anchor.Right, new Vector2(-16, 0), new Vector2(176, 196), ScreenStyle.Gold);
        return panel;
    }

    private static WatchAddForBoosterButton AdvertisementBooster(RectTransform root)
    {
        var parts = UiBuilder.Button(root, "Watch Ad For Booster Button", "", Anchor.TopRight, new Vector2(-20, 116), new Vector2(250, 108), ScreenStyle.Green, null, 18f);
        parts.Label.GameObject.SetActive(false);
        var offer = parts.Button.GameObject.AddComponent<WatchAddForBoosterButton>();
        offer.rewardImage = UiBuilder.Panel(parts.Image, "Reward Image", Anchor.Left, new Vector2(8, 0), new Vector2(92, 92), Color.White);
        offer.rewardImage.PreserveAspect = true;
        offer.rewardImage.RaycastTarget = false;
        offer.OfferText = ScreenStyle.Paragraph(parts.Image, "Offer", Anchor.Right, new Vector2(-6, 0), new Vector2(140, 96), 28f);
        // Hidden until the castle is hit; the offer is picked when it first shows.
        parts.Button.GameObject.SetActive(false);
        return offer;
    }

    private static ConfirmBoosterPanel ConfirmWindow(RectTransform root)
    {
        var (panel, box) = ScreenStyle.Modal<ConfirmBoosterPanel>(root, "Confirm Booster Panel", new Vector2(820, 560));
        panel.NameText = ScreenStyle.Line(box, "Name", "", Anchor.Top, new Vector2(0, 24), new Vector2(760, 80), 56f, ScreenStyle.Gold);
        panel.BoosterIcon = UiBuilder.Panel(box, "Icon", Anchor.Top, new Vector2(0, 112), new Vector2(160, 160), Color.White);
        panel.BoosterIcon.PreserveAspect = true;
        panel.DescriptionText = ScreenStyle.Paragraph(box, "Description", Anchor.Top, new Vector2(0, 284), new Vector2(740, 110), 34f);
        var watch = ScreenStyle.ActionButton(box, "Watch Video Button", "Watch video", "Enter", Anchor.BottomLeft, new Vector2(40, -30), new Vector2(420, 92), ScreenStyle.Green, panel.OnWatchClicked);
        panel.WatchButton = watch;
        panel.WatchText = watch.GetComponentInChildren<Label>();
        ScreenStyle.ActionButton(box, "No Thanks Button", "No thanks", "Esc", Anchor.BottomRight, new Vector2(-40, -30), new Vector2(260, 92), ScreenStyle.Grey, panel.Hide);
        panel.GameObject.SetActive(false);
        return panel;
    }
}
