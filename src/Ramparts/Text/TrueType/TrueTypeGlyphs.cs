/*
 * Checks glyphs one at a time and throws FontDamage at the first broken rule. Check finds a
 * glyph's bytes with Place, tests its box, then goes by the contour count: SimpleOutline walks the
 * points of a positive one, while Parts walks the components of a negative one and calls Check
 * again for each. Positions are absolute in the font, and reading the offsets table relies on the
 * length check in TrueTypeMetrics.Read.
 */
namespace Ramparts.Desktop.Text.TrueType;

/// <summary>
/// A glyph's outline as the rasteriser walks it: its place from the offsets table inside the glyph table, its box a
/// sane size at the pixel size asked for, and its points (simple glyph) or parts (composite) inside its own bytes.
/// A composite's parts are followed, and a loop of parts (which would recurse forever) is damage.
/// </summary>
internal sealed class TrueTypeGlyphs(FontBytes font, TrueTypeTables tables, TrueTypeMetrics metrics)
{
    private const int MaxDepth = 8;
    /// <summary>Widest and tallest glyph allowed, in lines (which the rasteriser scales to the pixel size).</summary>
    private const int MaxBoxInSizes = 8;

    /// <summary>
    /// A glyph enters only after passing, so a damaged one throws again when asked for again. One
    /// still being walked is not found here, so a loop of parts runs on into the depth limit.
    /// </summary>
    private readonly HashSet<int> checkedGlyphs = new();

    public void Check(int glyph) => Check(glyph, 0);

    private void Check(int glyph, int depth)
    {
        if (depth > MaxDepth) throw new FontDamage($"glyph {glyph} is made of parts nested too deep (or of itself)");
        // An index past the last glyph is passed over rather than called damage, as it has no
        // offsets to read.
        if (glyph >= metrics.GlyphCount || checkedGlyphs.Contains(glyph)) return;
        var (start, end) = Place(glyph);
        // Equal offsets mean an empty glyph, such as a space, which has no header to check.
        if (end > start)
        {
            if (end - start < 10) throw new FontDamage($"glyph {glyph} is too short");
            CheckBox(glyph, start);
            var contours = font.S16(start);
            if (contours > 0) SimpleOutline(glyph, start, end, contours);
            else if (contours < 0) Parts(glyph, start, end, depth);
        }
        checkedGlyphs.Add(glyph);
    }

    private (long Start, long End) Place(int glyph)
    {
        // Short offsets are stored halved, so an entry of 50 means byte 100.
        var (start, end) = metrics.LongOffsets
            ? (font.U32(tables.Loca + 4L * glyph), font.U32(tables.Loca + 4L * glyph + 4))
            : (font.U16(tables.Loca + 2L * glyph) * 2L, font.U16(tables.Loca + 2L * glyph + 2) * 2L);
        if (end < start || end > tables.GlyfLength) throw new FontDamage($"glyph {glyph} lies outside the glyph table");
        return (tables.Glyf + start, tables.Glyf + end);
    }

    private void CheckBox(int glyph, long at)
    {
        var (width, height) = (font.S16(at + 6) - font.S16(at + 2), font.S16(at + 8) - font.S16(at + 4));
        var limit = (long)MaxBoxInSizes * metrics.LineHeight;
        if (width < 0 || height < 0 || width > limit || height > limit) throw new FontDamage($"glyph {glyph} has a box of {width} by {height} units");
    }

    private void SimpleOutline(int glyph, long start, long end, int contours)
    {
        // Starting at -1 lets the first contour end at point 0. End points must rise, so the last
        // plus one is the point count: ends 3 and 7 give 8 points.
        var lastPoint = -1;
        for (var i = 0; i < contours; i++)
        {
            var endPoint = font.U16(start + 10 + 2L * i);
            if (endPoint <= lastPoint) throw new FontDamage($"glyph {glyph} has contours out of order");
            lastPoint = endPoint;
        }
        // With two contours the instruction length sits at start + 14, and the flags begin that
        // many bytes after start + 16.
        var at = start + 12 + 2L * contours;
        at += font.U16(at - 2);
        var flags = ReadFlags(at, end, lastPoint + 1, out at);
        long coordinates = 0;
        // Each flag tells how many bytes its point takes: 0x12 means 1 for x (bit 2) and 2 for y
        // (neither 4 nor 32).
        foreach (var flag in flags) coordinates += Size(flag, 2, 16) + Size(flag, 4, 32);
        if (at + coordinates > end) throw new FontDamage($"glyph {glyph} has points past its end");
        OffCurveSingles(glyph, start, contours, flags);
    }

    private byte[] ReadFlags(long at, long end, int points, out long after)
    {
        var flags = new byte[points];
        for (var i = 0; i < points;)
        {
            if (at >= end) throw new FontDamage("a glyph's point flags run past its end");
            var flag = (byte)font.U8(at++);
            var repeat = 0;
            if ((flag & 8) != 0)
            {
                if (at >= end) throw new FontDamage("a glyph's point flags run past its end");
                repeat = font.U8(at++);
            }
            // The flag fills its own slot plus the repeats; a count running past the last point is
            // cut off there.
            for (var r = 0; r <= repeat && i < points; r++) flags[i++] = flag;
        }
        after = at;
        return flags;
    }

    private static int Size(byte flag, int shortBit, int sameBit) => (flag & shortBit) != 0 ? 1 : (flag & sameBit) != 0 ? 0 : 2;

    // A contour of one point that starts off the curve makes the rasteriser look at the point after the last.
    private void OffCurveSingles(int glyph, long start, int contours, byte[] flags)
    {
        var first = 0;
        for (var i = 0; i < contours; i++)
        {
            var last = font.U16(start + 10 + 2L * i);
            if (last == first && (flags[first] & 1) == 0 && last == flags.Length - 1)
                throw new FontDamage($"glyph {glyph} ends on a lone off-curve point");
            first = last + 1;
        }
    }

    private void Parts(int glyph, long at, long end, int depth)
    {
        at += 10;
        int flags;
        do
        {
            if (at + 4 > end) throw new FontDamage($"glyph {glyph} has parts past its end");
            flags = font.U16(at);
            var part = font.U16(at + 2);
            if ((flags & 2) == 0) throw new FontDamage($"glyph {glyph} places a part by matching points, which the rasteriser cannot do");
            // The record's length follows from its flags: 0x23 has two 16-bit offsets and no
            // scale, so 4 + 4 = 8 bytes, and its 0x20 bit announces another part.
            at += 4 + ((flags & 1) != 0 ? 4 : 2) + ((flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0);
            if (at > end) throw new FontDamage($"glyph {glyph} has parts past its end");
            if (part == glyph) throw new FontDamage($"glyph {glyph} is made of itself");
            Check(part, depth + 1);
        }
        while ((flags & 0x20) != 0);
    }
}
