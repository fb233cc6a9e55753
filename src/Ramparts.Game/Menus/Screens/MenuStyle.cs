using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>Small builders shared by the menu screens: buttons and texts whose words follow the language.</summary>
internal static class MenuStyle
{
    public static readonly Color Plus = new(0.3f, 0.85f, 0.35f);

    /// <summary>A button with a translated caption (and its key in the tooltip) that runs <paramref name="onClick"/>.</summary>
    public static ButtonParts Button(Component parent, string name, string captionKey, Vector2 anchor, Vector2 offset, Vector2 size, Color color,
        Action onClick, string key = "", float fontSize = 34f)
    {
        var parts = UiBuilder.Button(parent, name, "", anchor, offset, size, color, onClick, 14f, fontSize);
        MenuText.Bind(parts.Label, captionKey);
        parts.Button.Tooltip = ScreenStyle.Tip(parent, captionKey, key);
        return parts;
    }

    /// <summary>A one-line translated text that shrinks to fit.</summary>
    public static Label Line(Component parent, string name, string key, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter) =>
        MenuText.Bind(ScreenStyle.Line(parent, name, "", anchor, offset, size, fontSize, color, alignment), key);

    /// <summary>The green "+" badge on a button's corner, shown when something there can be bought.</summary>
    public static GameObject PlusIcon(Component button)
    {
        var badge = UiBuilder.Panel(button, "Plus", Anchor.TopRight, new Vector2(14, -14), new Vector2(44, 44), Plus, 22f);
        (badge.OutlineWidth, badge.OutlineColor, badge.RaycastTarget) = (3f, Color.White, false);
        UiBuilder.Caption(badge, "+", 36f);
        return badge.GameObject;
    }

    /// <summary>A modal window with a translated caption at its top.</summary>
    public static (T Panel, Image Box) Modal<T>(Component parent, string name, string captionKey, Vector2 size) where T : UIPanel, new()
    {
        var (panel, box) = ScreenStyle.Modal<T>(parent, name, size);
        Line(box, "Caption", captionKey, Anchor.Top, new Vector2(0, 24), new Vector2(size.X - 60, 80), 56f, ScreenStyle.Gold);
        panel.GameObject.SetActive(false);
        return (panel, box);
    }
}
