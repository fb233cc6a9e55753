/*
 * Builds the main menu's special offer button with two lines, its name above and a countdown
 * below, in place of the usual single caption. The timer text is handed to a SpecialOfferButton
 * component on the same object.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Rewards;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Rewards;

/// <summary>The rewards' entry points on the main menu.</summary>
public static class MenuRewardButtons
{
    /// <summary>The special offer's button, with the countdown under its caption.</summary>
    public static SpecialOfferButton SpecialOffer(Component parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var parts = UiBuilder.Button(parent, "Special Offer Button", "", anchor, offset, size, new Color(0.75f, 0.22f, 0.2f), null, 14f, 30f);
        parts.Button.Tooltip = ScreenWords.Get(parent.World, "Special offer");
        // The built-in caption would take the middle of the button, so it is switched off in
        // favour of the two lines.
        parts.Label.GameObject.SetActive(false);
        var name = ScreenStyle.Line(parts.Image, "Name", ScreenWords.Get(parent.World, "Special offer"), Anchor.Top, new Vector2(0f, 4f), new Vector2(size.X - 20f, size.Y * 0.52f), 30f);
        name.RaycastTarget = false;
        var timer = ScreenStyle.Line(parts.Image, "Timer", "", Anchor.Bottom, new Vector2(0f, -6f), new Vector2(size.X - 20f, size.Y * 0.42f), 28f, ScreenStyle.Gold);
        timer.RaycastTarget = false;
        var button = parts.Button.GameObject.AddComponent<SpecialOfferButton>();
        button.timer = timer;
        // The handler belongs to a component added to the finished button, so it is attached here
        // and the builder above is given null.
        parts.Button.Clicked += button.OnButtonClick;
        return button;
    }
}
