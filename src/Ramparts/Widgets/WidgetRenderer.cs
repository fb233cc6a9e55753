using System.Numerics;
using Raylib_cs;
using Ramparts.Desktop.Rendering;
using Ramparts.Desktop.Text;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;
using Color = Ramparts.Platform.Mathematics.Color;
using Image = Ramparts.Platform.Widgets.Image;

namespace Ramparts.Desktop.Widgets;

/// <summary>
/// Draws the interface canvases over the scene in tree order: images, labels, button and toggle looks by state,
/// sliders, scroll views and masks clipped by scissor, the joystick, group opacity, and a button's tooltip on hover.
/// TODO: walks the canvas trees itself until the widget layer offers its draw list.
/// </summary>
public sealed class WidgetRenderer
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Component> owners = new();
    private readonly Stack<UiRect> clips = new();
    private readonly ImagePainter images;
    private readonly UiText text;
    private Button? hovered;
    private UiRect hoveredRect;
    private float scale;

    public WidgetRenderer(FontAtlas font, TextureCache textures)
    {
        images = new ImagePainter(textures);
        text = new UiText(font);
    }

    public void Draw(World world)
    {
        FindCanvases(world);
        hovered = null;
        Rlgl.DisableBackfaceCulling();
        var screen = new UiRect(0, 0, world.Screen.Width, world.Screen.Height);
        foreach (var canvas in canvases)
        {
            scale = UiLayout.ScaleFactor(canvas, screen.Width, screen.Height);
            WalkChildren(canvas.GameObject, screen, 1f);
        }
        if (hovered?.Tooltip is { Length: > 0 } tip) Tooltip(tip, hoveredRect);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void FindCanvases(World world)
    {
        canvases.Clear();
        AddCanvases(world.Scenes.Persistent);
        foreach (var scene in world.Scenes.LoadedScenes) AddCanvases(scene);
        // Insertion sort by order: few canvases, no comparer allocated.
        for (var i = 1; i < canvases.Count; i++)
            for (var j = i; j > 0 && canvases[j - 1].SortOrder > canvases[j].SortOrder; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
    }

    private void AddCanvases(Ramparts.Platform.Scenes.Scene scene)
    {
        foreach (var root in scene.RootObjects)
            if (root.ActiveInHierarchy && root.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) canvases.Add(canvas);
    }

    private void Walk(GameObject obj, UiRect parent, float alpha)
    {
        if (!obj.ActiveInHierarchy) return;
        var rt = obj.GetComponent<RectTransform>();
        var rect = rt == null ? parent : Place(rt, parent);
        if (obj.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        if (alpha <= 0.001f) return;
        DrawGraphics(obj, rect, alpha);
        var owner = Remember(obj);
        var clipped = obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true } || obj.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true };
        if (clipped) PushClip(rect);
        WalkChildren(obj, rect, alpha);
        if (clipped) PopClip();
        if (owner != null) owners.Remove(owner);
    }

    /// <summary>The canvas itself covers the screen; its children are laid out inside it.</summary>
    private void WalkChildren(GameObject obj, UiRect rect, float alpha)
    {
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject, rect, alpha);
    }

    /// <summary>Sliders, scroll views and joysticks move some of their children; they are remembered while those are laid out.</summary>
    private Component? Remember(GameObject obj)
    {
        Component? owner = obj.GetComponent<Slider>();
        owner ??= obj.GetComponent<ScrollRect>();
        owner ??= obj.GetComponent<Joystick>();
        if (owner != null) owners.Add(owner);
        return owner;
    }

    private UiRect Place(RectTransform rt, UiRect parent)
    {
        var min = rt.AnchorMin;
        var max = rt.AnchorMax;
        var shift = Vector2.Zero;
        foreach (var owner in owners) Adjust(owner, rt, parent, ref min, ref max, ref shift);
        var r = UiLayout.Place(rt, parent, scale, min, max);
        foreach (var owner in owners)
            if (owner is ScrollRect scroll && scroll.Content == rt) shift.X -= scroll.HorizontalNormalizedPosition * MathF.Max(0, r.Width - parent.Width);
        return r with { X = r.X + shift.X, Y = r.Y + shift.Y };
    }

    private static void Adjust(Component owner, RectTransform rt, UiRect parent, ref Vector2 min, ref Vector2 max, ref Vector2 shift)
    {
        switch (owner)
        {
            case Slider s when s.FillRect == rt: max.X = s.NormalizedValue; break;
            case Slider s when s.HandleRect == rt: min.X = max.X = s.NormalizedValue; break;
            case Joystick j when j.Handle == rt && j.Background != null:
                shift = new Vector2(j.Direction.X, -j.Direction.Y) * j.HandleRange * 0.5f * MathF.Min(parent.Width, parent.Height);
                break;
        }
    }

    private void DrawGraphics(GameObject obj, UiRect rect, float alpha)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            var colour = graphic.Color * LookOf(obj, graphic, rect);
            var drawn = Colors.ToRaylib(colour, alpha);
            if (graphic is Image image) images.Draw(image, rect, scale, drawn);
            else if (graphic is Label label) text.Draw(label.Text, rect, text.FittedSize(label, rect, scale), label.Alignment, label.Wrap, drawn);
        }
    }

    /// <summary>The tint of a button's or toggle's target graphic in its current state; white for other graphics.</summary>
    private Color LookOf(GameObject obj, Graphic graphic, UiRect rect)
    {
        if (obj.GetComponent<Button>() is { } button && button.TargetGraphic == graphic)
        {
            var state = button.Interactable ? button.State : SelectableState.Disabled;
            if (state == SelectableState.Hovered) { hovered = button; hoveredRect = rect; }
            return state switch
            {
                SelectableState.Hovered => button.HoveredColor,
                SelectableState.Pressed => button.PressedColor,
                SelectableState.Disabled => button.DisabledColor,
                _ => button.NormalColor,
            };
        }
        if (obj.GetComponent<Toggle>() is { } toggle && toggle.TargetGraphic == graphic && !toggle.Interactable) return new Color(0.6f, 0.6f, 0.6f, 0.6f);
        return Color.White;
    }

    private void PushClip(UiRect rect)
    {
        var clip = clips.Count > 0 ? UiLayout.Intersect(clips.Peek(), rect) : rect;
        clips.Push(clip);
        Scissor(clip);
    }

    private void PopClip()
    {
        clips.Pop();
        if (clips.Count > 0) Scissor(clips.Peek());
        else Raylib.EndScissorMode();
    }

    private static void Scissor(UiRect r) => Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private void Tooltip(string tip, UiRect anchor)
    {
        var size = 26f * scale;
        var measured = text.Font.Measure(tip, size);
        var box = new UiRect(anchor.X, anchor.Bottom + 6 * scale, measured.X + 20 * scale, measured.Y + 10 * scale);
        Raylib.DrawRectangleRounded(ImagePainter.ToRec(box), 0.3f, 6, new Raylib_cs.Color(20, 20, 24, 230));
        text.Draw(tip, box, size, TextAnchor.MiddleCenter, false, new Raylib_cs.Color(255, 255, 255, 255));
    }
}
