/*
 * Walks the font's table directory, collects each table's place by tag, then picks out the ones
 * needed and throws FontDamage if one is missing or too short. The result holds offsets from the
 * start of the file, which TrueTypeMetrics and TrueTypeGlyphs add to their own.
 */
namespace Ramparts.Desktop.Text.TrueType;

/// <summary>Where the tables the rasteriser reads start, each checked to lie inside the file.</summary>
internal readonly record struct TrueTypeTables(long Cmap, long Head, long Hhea, long Hmtx, long HmtxLength, long Maxp, long Loca, long LocaLength, long Glyf, long GlyfLength)
{
    public static TrueTypeTables Read(FontBytes font)
    {
        if (font.Length < 12) throw new FontDamage("the file is too short to be a font");
        var version = font.U32(0);
        if (version != 0x00010000 && version != 0x74727565) throw new FontDamage("the file does not start as a TrueType font");
        var count = font.U16(4);
        // The whole directory, 16 bytes per entry, is checked before the loop reads any of it.
        font.Require(12, 16L * count, "the table directory");
        var found = new Dictionary<string, (long Offset, long Length)>();
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + 16L * i;
            var tag = Tag(font, entry);
            var (offset, length) = (font.U32(entry + 8), font.U32(entry + 12));
            // Tables that are not needed are held to the file's bounds too, so a bad entry for one
            // of them also rejects the font.
            font.Require(offset, length, $"the '{tag}' table");
            // When a tag occurs twice, the first entry wins.
            found.TryAdd(tag, (offset, length));
        }
        // Arguments are evaluated left to right, so Needed has proved a table present before the
        // indexer asks for its length. The glyph table may be empty, as in a font whose glyphs are
        // all blank.
        return new TrueTypeTables(
            Needed(found, "cmap", 4).Offset, Needed(found, "head", 54).Offset, Needed(found, "hhea", 36).Offset,
            Needed(found, "hmtx", 4).Offset, found["hmtx"].Length, Needed(found, "maxp", 6).Offset,
            Needed(found, "loca", 4).Offset, found["loca"].Length, Needed(found, "glyf", 0).Offset, found["glyf"].Length);
    }

    private static string Tag(FontBytes font, long at) =>
        new([Printable(font.U8(at)), Printable(font.U8(at + 1)), Printable(font.U8(at + 2)), Printable(font.U8(at + 3))]);

    // Garbage tags end up in the warning; keep them readable.
    private static char Printable(int b) => b is >= 0x20 and < 0x7F ? (char)b : '?';

    private static (long Offset, long Length) Needed(Dictionary<string, (long Offset, long Length)> found, string tag, long minLength)
    {
        if (!found.TryGetValue(tag, out var table)) throw new FontDamage($"the '{tag}' table is missing");
        if (table.Length < minLength) throw new FontDamage($"the '{tag}' table is too short");
        return table;
    }
}
