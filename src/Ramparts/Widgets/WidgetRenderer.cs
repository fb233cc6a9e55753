using Raylib_cs;
using Ramparts.Desktop.Rendering;
using Ramparts.Desktop.Text;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;
using Image = Ramparts.Platform.Widgets.Image;

namespace Ramparts.Desktop.Widgets;

/// <summary>
/// Draws the interface over the scene from the widget layer's draw list, back to front: images, labels, the
/// looks of buttons and toggles by state (already in each item's colour), clipping by scissor, and the tooltip
/// of the button under the pointer.
/// </summary>
public sealed class WidgetRenderer
{
    private readonly List<UiDrawItem> items = new();
    private readonly ImagePainter images;
    private readonly UiText text;
    private UiRect scissor;
    private bool scissoring;
    private Button? hovered;
    private UiRect hoveredRect;
    private float hoveredScale;

    public WidgetRenderer(FontAtlas font, TextureCache textures)
    {
        images = new ImagePainter(textures);
        text = new UiText(font);
    }

    public void Draw(World world)
    {
        world.Ui.CollectDrawList(items);
        Rlgl.DisableBackfaceCulling();
        hovered = null;
        foreach (var item in items)
        {
            Clip(item);
            DrawItem(item);
            NoteHover(item);
        }
        EndClip();
        if (hovered?.Tooltip is { Length: > 0 } tip) Tooltip(tip, hoveredRect, hoveredScale, world.Screen.Width);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Remembers the button under the pointer whose tooltip is drawn last, over everything.</summary>
    private void NoteHover(in UiDrawItem item)
    {
        if (item.State != SelectableState.Hovered) return;
        if (item.Graphic.GetComponent<Button>() is not { Tooltip.Length: > 0 } button || button.TargetGraphic != item.Graphic) return;
        (hovered, hoveredRect, hoveredScale) = (button, item.ScreenRect, MathF.Abs(item.PixelScale.Y));
    }

    private void DrawItem(in UiDrawItem item)
    {
        var colour = Colors.ToRaylib(item.Color);
        var scale = MathF.Min(MathF.Abs(item.PixelScale.X), MathF.Abs(item.PixelScale.Y));
        if (item.Graphic is Image image) images.Draw(image, item.ScreenRect, scale, colour);
        else if (item.Graphic is Label label && label.Text.Length > 0)
        {
            var size = (label.ResolvedFontSize > 0 ? label.ResolvedFontSize : label.FontSize) * MathF.Abs(item.PixelScale.Y);
            text.Draw(label.Text, item.ScreenRect, size, label.Alignment, label.Wrap, colour);
        }
    }

    private void Clip(in UiDrawItem item)
    {
        if (!item.Clipped) { EndClip(); return; }
        if (scissoring && scissor == item.Clip) return;
        scissor = item.Clip;
        scissoring = true;
        Raylib.BeginScissorMode((int)scissor.X, (int)scissor.Y, (int)MathF.Ceiling(scissor.Width), (int)MathF.Ceiling(scissor.Height));
    }

    private void EndClip()
    {
        if (!scissoring) return;
        scissoring = false;
        Raylib.EndScissorMode();
    }

    /// <summary>A dark label under the button (above it when there is no room), kept on screen.</summary>
    private void Tooltip(string tip, UiRect anchor, float scale, int screenWidth)
    {
        var size = 24f * scale;
        var measured = text.Font.Measure(tip, size);
        var width = measured.X + 20 * scale;
        var height = measured.Y + 8 * scale;
        var x = Math.Clamp(anchor.Center.X - width / 2, 0, MathF.Max(0, screenWidth - width));
        var below = anchor.Bottom + 6 * scale;
        var y = below + height <= Raylib.GetScreenHeight() ? below : anchor.Y - 6 * scale - height;
        var box = new UiRect(x, y, width, height);
        Raylib.DrawRectangleRounded(ImagePainter.ToRec(box), 0.35f, 6, new Raylib_cs.Color(20, 22, 28, 235));
        text.Draw(tip, box, size, TextAnchor.MiddleCenter, false, new Raylib_cs.Color(255, 255, 255, 255));
    }
}
