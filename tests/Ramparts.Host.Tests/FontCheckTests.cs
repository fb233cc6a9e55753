/*
 * Feeds intact, cut, random and deliberately damaged font bytes to TrueTypeCheck, which returns
 * null for an accepted font and otherwise a text naming the problem. The helpers at the end walk
 * the font's own tables to find the bytes to damage. Copies that pass the check are then loaded by
 * raylib itself, to compare the verdict with the real reader.
 */
using System.Buffers.Binary;
using Raylib_cs;
using Ramparts.Desktop;
using Ramparts.Desktop.Text;
using Ramparts.Desktop.Text.TrueType;

namespace Ramparts.Host.Tests;

/// <summary>
/// A damaged font is found before the native rasteriser reads it (which would read outside the file and crash):
/// truncated, garbage and hand-damaged copies of the shipped font are refused, and any damaged copy the check lets
/// through is one raylib loads safely.
/// </summary>
public unsafe class FontCheckTests
{
    /// <summary>
    /// Shared by the tests, so whoever damages a font works on a clone; changing this array would
    /// spoil the other cases.
    /// </summary>
    private static readonly byte[] Shipped = File.ReadAllBytes(DesktopHost.ContentPath("fonts", "DejaVuSans.ttf"));
    private static readonly int[] Letters = FontAtlas.Codepoints();

    [Fact]
    public void TheShippedFontPasses() => Assert.Null(TrueTypeCheck.Problem(Shipped, Letters));

    /// <summary>
    /// The share is rounded down to whole bytes, so the cases run from an empty file to one that
    /// lacks only its last thousandth.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.00001)]
    [InlineData(0.01)]
    [InlineData(0.3)]
    [InlineData(0.7)]
    [InlineData(0.999)]
    public void ATruncatedFontIsRefused(double kept) =>
        Assert.NotNull(TrueTypeCheck.Problem(Shipped[..(int)(Shipped.Length * kept)], Letters));

    /// <summary>
    /// A length of 0 stands for the size of the shipped font, so that garbage cannot be refused for
    /// its size alone.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 100_000)]
    [InlineData(3, 0)]
    public void GarbageIsRefused(int seed, int length)
    {
        var garbage = new byte[length == 0 ? Shipped.Length : length];
        new Random(seed).NextBytes(garbage);
        Assert.NotNull(TrueTypeCheck.Problem(garbage, Letters));
    }

    /// <summary>
    /// Each case overwrites one 16-bit field at a byte offset from the named place. For example,
    /// head + 50 holds the glyph offset format, where only 0 and 1 are defined, so 7 must be
    /// refused; 0x8000 read as a signed number is -32768.
    /// </summary>
    [Theory]
    [InlineData("directory", 4, 0xFFFF, "table directory")]
    [InlineData("head", 50, 7, "glyph offset format")]
    [InlineData("maxp", 4, 0, "no glyphs")]
    [InlineData("maxp", 4, 0xFFFF, "advance widths")]
    [InlineData("hhea", 34, 0, "advance widths")]
    [InlineData("hhea", 4, 0x8000, "line height")]
    [InlineData("glyphA", 0, 0x7FFF, "glyph")]
    [InlineData("glyphA", 2, 0x8000, "box")]
    [InlineData("cmapFormat", 0, 2, "format 2")]
    public void AHandDamagedFontIsRefusedNamingWhatIsWrong(string where, int offset, int value, string named)
    {
        var damaged = (byte[])Shipped.Clone();
        BinaryPrimitives.WriteUInt16BigEndian(damaged.AsSpan((int)Where(damaged, where) + offset), (ushort)value);
        Assert.Contains(named, TrueTypeCheck.Problem(damaged, Letters));
    }

    [Fact]
    public void ATableThatPointsPastTheEndIsRefused()
    {
        var damaged = (byte[])Shipped.Clone();
        // The table list starts at byte 12 and an entry keeps its table's offset 8 bytes in, so
        // this moves the first table to 2 bytes before the end, where it no longer fits.
        BinaryPrimitives.WriteUInt32BigEndian(damaged.AsSpan(12 + 8), (uint)damaged.Length - 2);
        Assert.Contains("runs past the end", TrueTypeCheck.Problem(damaged, Letters));
    }

    // Whatever the check lets through, raylib must read without a crash (a crash here ends the whole test run).
    [Fact]
    public void DamagedCopiesTheCheckAcceptsLoadSafelyInRaylib()
    {
        var accepted = 0;
        for (var seed = 0; seed < 400; seed++)
        {
            var damaged = Mutate(seed);
            if (TrueTypeCheck.Problem(damaged, Letters) != null) continue;
            accepted++;
            // Both arrays are pinned while native code reads them, as the garbage collector could
            // otherwise move them during the call.
            fixed (byte* data = damaged)
            fixed (int* letters = Letters)
            {
                var glyphs = Raylib.LoadFontData(data, damaged.Length, FontAtlas.AtlasSize, letters, Letters.Length, FontType.Default);
                if (glyphs != null) Raylib.UnloadFontData(glyphs, Letters.Length);
            }
        }
        // At least one copy must have been accepted, or raylib was never called and the test
        // proved nothing.
        Assert.InRange(accepted, 1, 400);
    }

    private static byte[] Mutate(int seed)
    {
        var random = new Random(seed);
        var damaged = (byte[])Shipped.Clone();
        var tables = new[] { "head", "hhea", "maxp", "cmap", "loca", "glyf", "hmtx" };
        var (table, length) = Table(damaged, tables[random.Next(tables.Length)]);
        // Overwrites 1 to 11 bytes, as the upper bound of Next is exclusive. They stay within one
        // table, so the table directory remains intact and the damage reaches the deeper checks.
        for (var i = random.Next(1, 12); i > 0; i--) damaged[table + random.Next(0, (int)length)] = (byte)random.Next(256);
        return damaged;
    }

    private static long Where(byte[] font, string what)
    {
        if (what == "directory") return 0;
        if (what == "cmapFormat") return Cmap(font);
        if (what == "glyphA") return GlyphA(font);
        return Table(font, what).Offset;
    }

    /// <summary>
    /// Searches the directory: a 12-byte header, then 16 bytes per table with tag, checksum, offset
    /// and length. Entry 2 starts at byte 44, with its offset at 52 and its length at 56. A missing
    /// table throws, so a misspelt tag cannot pass unnoticed.
    /// </summary>
    private static (long Offset, long Length) Table(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, entry, 4) == tag)
                return (BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 8)), BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 12)));
        }
        throw new InvalidOperationException(tag);
    }

    // The last Unicode map listed, which is the one the rasteriser reads.
    private static long Cmap(byte[] font)
    {
        var cmap = Where(font, "cmap");
        long map = 0;
        for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan((int)cmap + 2)); i++)
        {
            // The map records follow the 4-byte cmap header, 8 bytes each: platform, encoding, and
            // an offset counted from the start of cmap, hence the addition below.
            var record = (int)cmap + 4 + 8 * i;
            var (platform, encoding) = (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record)), BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2)));
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) map = cmap + BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
        }
        return map;
    }

    private static long GlyphA(byte[] font)
    {
        // 'A' is glyph 36 in the shipped font, as in most fonts that follow the usual order.
        const int glyphA = 36;
        var loca = Where(font, "loca");
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan((int)Where(font, "head") + 50)) == 1;
        // The long format stores byte offsets in 4 bytes, the short one half offsets in 2 bytes,
        // hence the doubling. The entry for glyph 36 is thus at byte 144 or 72 of loca.
        var offset = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan((int)loca + 4 * glyphA)) : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan((int)loca + 2 * glyphA)) * 2L;
        return Where(font, "glyf") + offset;
    }
}
