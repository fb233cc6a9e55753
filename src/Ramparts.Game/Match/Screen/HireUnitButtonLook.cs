/*
 * Assembles one training card from plain widgets and hands back its HireUnitButton with the
 * display fields filled in. HireUnitsPanel uses Create as its default button factory, then
 * supplies index, commands, unit kind and shared values itself. Each private helper builds one
 * part under the card's background, and HireUnitButton later drives those parts as the queue
 * changes.
 */
using Ramparts.Platform.Core;
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>Builds the look of a training button: picture, training ring, queue count, cost with a coin, remove button, key hint.</summary>
public static class HireUnitButtonLook
{
    public static readonly Vector2 Size = new(150, 180);
    private static readonly Color Back = new(0.12f, 0.14f, 0.2f, 0.92f);
    private static readonly Color Ring = new(0f, 0f, 0f, 0.6f);
    /// <summary>
    /// HireUnitAffordability recolours the cost text with its own CostGold or CostRed, so a change
    /// here lasts only on the coin and the badge outline.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color RemoveRed = new(0.85f, 0.22f, 0.2f);
    private static readonly Color QueueDisc = new(0.06f, 0.07f, 0.1f, 0.88f);

    public static HireUnitButton Create(Component parent, string name, string keyHint)
    {
        var back = UiBuilder.Panel(parent, name, Anchor.Left, Vector2.Zero, Size, Back, 16f);
        back.OutlineWidth = 2f;
        back.OutlineColor = new Color(1f, 1f, 1f, 0.25f);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        // Added after the Button, because HireUnitButton looks that up in its Awake.
        var hire = back.GameObject.AddComponent<HireUnitButton>();
        hire.UnitIcon = Icon(back);
        hire.ReloadingIndicator = TrainingRing(back);
        (hire.QueueBadge, hire.QueueLengthText) = QueueCount(back);
        hire.UnitCostText = Cost(back);
        hire.RemoveUnitButton = Remove(back);
        KeyHint(back, keyHint);
        // The parts did not exist when the component was added, so the empty state is applied to
        // them now.
        hire.ResetDisplay();
        return hire;
    }

    private static Image Icon(Image back)
    {
        // This tint is the base that HireUnitAffordability multiplies when dimming: red 0.85
        // becomes 0.85 × 0.42 = 0.357.
        var icon = UiBuilder.Panel(back, "Icon", Anchor.Top, new Vector2(0, 10), new Vector2(124, 124), new Color(0.85f, 0.88f, 0.95f), 12f);
        icon.RaycastTarget = false;
        return icon;
    }

    private static Image TrainingRing(Image back)
    {
        // Same offset, size and corner radius as the icon, so the shade covers it exactly; change
        // both together.
        var ring = UiBuilder.Panel(back, "Training", Anchor.Top, new Vector2(0, 10), new Vector2(124, 124), Ring, 12f);
        (ring.FillMethod, ring.FillAmount, ring.RaycastTarget) = (FillMethod.Radial360, 0f, false);
        return ring;
    }

    // White on a dark disc at the picture's lower corner: readable over the light picture and the half-run training
    // ring alike, and the figure stays in view.
    private static (GameObject Badge, Label Count) QueueCount(Image back)
    {
        // A radius of 29 is half of 58, which makes the square panel a disc.
        var badge = UiBuilder.Panel(back, "Queue Badge", Anchor.Top, new Vector2(34, 74), new Vector2(58, 58), QueueDisc, 29f);
        (badge.RaycastTarget, badge.OutlineWidth, badge.OutlineColor) = (false, 3f, Gold);
        var count = UiBuilder.Text(badge, "Queue", "", Anchor.Center, Vector2.Zero, new Vector2(52, 52), 40f);
        (count.Wrap, count.BestFit, count.MinFontSize) = (false, true, 20f);
        return (badge.GameObject, count);
    }

    private static Label Cost(Image back)
    {
        var coin = UiBuilder.Panel(back, "Coin", Anchor.BottomLeft, new Vector2(14, -10), new Vector2(28, 28), Gold, 14f);
        coin.RaycastTarget = false;
        var cost = UiBuilder.Text(back, "Cost", "0", Anchor.BottomRight, new Vector2(-8, -6), new Vector2(96, 36), 30f, Gold, TextAnchor.MiddleLeft);
        (cost.Wrap, cost.BestFit, cost.MinFontSize) = (false, true, 14f);
        return cost;
    }

    private static Button Remove(Image back)
    {
        // No click handler is passed: HireUnitButton subscribes to Clicked when SetSharedValues
        // restarts its listening.
        var parts = UiBuilder.Button(back, "Remove", "-", Anchor.TopRight, new Vector2(6, -6), new Vector2(44, 44), RemoveRed, null, 22f, 36f);
        return parts.Button;
    }

    private static void KeyHint(Image back, string keyHint)
    {
        // HireUnitsPanel passes an empty hint from the tenth card on, which then gets no key box.
        if (keyHint.Length == 0) return;
        var hint = UiBuilder.Panel(back, "Key", Anchor.TopLeft, new Vector2(-6, -6), new Vector2(34, 34), new Color(0f, 0f, 0f, 0.75f), 8f);
        hint.RaycastTarget = false;
        UiBuilder.Caption(hint, keyHint, 22f);
    }
}
