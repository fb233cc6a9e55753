/*
 * Reads the counts and formats at fixed places in tables whose minimum lengths TrueTypeTables.Read
 * has already checked, and throws FontDamage on the first value that fails.
 */
namespace Ramparts.Desktop.Text.TrueType;

/// <summary>The numbers of the head, hhea, maxp and hmtx tables the rasteriser relies on, checked against each other.</summary>
internal readonly record struct TrueTypeMetrics(int GlyphCount, bool LongOffsets, int LineHeight)
{
    public static TrueTypeMetrics Read(FontBytes font, TrueTypeTables tables)
    {
        var glyphCount = font.U16(tables.Maxp + 4);
        if (glyphCount == 0) throw new FontDamage("the font has no glyphs");
        var locaFormat = font.S16(tables.Head + 50);
        if (locaFormat is not (0 or 1)) throw new FontDamage($"the glyph offset format {locaFormat} is unknown");
        // Descent is normally negative, so subtracting adds it: 800 and -200 give 1000.
        var lineHeight = font.S16(tables.Hhea + 4) - font.S16(tables.Hhea + 6);
        if (lineHeight < 16) throw new FontDamage("the line height (ascent less descent) is not a sane size");
        var longMetrics = font.U16(tables.Hhea + 34);
        if (longMetrics < 1 || longMetrics > glyphCount) throw new FontDamage($"the font claims {longMetrics} advance widths for {glyphCount} glyphs");
        // The first longMetrics glyphs take 4 bytes each and the rest 2, so three glyphs with one
        // long entry need 8.
        if (4L * longMetrics + 2L * (glyphCount - longMetrics) > tables.HmtxLength) throw new FontDamage("the advance widths ('hmtx') are cut short");
        var longOffsets = locaFormat == 1;
        // One extra entry is needed because a glyph ends where the next begins: ten glyphs with
        // short offsets need 22 bytes.
        if ((glyphCount + 1L) * (longOffsets ? 4 : 2) > tables.LocaLength) throw new FontDamage("the glyph offsets ('loca') are cut short");
        return new TrueTypeMetrics(glyphCount, longOffsets, lineHeight);
    }
}
