using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// Builds interfaces in code. Elements are anchored and pivoted at one point of their parent (see
/// <see cref="Anchor"/>) and placed by an offset from it, in reference units with y down; the parent is any
/// component of the parent element. Every builder returns the component callers wire up next.
/// </summary>
public static class UiBuilder
{
    private static readonly Color TrackColor = new(0.15f, 0.15f, 0.18f, 0.9f);
    private static readonly Color FillColor = new(0.95f, 0.75f, 0.2f);
    private static readonly Color KnobColor = new(0.95f, 0.95f, 0.95f);
    private static readonly Color BoxColor = new(0.2f, 0.2f, 0.24f);
    private static readonly Color StickColor = new(0f, 0f, 0f, 0.35f);

    public static Canvas CreateCanvas(World world, string name, float referenceWidth, float referenceHeight, int sortOrder = 0, float matchWidthOrHeight = 0.5f)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.ReferenceWidth = referenceWidth;
        canvas.ReferenceHeight = referenceHeight;
        canvas.SortOrder = sortOrder;
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>An empty element, for grouping.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = NewRect(parent, name);
        rect.Place(anchor, offset, size);
        return rect;
    }

    /// <summary>An empty element stretched over its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(Component parent, string name, float inset = 0f)
    {
        var rect = NewRect(parent, name);
        rect.Stretch(inset);
        return rect;
    }

    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float cornerRadius = 0f) =>
        AddImage(Element(parent, name, anchor, offset, size), color, cornerRadius);

    /// <summary>A panel stretched over its parent (screen dimmers, window backgrounds).</summary>
    public static Image Backdrop(Component parent, string name, Color color, float inset = 0f, float cornerRadius = 0f) =>
        AddImage(Fill(parent, name, inset), color, cornerRadius);

    public static Image Picture(Component parent, string name, Picture picture, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = Panel(parent, name, anchor, offset, size, Color.White);
        image.Picture = picture;
        image.PreserveAspect = true;
        return image;
    }

    public static Label Text(Component parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize = 32f, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        AddLabel(Element(parent, name, anchor, offset, size), text, fontSize, color, alignment);

    /// <summary>A one-line text over the whole parent that shrinks to fit (captions of buttons and badges).</summary>
    public static Label Caption(Component parent, string text, float fontSize = 32f, Color? color = null)
    {
        var label = AddLabel(Fill(parent, "Label", 8f), text, fontSize, color, TextAnchor.MiddleCenter);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = MathF.Min(label.MinFontSize, fontSize);
        return label;
    }

    public static ButtonParts Button(Component parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size,
        Color color, Action? onClick = null, float cornerRadius = 12f, float fontSize = 32f)
    {
        var image = Panel(parent, name, anchor, offset, size, color, cornerRadius);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null) button.Clicked += onClick;
        return new ButtonParts(button, image, Caption(image, caption, fontSize));
    }

    /// <summary>A check box with its caption to the right; the whole row takes the pointer.</summary>
    public static ToggleParts Toggle(Component parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size,
        bool isOn = false, ToggleGroup? group = null)
    {
        var row = Panel(parent, name, anchor, offset, size, Color.Clear);
        var side = size.Y;
        var box = Panel(row, "Box", Anchor.Left, Vector2.Zero, new Vector2(side, side), BoxColor, side * 0.2f);
        var check = Panel(box, "Checkmark", Anchor.Center, Vector2.Zero, new Vector2(side * 0.6f, side * 0.6f), FillColor, side * 0.12f);
        var label = Text(row, "Label", caption, Anchor.Left, new Vector2(side * 1.25f, 0f), new Vector2(MathF.Max(0f, size.X - side * 1.25f), side), side * 0.6f, null, TextAnchor.MiddleLeft);
        var toggle = row.GameObject.AddComponent<Toggle>();
        (toggle.TargetGraphic, toggle.Checkmark, check.Enabled) = (box, check, false);
        group?.Register(toggle);
        toggle.SetWithoutNotify(isOn);
        return new ToggleParts(toggle, box, check, label);
    }

    /// <summary>A rounded track with a fill from the left and a round handle at the value.</summary>
    public static Slider Slider(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float min = 0f, float max = 1f, float value = 0f)
    {
        var track = Panel(parent, name, anchor, offset, size, TrackColor, size.Y / 2f);
        var fill = Backdrop(track, "Fill", FillColor, 0f, size.Y / 2f);
        fill.RaycastTarget = false;
        var handle = Panel(track, "Handle", Anchor.Left, Vector2.Zero, new Vector2(size.Y * 1.6f, size.Y * 1.6f), KnobColor, size.Y * 0.8f);
        RectOf(handle).Pivot = Anchor.Center;
        var slider = track.GameObject.AddComponent<Slider>();
        (slider.MinValue, slider.MaxValue, slider.Value) = (min, max, value);
        (slider.FillRect, slider.HandleRect) = (RectOf(fill), RectOf(handle));
        return slider;
    }

    /// <summary>A clipped, horizontally dragged view over a content element of the given width (<see cref="ScrollRect.Content"/>).</summary>
    public static ScrollRect ScrollView(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float contentWidth, Color? background = null)
    {
        var viewport = Panel(parent, name, anchor, offset, size, background ?? Color.Clear);
        viewport.GameObject.AddComponent<RectMask>();
        var content = NewRect(viewport, "Content");
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.TopLeft, Anchor.BottomLeft, Anchor.Left);
        (content.AnchoredPosition, content.SizeDelta) = (Vector2.Zero, new Vector2(contentWidth, 0f));
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A scroll view whose content lines up its children left to right and grows with them.</summary>
    public static ScrollRect ScrollRow(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float spacing = 16f, float padding = 16f)
    {
        var scroll = ScrollView(parent, name, anchor, offset, size, 0f);
        var row = scroll.Content!.GameObject.AddComponent<HorizontalLayout>();
        (row.Spacing, row.PaddingLeft, row.PaddingRight) = (spacing, padding, padding);
        (row.ChildAlignment, row.FitWidthToChildren) = (TextAnchor.MiddleLeft, true);
        return scroll;
    }

    /// <summary>An element that lines up its active children left to right.</summary>
    public static HorizontalLayout Row(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float spacing = 16f,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var row = Element(parent, name, anchor, offset, size).GameObject.AddComponent<HorizontalLayout>();
        (row.Spacing, row.ChildAlignment) = (spacing, alignment);
        return row;
    }

    /// <summary>A round stick background with its handle at the centre.</summary>
    public static Joystick Joystick(Component parent, string name, Vector2 anchor, Vector2 offset, float diameter, float deadZone = 0f)
    {
        var background = Panel(parent, name, anchor, offset, new Vector2(diameter, diameter), StickColor, diameter / 2f);
        var handle = Panel(background, "Handle", Anchor.Center, Vector2.Zero, new Vector2(diameter * 0.45f, diameter * 0.45f), KnobColor, diameter * 0.225f);
        var joystick = background.GameObject.AddComponent<Joystick>();
        (joystick.Background, joystick.Handle, joystick.DeadZone) = (RectOf(background), RectOf(handle), deadZone);
        return joystick;
    }

    /// <summary>An element carrying a window (or a panel deriving from it), optionally on a background, optionally hidden.</summary>
    public static T Window<T>(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color? background = null, bool shown = true)
        where T : Window, new()
    {
        var rect = Element(parent, name, anchor, offset, size);
        if (background is { } color) AddImage(rect, color, 0f);
        var window = rect.GameObject.AddComponent<T>();
        if (!shown) rect.GameObject.SetActive(false);
        return window;
    }

    /// <summary>The placement of an element built here (found once, at build time).</summary>
    public static RectTransform RectOf(Component element) =>
        element.GetComponent<RectTransform>() ?? throw new ArgumentException($"{element} has no RectTransform; build it with UiBuilder or add one.");

    private static RectTransform NewRect(Component parent, string name) =>
        parent.World.CreateObject(name, parent.Transform).AddComponent<RectTransform>();

    private static Image AddImage(RectTransform rect, Color color, float cornerRadius)
    {
        var image = rect.GameObject.AddComponent<Image>();
        (image.Color, image.CornerRadius) = (color, cornerRadius);
        return image;
    }

    private static Label AddLabel(RectTransform rect, string text, float fontSize, Color? color, TextAnchor alignment)
    {
        var label = rect.GameObject.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color, label.Alignment) = (text, fontSize, color ?? Color.White, alignment);
        return label;
    }
}
