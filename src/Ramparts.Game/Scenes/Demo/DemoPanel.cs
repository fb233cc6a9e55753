/*
 * Lays out the demo's interface on one canvas. Build makes the main panel at the bottom centre
 * through the local helpers, which place each element by its offset from its parent's top left
 * corner, with y growing downwards. Controls adds a second panel and a stick through UiBuilder,
 * anchored to the canvas root and not to the main panel. The reload ring and gold bar are kept
 * moving by DemoFillCycle; the buttons only write to the log.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Demo;

/// <summary>The demo's interface: a rounded panel with a title, buttons, a radial fill, a bar, a figure icon and a line in three scripts.</summary>
internal static class DemoPanel
{
    /// <summary>"English · Français · Русский · العربية": the Arabic word is given in presentation forms, in visual order.</summary>
    public const string Languages = "English · Français · Русский · \uFE94\uFEF4\uFE91\uFEAE\uFECC\uFEDF\uFE8D";

    public static GameObject Build(World world, Picture? icon)
    {
        var root = world.CreateObject("Interface");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var panel = Panel(world, root.Transform, "Panel", Vector2.Zero, new Vector2(820, 330), new Color(0.08f, 0.1f, 0.14f, 0.82f), 28);
        // Replaces the top left placement that Panel has just given: the panel is now anchored to
        // the middle of the canvas's bottom edge and raised by 30.
        panel.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(820, 330));
        var p = panel.Transform;
        Text(world, p, "Title", "Ramparts", new Vector2(32, 22), new Vector2(500, 70), 56, TextAnchor.UpperLeft);
        Text(world, p, "Languages", Languages, new Vector2(32, 100), new Vector2(760, 50), 34, TextAnchor.UpperLeft);
        ButtonWith(world, p, "Attack", "Attack!", new Vector2(32, 175), true, new Color(0.85f, 0.3f, 0.2f));
        ButtonWith(world, p, "Shelter", "Shelter", new Vector2(262, 175), false, new Color(0.3f, 0.5f, 0.85f));
        RadialFill(world, p, new Vector2(510, 168));
        GoldBar(world, p, new Vector2(32, 282));
        // The icon is optional; without a picture its frame is left out too, and the space at the
        // right stays empty.
        if (icon != null) Icon(world, p, icon, new Vector2(650, 160));
        Controls(root.GetComponent<RectTransform>()!);
        return root;
    }

    /// <summary>A smaller panel at the top right with a toggle, a slider and a clipped row of tiles; a stick at the bottom left.</summary>
    private static void Controls(RectTransform root)
    {
        var panel = UiBuilder.Panel(root, "Controls", Anchor.TopRight, new Vector2(-30, 30), new Vector2(440, 250), new Color(0.08f, 0.1f, 0.14f, 0.75f), 24);
        UiBuilder.Toggle(panel, "Music", "Music", Anchor.TopLeft, new Vector2(24, 22), new Vector2(300, 48), isOn: true);
        UiBuilder.Slider(panel, "Volume", Anchor.TopLeft, new Vector2(30, 100), new Vector2(380, 18), value: 0.35f);
        // Eight tiles of 74 with seven gaps of 10 and padding of 8 at both ends need 678 units,
        // more than the 400 shown, so the row has something to clip and scroll.
        var tiles = UiBuilder.ScrollRow(panel, "Units", Anchor.TopLeft, new Vector2(20, 140), new Vector2(400, 90), spacing: 10, padding: 8);
        for (var i = 0; i < 8; i++)
        {
            // Runs from 0 to 0.875, which takes the tiles from light blue (0.4, 0.75, 0.9) to a
            // reddish tone (0.84, 0.4, 0.375).
            var hue = i / 8f;
            UiBuilder.Panel(tiles.Content!, "Tile", Anchor.Left, Vector2.Zero, new Vector2(74, 74), new Color(0.4f + 0.5f * hue, 0.75f - 0.4f * hue, 0.9f - 0.6f * hue), 12);
        }
        // Starts the row partly scrolled, so that tiles are cut off at its edges and the clipping
        // can be seen.
        tiles.HorizontalNormalizedPosition = 0.3f;
        UiBuilder.Joystick(root, "Stick", Anchor.BottomLeft, new Vector2(40, -40), 200);
    }

    private static GameObject Panel(World world, Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius)
    {
        var o = Element(world, parent, name, position, size);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return o;
    }

    private static GameObject Element(World world, Transform parent, string name, Vector2 position, Vector2 size)
    {
        var o = world.CreateObject(name, parent);
        // The zero anchor is the parent's top left corner, so positions here are plain offsets
        // that do not adapt when the parent changes size.
        o.AddComponent<RectTransform>().Place(Vector2.Zero, position, size);
        return o;
    }

    private static Label Text(World world, Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, TextAnchor anchor)
    {
        var label = Element(world, parent, name, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = anchor;
        return label;
    }

    private static void ButtonWith(World world, Transform parent, string name, string caption, Vector2 position, bool interactable, Color color)
    {
        var o = Panel(world, parent, name, position, new Vector2(210, 84), color, 18);
        var button = o.AddComponent<Button>();
        // The button's graphic is the panel's own image, so its states show on the coloured
        // background and not on the caption.
        button.TargetGraphic = o.GetComponent<Image>();
        button.Interactable = interactable;
        // Takes the first letter of the object's name, so the name must not be empty: "Attack"
        // with the caption "Attack!" gives "Attack! (A)".
        button.Tooltip = caption + " (" + name[0] + ")";
        // The window smoke test clicks this button and looks for the line in the output.
        button.Clicked += () => world.Log.Info($"Demo: {caption} clicked");
        var label = Text(world, o.Transform, "Caption", caption, Vector2.Zero, Vector2.Zero, 38, TextAnchor.MiddleCenter);
        // The caption is created with zero size and then stretched over the button, so it stays
        // centred whatever size the button has.
        label.GetComponent<RectTransform>()!.Stretch();
    }

    private static void RadialFill(World world, Transform parent, Vector2 position)
    {
        // A corner radius of half the side turns the square into a disc. The fill is inset by 8 on
        // each side (100 - 16 = 84, radius 42), which leaves a dark rim around it.
        Panel(world, parent, "Reload ring", position, new Vector2(100, 100), new Color(0f, 0f, 0f, 0.45f), 50);
        var fill = Panel(world, parent, "Reload", position + new Vector2(8, 8), new Vector2(84, 84), new Color(1f, 0.78f, 0.2f), 42).GetComponent<Image>()!;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0.7f;
        // Added after the image, because DemoFillCycle looks the image up when it awakes. From 0.7
        // at the default speed of 0.3 the ring is full after about one second, then starts again
        // from empty.
        fill.GameObject.AddComponent<DemoFillCycle>();
    }

    private static void GoldBar(World world, Transform parent, Vector2 position)
    {
        Panel(world, parent, "Gold bar back", position, new Vector2(580, 22), new Color(0f, 0f, 0f, 0.5f), 11);
        var fill = Panel(world, parent, "Gold bar", position, new Vector2(580, 22), new Color(0.95f, 0.75f, 0.2f), 11).GetComponent<Image>()!;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.6f;
        // Half the ring's speed, so a full sweep takes about 6.7 seconds and the two fills do not
        // run in step.
        fill.GameObject.AddComponent<DemoFillCycle>().Speed = 0.15f;
    }

    private static void Icon(World world, Transform parent, Picture icon, Vector2 position)
    {
        var frame = Panel(world, parent, "Icon frame", position, new Vector2(140, 140), new Color(0.9f, 0.9f, 0.95f, 0.9f), 16);
        // The picture is inset by 6 on each side of the 140 frame, hence 128; change the three
        // numbers together.
        var picture = Element(world, frame.Transform, "Icon", new Vector2(6, 6), new Vector2(128, 128)).AddComponent<Image>();
        picture.Picture = icon;
    }
}
