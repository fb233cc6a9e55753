/*
 * Turns strings into textured quads from the font atlas. Draw measures the block with BlockHeight
 * to find the first line's top, then takes the lines one by one from TextLines.Next, places each
 * by its own width and passes it to DrawRun, which moves a pen along and emits a quad per visible
 * character. A caller of DrawRun must itself open and close the ImmediateQuads batch with the
 * atlas texture, as Draw does.
 */
using System.Numerics;
using Ramparts.Desktop.Rendering;
using Ramparts.Desktop.Text;
using Ramparts.Platform.Widgets;

namespace Ramparts.Desktop.Widgets;

/// <summary>Draws interface text in screen pixels: wrapped to its rectangle and aligned by its anchor.</summary>
public sealed class UiText
{
    private readonly FontAtlas font;

    public UiText(FontAtlas font) => this.font = font;

    public FontAtlas Font => font;

    public void Draw(string text, UiRect box, float size, TextAnchor anchor, bool wrap, Raylib_cs.Color colour)
    {
        // Zero stands for no wrapping. BlockHeight must get the same value as the loop below, or
        // the block would be placed for a different number of lines.
        var maxWidth = wrap ? box.Width : 0f;
        var lineHeight = size * FontAtlas.LineSpacing;
        // The share splits the spare height: a 40-high block in a 100-high box starts 30 down when
        // centred. Text taller than the box makes the spare negative and spills out evenly.
        var y = box.Y + VerticalShare(anchor) * (box.Height - BlockHeight(text, size, maxWidth));
        ImmediateQuads.Begin(font.Texture.Id);
        var cursor = default(LineCursor);
        while (TextLines.Next(font, text, ref cursor, size, maxWidth, out var start, out var end))
        {
            var x = box.X + HorizontalShare(anchor) * (box.Width - font.Width(text, start, end, size));
            DrawRun(text, start, end, new Vector2(x, y), size, colour);
            y += lineHeight;
        }
        ImmediateQuads.End();
    }

    public float BlockHeight(string text, float size, float maxWidth)
    {
        var lines = 0;
        var cursor = default(LineCursor);
        while (TextLines.Next(font, text, ref cursor, size, maxWidth, out _, out _)) lines++;
        // Text without lines still counts as one line high.
        return MathF.Max(1, lines) * size * FontAtlas.LineSpacing;
    }

    /// <summary>Glyph quads of text[start..end) with the pen's top-left at <paramref name="origin"/>.</summary>
    public void DrawRun(string text, int start, int end, Vector2 origin, float size, Raylib_cs.Color colour)
    {
        // Glyph sizes and advances are stored for the font's base size, so each is multiplied by
        // k.
        var k = size / font.BaseSize;
        var texel = new Vector2(1f / font.Texture.Width, 1f / font.Texture.Height);
        var x = origin.X;
        for (var i = start; i < end; i++)
        {
            var g = font.Glyph(text[i]);
            // A space draws nothing but still moves the pen.
            if (text[i] != ' ') Glyph(g, x, origin.Y, k, texel, colour);
            x += g.Advance * k;
        }
    }

    private static void Glyph(in GlyphQuad g, float x, float y, float k, Vector2 texel, Raylib_cs.Color colour)
    {
        var left = x + g.X * k;
        var top = y + g.Y * k;
        var right = left + g.Width * k;
        var bottom = top + g.Height * k;
        // Atlas pixels become 0 to 1 coordinates: X 64 in a 256-wide atlas is 0.25.
        var uv = new Vector4(g.Source.X * texel.X, g.Source.Y * texel.Y, (g.Source.X + g.Source.Width) * texel.X, (g.Source.Y + g.Source.Height) * texel.Y);
        ImmediateQuads.Quad(new(left, top, 0), new(left, bottom, 0), new(right, bottom, 0), new(right, top, 0), uv, colour);
    }

    private static float HorizontalShare(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };

    private static float VerticalShare(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };
}
