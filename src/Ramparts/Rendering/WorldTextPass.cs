/*
 * Lays text out in font pixels around the object's origin and places it in the world through one
 * matrix per text. Draw builds that matrix with Frame, then DrawBlock splits the text into lines,
 * DrawLine moves the pen along each, and Glyph emits a quad. DrawOutline reuses DrawBlock with
 * shifted offsets, so outline and fill share one layout. The quads of all texts go into a single
 * batch bound to the font's texture.
 */
using System.Numerics;
using Raylib_cs;
using Ramparts.Desktop.Text;
using Ramparts.Platform.Rendering;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// Draws world texts as glyph quads in 3D, so walls and figures in front hide them; an outline is the text drawn
/// eight times around in the outline colour first.
/// </summary>
public sealed class WorldTextPass
{
    /// <summary>
    /// Diagonals use 0.7, about 1/√2, so all eight copies are shifted by nearly the same distance.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    };

    private readonly FontAtlas font;

    public WorldTextPass(FontAtlas font) => this.font = font;

    public void Draw(RenderList<TextRenderer> texts, in ViewBasis view)
    {
        ImmediateQuads.Begin(font.Texture.Id);
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.Text.Length == 0 || !text.IsSeenBy(view.Camera)) continue;
            var frame = Frame(text, view);
            if (text.Outline > 0f) DrawOutline(text, frame);
            DrawBlock(text, frame, Vector2.Zero, Colors.ToRaylib(text.Color));
        }
        ImmediateQuads.End();
    }

    private void DrawOutline(TextRenderer text, in Matrix4x4 frame)
    {
        // Takes the text's own alpha, so the outline fades along with it.
        var colour = Colors.ToRaylib(text.OutlineColor, text.Color.A);
        // Outline is a fraction of the font size: 0.05 at a BaseSize of 48 shifts the copies by
        // 2.4 font pixels.
        var reach = text.Outline * font.BaseSize;
        foreach (var direction in OutlineDirections) DrawBlock(text, frame, direction * reach, colour);
    }

    /// <summary>Lays the lines out centred on the object, in font pixels, then maps them into the world.</summary>
    private void DrawBlock(TextRenderer text, in Matrix4x4 frame, Vector2 offset, Raylib_cs.Color colour)
    {
        var s = text.Text;
        var lineHeight = font.BaseSize * FontAtlas.LineSpacing;
        var lines = 1;
        foreach (var c in s) if (c == '\n') lines++;
        // Top of the first line, with y growing downwards. Two lines of 55.2 pixels start at -55.2
        // and 0, which centres the block.
        var y = -lines * lineHeight * 0.5f + offset.Y;
        var start = 0;
        // The <= lets an empty last line through: "a\n" gives two passes, matching the count
        // above. The search from s.Length is legal and finds nothing, and start then passes the
        // end.
        while (start <= s.Length)
        {
            var end = s.IndexOf('\n', start);
            if (end < 0) end = s.Length;
            // Measuring at BaseSize makes Width return font pixels, the unit of the layout.
            DrawLine(s, start, end, -font.Width(s, start, end, font.BaseSize) * 0.5f + offset.X, y, frame, colour);
            y += lineHeight;
            start = end + 1;
        }
    }

    private void DrawLine(string s, int start, int end, float x, float y, in Matrix4x4 frame, Raylib_cs.Color colour)
    {
        var texel = new Vector2(1f / font.Texture.Width, 1f / font.Texture.Height);
        for (var i = start; i < end; i++)
        {
            var g = font.Glyph(s[i]);
            // A space draws no quad but still moves the pen.
            if (s[i] != ' ') Glyph(g, x, y, frame, texel, colour);
            x += g.Advance;
        }
    }

    private static void Glyph(in GlyphQuad g, float x, float y, in Matrix4x4 frame, Vector2 texel, Raylib_cs.Color colour)
    {
        var left = x + g.X;
        var top = y + g.Y;
        // Left, top, right and bottom of the glyph's atlas rectangle, scaled from texels to 0..1.
        var uv = new Vector4(g.Source.X * texel.X, g.Source.Y * texel.Y, (g.Source.X + g.Source.Width) * texel.X, (g.Source.Y + g.Source.Height) * texel.Y);
        ImmediateQuads.Quad(
            Map(left, top, frame), Map(left, top + g.Height, frame),
            Map(left + g.Width, top + g.Height, frame), Map(left + g.Width, top, frame), uv, colour);
    }

    /// <summary>Font pixels (y down) to the world: the frame matrix already holds the font-pixel scale.</summary>
    private static Vector3 Map(float x, float y, in Matrix4x4 frame) => Vector3.Transform(new Vector3(x, -y, 0f), frame);

    private Matrix4x4 Frame(TextRenderer text, in ViewBasis view)
    {
        // World units per font pixel before the object's scale: FontSize 0.5 at BaseSize 48 gives
        // about 0.0104.
        var perPixel = text.FontSize / font.BaseSize;
        if (!text.Billboard) return Matrix4x4.CreateScale(perPixel) * text.Transform.LocalToWorld;
        // A billboard drops the object's rotation, so its scale is passed separately; z is not
        // needed because the layout is flat.
        var scale = text.Transform.LossyScale;
        return view.Billboard(text.Transform.Position, perPixel * scale.X, perPixel * scale.Y);
    }
}
