namespace Ramparts.Desktop.Text.TrueType;

/// <summary>
/// Checks a TrueType file before the native rasteriser sees it. That rasteriser trusts every offset in the file, so a
/// truncated or garbage font would make it read outside the file and bring the game down. Every structure it reads for
/// the letters we ask for is checked here: the table directory, the metric tables, the character map lookups, and each
/// of those glyphs' outlines (composites followed to their parts).
/// </summary>
public static class TrueTypeCheck
{
    /// <summary>Larger than any font we would ship; a bigger file is not a font we know.</summary>
    public const int MaxFileBytes = 32 * 1024 * 1024;

    /// <summary>What is wrong with the file for these letters, or null when the rasteriser may have it.</summary>
    public static string? Problem(byte[] data, IReadOnlyList<int> codepoints)
    {
        if (data.Length > MaxFileBytes) return $"the file is larger than {MaxFileBytes / (1024 * 1024)} MiB";
        try
        {
            var font = new FontBytes(data);
            var tables = TrueTypeTables.Read(font);
            var metrics = TrueTypeMetrics.Read(font, tables);
            var cmap = TrueTypeCmap.Find(font, tables.Cmap);
            var glyphs = new TrueTypeGlyphs(font, tables, metrics);
            foreach (var codepoint in codepoints)
            {
                var glyph = cmap.GlyphOf(codepoint);
                if (glyph >= metrics.GlyphCount) throw new FontDamage($"letter U+{codepoint:X4} maps to glyph {glyph} of {metrics.GlyphCount}");
                if (glyph > 0) glyphs.Check(glyph);
            }
            return null;
        }
        catch (FontDamage damage)
        {
            return damage.Message;
        }
    }
}
