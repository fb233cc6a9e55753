using Ramparts.Platform.Core;
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>Colours and small builders shared by the battle screen's parts.</summary>
internal static class ScreenStyle
{
    public static readonly Color Box = new(0.09f, 0.11f, 0.16f, 0.94f);
    public static readonly Color Bar = new(0.09f, 0.11f, 0.16f, 0.8f);
    public static readonly Color Dimmer = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);
    public static readonly Color Blue = new(0.25f, 0.5f, 0.9f);
    public static readonly Color Green = new(0.25f, 0.65f, 0.35f);
    public static readonly Color Red = new(0.8f, 0.25f, 0.22f);
    public static readonly Color Grey = new(0.35f, 0.38f, 0.45f);
    public static readonly Color Violet = new(0.55f, 0.4f, 0.85f);

    /// <summary>A button that writes its command into the user intent, with a localised caption and its key in the tooltip.</summary>
    public static Button IntentButton(Component parent, string command, string captionKey, string key, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var parts = UiBuilder.Button(parent, command, ScreenWords.Get(parent.World, captionKey), anchor, offset, size, color, null, 14f, 34f);
        parts.GameObject().AddComponent<UserIntentButton>();
        parts.Button.Tooltip = Tip(parent, captionKey, key);
        return parts.Button;
    }

    /// <summary>A button whose click runs a panel operation directly (collect, close the popup).</summary>
    public static Button ActionButton(Component parent, string name, string captionKey, string key, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Action onClick)
    {
        var parts = UiBuilder.Button(parent, name, ScreenWords.Get(parent.World, captionKey), anchor, offset, size, color, onClick, 14f, 34f);
        parts.Button.Tooltip = Tip(parent, captionKey, key);
        return parts.Button;
    }

    public static string Tip(Component parent, string captionKey, string key) =>
        key.Length == 0 ? ScreenWords.Get(parent.World, captionKey) : ScreenWords.Get(parent.World, captionKey) + " (" + key + ")";

    /// <summary>A one-line text that shrinks to fit its box.</summary>
    public static Label Line(Component parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiBuilder.Text(parent, name, text, anchor, offset, size, fontSize, color, alignment);
        (label.Wrap, label.BestFit, label.MinFontSize) = (false, true, MathF.Min(12f, fontSize));
        return label;
    }

    /// <summary>A wrapped paragraph that shrinks to fit its box.</summary>
    public static Label Paragraph(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, Color? color = null)
    {
        var label = UiBuilder.Text(parent, name, "", anchor, offset, size, fontSize, color);
        (label.Wrap, label.BestFit, label.MinFontSize) = (true, true, MathF.Min(12f, fontSize));
        return label;
    }

    /// <summary>A modal window: a dimmer over the whole screen holding a centred box; hidden until shown.</summary>
    public static (T Panel, Image Box) Modal<T>(Component parent, string name, Vector2 boxSize) where T : UIPanel, new()
    {
        var dimmer = UiBuilder.Backdrop(parent, name, Dimmer);
        var panel = dimmer.GameObject.AddComponent<T>();
        var box = UiBuilder.Panel(dimmer, "Box", Anchor.Center, Vector2.Zero, boxSize, Box, 28f);
        (box.OutlineWidth, box.OutlineColor) = (3f, new Color(1f, 1f, 1f, 0.2f));
        return (panel, box);
    }

    private static GameObject GameObject(this ButtonParts parts) => parts.Button.GameObject;
}
