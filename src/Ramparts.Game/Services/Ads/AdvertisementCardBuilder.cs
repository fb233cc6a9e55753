/*
 * Creates the widgets of the advertisement card and hands them to it through its public fields.
 * Build makes the canvas and the card, lets each row method add its part, and switches the card
 * off. Open, ShowTime, Counting and Finished in AdvertisementCard write to these widgets without
 * null checks, so all three rows must have run before the card is opened.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Services.Ads;

/// <summary>Builds the advertisement card on a canvas of its own that draws over every other one and lives across scenes.</summary>
internal static class AdvertisementCardBuilder
{
    /// <summary>Above every screen and overlay, so nothing can be pressed behind an advertisement.</summary>
    public const int SortOrder = 1000;

    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.05f);
    private static readonly Color Muted = new(0.7f, 0.74f, 0.8f);
    private static readonly Color Track = new(1f, 1f, 1f, 0.12f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);

    public static AdvertisementCard Build(World world)
    {
        // The layout is drawn for 1920 by 1080. Offsets run right and down from the anchor, so a
        // negative y at the bottom edge moves a widget up.
        var canvas = UiBuilder.CreateCanvas(world, "Advertisement Canvas", 1920, 1080, SortOrder);
        world.Scenes.KeepAcrossScenes(canvas.GameObject);
        var backdrop = UiBuilder.Backdrop(canvas, "Advertisement Card", Backdrop);
        var card = backdrop.GameObject.AddComponent<AdvertisementCard>();
        TopRow(card, backdrop);
        Artwork(card, backdrop);
        BottomRow(card, backdrop);
        // Switches off the backdrop, which carries the card and holds every row; the canvas itself
        // stays active.
        backdrop.GameObject.SetActive(false);
        return card;
    }

    private static void TopRow(AdvertisementCard card, Image backdrop)
    {
        var badge = UiBuilder.Panel(backdrop, "Badge", Anchor.TopLeft, new Vector2(40, 30), new Vector2(340, 60), new Color(1f, 1f, 1f, 0.1f), 14f);
        badge.RaycastTarget = false;
        UiBuilder.Caption(badge, ScreenWords.Get(backdrop.World, "Advertisement"), 30f, Muted);
        card.Countdown = Line(backdrop, "Countdown", Anchor.TopRight, new Vector2(-40, 30), new Vector2(560, 60), 38f, Gold, TextAnchor.MiddleRight);
    }

    private static void Artwork(AdvertisementCard card, Image backdrop)
    {
        // Black lasts only until Open puts the advertisement's background here; the gold of the
        // headline and call to action gives way to its accent likewise.
        var panel = UiBuilder.Panel(backdrop, "Artwork", Anchor.Center, new Vector2(0, -40), new Vector2(1400, 640), Color.Black, 36f);
        (panel.OutlineWidth, panel.OutlineColor, panel.RaycastTarget) = (4f, new Color(1f, 1f, 1f, 0.18f), false);
        card.ArtPanel = panel;
        var art = UiBuilder.Element(panel, "Picture", Anchor.Left, new Vector2(40, 0), new Vector2(620, 560));
        // All pictures are built at once in the same place, and Open leaves active only the one
        // whose key matches the advertisement.
        foreach (var kind in Enum.GetValues<HouseAdArt>()) card.Arts[kind] = HouseAdArtBuilder.Build(art, kind);
        card.Headline = Line(panel, "Headline", Anchor.TopRight, new Vector2(-50, 70), new Vector2(660, 120), 76f, Gold, TextAnchor.MiddleCenter);
        // Not made with Line, which turns wrapping off: the tagline is a whole sentence and may
        // need several lines.
        card.Tagline = UiBuilder.Text(panel, "Tagline", "", Anchor.TopRight, new Vector2(-50, 210), new Vector2(660, 240), 42f);
        (card.Tagline.BestFit, card.Tagline.MinFontSize) = (true, 14f);
        card.CallToAction = Line(panel, "Call To Action", Anchor.TopRight, new Vector2(-50, 480), new Vector2(660, 80), 38f, Gold, TextAnchor.MiddleCenter);
    }

    private static void BottomRow(AdvertisementCard card, Image backdrop)
    {
        var track = UiBuilder.Panel(backdrop, "Progress", Anchor.Bottom, new Vector2(0, -220), new Vector2(1400, 18), Track, 9f);
        track.RaycastTarget = false;
        // ShowTime sets the fill to the share of time gone: with 2 s left of 5 it is 0.6.
        card.Progress = UiBuilder.Backdrop(track, "Fill", Gold, 0f, 9f);
        (card.Progress.FillMethod, card.Progress.RaycastTarget) = (FillMethod.Horizontal, false);
        card.Status = Line(backdrop, "Status", Anchor.Bottom, new Vector2(0, -150), new Vector2(1400, 56), 36f, Muted, TextAnchor.MiddleCenter);
        // Caption and colour are rewritten as the countdown runs. TryClose checks CanClose itself,
        // so a press cannot end an interstitial early.
        var close = UiBuilder.Button(backdrop, "Close Button", "", Anchor.Bottom, new Vector2(0, -40), new Vector2(620, 92), new Color(0.35f, 0.38f, 0.45f), card.TryClose, 14f, 34f);
        close.Button.Tooltip = ScreenWords.Get(backdrop.World, "Close") + " (Esc)";
        (card.CloseButton, card.CloseCaption) = (close.Button, close.Label);
    }

    /// <summary>
    /// Makes an empty one-line label; a long translation shrinks, down to size 12, instead of
    /// wrapping.
    /// </summary>
    private static Label Line(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, Color color, TextAnchor alignment)
    {
        var label = UiBuilder.Text(parent, name, "", anchor, offset, size, fontSize, color, alignment);
        (label.Wrap, label.BestFit, label.MinFontSize) = (false, true, 12f);
        return label;
    }
}
