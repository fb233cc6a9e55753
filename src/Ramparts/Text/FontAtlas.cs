using System.Numerics;
using Raylib_cs;
using Ramparts.Desktop.Text.TrueType;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Desktop.Text;

/// <summary>Where one glyph sits, in font pixels from the pen position (y down), and where it is in the atlas.</summary>
public readonly record struct GlyphQuad(Rectangle Source, float X, float Y, float Width, float Height, float Advance);

/// <summary>
/// The game's font (DejaVu Sans) rasterised once into an atlas with the letters of the languages we ship,
/// mipmapped so small text stays smooth. Also the real measurer of text for the interface layout.
/// </summary>
public sealed unsafe class FontAtlas : ITextMeasurer, ITextWidths, IDisposable
{
    public const int AtlasSize = 48;
    public const float LineSpacing = 1.15f;

    private static readonly (int First, int Last)[] Ranges =
    {
        (0x20, 0x7E), (0xA0, 0x17F), (0x400, 0x4FF), (0x600, 0x6FF), (0x2010, 0x203A), (0x20AC, 0x20AC), (0xFE70, 0xFEFF),
    };

    private readonly int[] glyphOf = new int[0x10000];
    private readonly int fallback;
    private Font font;
    private readonly bool owned;

    private FontAtlas(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        Array.Fill(glyphOf, -1);
        for (var i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value is >= 0 and < 0x10000) glyphOf[font.Glyphs[i].Value] = i;
        fallback = glyphOf['?'] >= 0 ? glyphOf['?'] : 0;
    }

    /// <summary>The raylib font, for drawing outside the game's renderers (the crash window).</summary>
    public Font Font => font;
    public Texture2D Texture => font.Texture;
    public float BaseSize => font.BaseSize;
    public bool IsShippedFont => owned;

    /// <summary>
    /// Loads the font file; without it (or if it is damaged or fails) falls back to raylib's built-in font and says so.
    /// The bytes are checked before raylib sees them, and the checked bytes are the ones it gets.
    /// </summary>
    public static FontAtlas Load(string path, Log log)
    {
        var codepoints = Codepoints();
        var (bytes, problem) = Read(path);
        problem ??= TrueTypeCheck.Problem(bytes!, codepoints);
        if (problem == null)
        {
            var loaded = Raylib.LoadFontFromMemory(".ttf", bytes!, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(loaded))
            {
                Raylib.GenTextureMipmaps(ref loaded.Texture);
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
                return new FontAtlas(loaded, owned: true);
            }
            problem = "raylib could not load it";
        }
        log.Warning($"Font {path} could not be loaded ({problem}); using the built-in font (no Cyrillic or Arabic letters).");
        return new FontAtlas(Raylib.GetFontDefault(), owned: false);
    }

    private static (byte[]? Bytes, string? Problem) Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (null, "there is no such file");
            if (info.Length > TrueTypeCheck.MaxFileBytes) return (null, "the file is far too large for a font");
            return (File.ReadAllBytes(path), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>
    /// Letters taller than the atlas size, which raylib warns about on every start; none of our languages uses them
    /// (a Cyrillic number sign, and Arabic letters of other languages).
    /// </summary>
    private static readonly int[] Oversized = { 0x489, 0x6B3, 0x6B7, 0x6B8 };

    public static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++)
                if (Array.IndexOf(Oversized, c) < 0) list.Add(c);
        return list.ToArray();
    }

    /// <summary>True when the atlas has a glyph of its own for the letter (it is not drawn as "?").</summary>
    public bool HasGlyph(char c) => glyphOf[c] >= 0;

    public GlyphQuad Glyph(char c)
    {
        var index = glyphOf[c] >= 0 ? glyphOf[c] : fallback;
        var rec = font.Recs[index];
        var info = font.Glyphs[index];
        var pad = font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var advance = info.AdvanceX == 0 ? rec.Width : info.AdvanceX;
        return new GlyphQuad(source, info.OffsetX - pad, info.OffsetY - pad, source.Width, source.Height, advance);
    }

    /// <summary>Width of text[start..end) at a font size, in the same units as the size.</summary>
    public float Width(string text, int start, int end, float size)
    {
        var pixels = 0f;
        for (var i = start; i < end; i++)
            if (text[i] != '\n') pixels += Glyph(text[i]).Advance;
        return pixels * size / font.BaseSize;
    }

    /// <summary>Size of the text's block: the widest line, and the lines' height.</summary>
    public Vector2 Measure(string text, float fontSize)
    {
        var widest = 0f;
        var lines = 1;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            widest = MathF.Max(widest, Width(text, start, i, fontSize));
            if (i < text.Length) lines++;
            start = i + 1;
        }
        return new Vector2(widest, lines * fontSize * LineSpacing);
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
