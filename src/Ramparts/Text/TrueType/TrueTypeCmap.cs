/*
 * Finds a font's Unicode character map and looks letters up in it. Find has to come first: it
 * fixes the map's position and format, and GlyphOf then chooses the lookup for that format. Reads
 * go through FontBytes, which throws FontDamage when one leaves the file, and TrueTypeCheck
 * reports that as the font's problem. The glyph number returned is not compared with the font's
 * glyph count here; the caller does that.
 */
namespace Ramparts.Desktop.Text.TrueType;

/// <summary>
/// The character map the rasteriser picks (the last Unicode one listed) and its lookup of a letter's glyph, done the
/// rasteriser's way step by step with every read checked, so a lookup that would stray outside the file is found here.
/// </summary>
internal readonly struct TrueTypeCmap
{
    private readonly FontBytes font;
    /// <summary>
    /// Measured from the start of the file, not of the cmap table.
    /// </summary>
    private readonly long map;
    private readonly int format;

    private TrueTypeCmap(FontBytes font, long map, int format) => (this.font, this.map, this.format) = (font, map, format);

    public static TrueTypeCmap Find(FontBytes font, long cmap)
    {
        var count = font.U16(cmap + 2);
        long map = 0;
        // There is no early exit, so a later matching record replaces an earlier one.
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8L * i;
            var (platform, encoding) = (font.U16(record), font.U16(record + 2));
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) map = cmap + font.U32(record + 4);
        }
        if (map == 0) throw new FontDamage("the font has no Unicode character map");
        var format = font.U16(map);
        // Refusing other formats here leaves just 12 and 13 for the default arm of GlyphOf.
        if (format is not (0 or 4 or 6 or 12 or 13)) throw new FontDamage($"the character map's format {format} is not one the rasteriser reads");
        return new TrueTypeCmap(font, map, format);
    }

    /// <summary>The glyph the rasteriser would draw for the letter; 0 for none.</summary>
    public int GlyphOf(int codepoint) => format switch
    {
        0 => codepoint < font.U16(map + 2) - 6 ? font.U8(map + 6 + codepoint) : 0,
        6 => Trimmed(codepoint),
        4 => Segmented(codepoint),
        _ => Grouped(codepoint),
    };

    /// <summary>
    /// One dense run of letters: first 32 and count 95 cover 32 to 126, and anything else is glyph
    /// 0.
    /// </summary>
    private int Trimmed(int codepoint)
    {
        var (first, count) = (font.U16(map + 6), font.U16(map + 8));
        return codepoint >= first && codepoint < first + count ? font.U16(map + 10 + (codepoint - first) * 2L) : 0;
    }

    private int Segmented(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        // The file stores these as byte sizes of two-byte entries, so halving gives entry counts.
        var segments = font.U16(map + 6) >> 1;
        var range = font.U16(map + 8) >> 1;
        var selector = font.U16(map + 10);
        var shift = font.U16(map + 12) >> 1;
        var endCount = map + 14;
        var search = endCount;
        if (codepoint >= font.U16(search + shift * 2L)) search += shift * 2L;
        // Stepping back one entry keeps search just before the answer. The loop moves on while the
        // end code is below the letter, and the step forward afterwards lands on the first segment
        // ending at or after it.
        search -= 2;
        for (; selector > 0; selector--)
        {
            range >>= 1;
            if (codepoint > font.U16(search + range * 2L)) search += range * 2L;
        }
        search += 2;
        var item = (ushort)((search - endCount) >> 1);
        // The extra 2 skips the padding between end and start codes. With 6 segments, starts lie
        // at map + 28, deltas at 40 and offsets at 52.
        var start = font.U16(map + 14 + segments * 2L + 2 + 2L * item);
        if (codepoint < start || codepoint > font.U16(endCount + 2L * item)) return 0;
        var offsetAt = map + 14 + segments * 6L + 2 + 2L * item;
        var offset = font.U16(offsetAt);
        // The sum wraps at 16 bits: letter 65 with delta -29 gives glyph 36.
        if (offset == 0) return (ushort)(codepoint + font.S16(map + 14 + segments * 4L + 2 + 2L * item));
        // The offset counts from its own place in the file, hence offsetAt in the sum.
        return font.U16(offset + (codepoint - start) * 2L + offsetAt);
    }

    private int Grouped(int codepoint)
    {
        // A count too big for int turns negative, so the loop is skipped and the result is 0.
        var (low, high) = (0, unchecked((int)font.U32(map + 12)));
        while (low < high)
        {
            var mid = low + ((high - low) >> 1);
            var group = map + 16 + mid * 12L;
            // For a group 100 to 110 with glyph 7, letter 103 gives 10 in format 12, where glyphs
            // run on, and 7 in format 13, where the group shares one.
            var (first, last) = (font.U32(group), font.U32(group + 4));
            if (codepoint < first) high = mid;
            else if (codepoint > last) low = mid + 1;
            else return unchecked((int)(uint)(font.U32(group + 8) + (format == 12 ? codepoint - first : 0)));
        }
        return 0;
    }
}
