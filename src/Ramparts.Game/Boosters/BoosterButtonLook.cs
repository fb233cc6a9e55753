using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Boosters;

/// <summary>The look of a booster button: the icon, a dark disc over it that sweeps away as it reloads, the stock on a badge and the name.</summary>
public static class BoosterButtonLook
{
    public static readonly Vector2 Size = new(150, 196);
    private static readonly Color Face = new(0.22f, 0.2f, 0.34f);
    private static readonly Color Cover = new(0.05f, 0.05f, 0.08f, 0.75f);
    private const float IconSide = 118f;

    public static BoosterButton Build(Component parent)
    {
        var parts = UiBuilder.Button(parent, "Booster Button", "", Anchor.Center, Vector2.Zero, Size, Face, null, 16f);
        parts.Label.GameObject.SetActive(false);
        var booster = parts.Button.GameObject.AddComponent<BoosterButton>();
        booster.BoosterIcon = Icon(parts.Image, "Booster Icon", Color.White);
        booster.ReloadingIndicator = Icon(parts.Image, "Reloading Indicator", Cover);
        // A dark disc over the round icon that sweeps away like a clock hand as the reload runs.
        booster.ReloadingIndicator.CornerRadius = IconSide / 2f;
        (booster.ReloadingIndicator.FillMethod, booster.ReloadingIndicator.FillAmount) = (FillMethod.Radial360, 0f);
        var badge = UiBuilder.Panel(parts.Image, "Count Badge", Anchor.TopRight, new Vector2(-4, 4), new Vector2(50, 44), new Color(0f, 0f, 0f, 0.7f), 22f);
        badge.RaycastTarget = false;
        booster.BoostersCountText = UiBuilder.Text(badge, "Count", "0", Anchor.Center, Vector2.Zero, new Vector2(48, 42), 32f, Color.White);
        booster.NameText = UiBuilder.Text(parts.Image, "Name", "", Anchor.Bottom, new Vector2(0, -6), new Vector2(142, 50), 24f, Color.White);
        (booster.NameText.Wrap, booster.NameText.BestFit, booster.NameText.MinFontSize) = (true, true, 12f);
        return booster;
    }

    private static Image Icon(Image face, string name, Color tint)
    {
        var icon = UiBuilder.Panel(face, name, Anchor.Top, new Vector2(0, 12), new Vector2(IconSide, IconSide), tint);
        (icon.PreserveAspect, icon.RaycastTarget) = (true, false);
        return icon;
    }
}
