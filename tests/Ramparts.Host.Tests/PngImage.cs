/*
 * Decodes a PNG file into RGBA bytes and measures how varied the picture is. Read walks the file's
 * chunks, takes the size and channel count from the header, inflates the joined image data and has
 * Unfilter rebuild the pixels. Rgba then holds four bytes per pixel, row by row from the top, and
 * both measures read it while ignoring alpha.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ramparts.Host.Tests;

/// <summary>Just enough of a PNG reader to look at the game's screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Starts past the 8-byte signature. A chunk is a 4-byte length, a 4-byte type, the data
        // and a 4-byte checksum, hence the 12 added below: a 13-byte header chunk at 8 puts the
        // next one at 33.
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR") (width, height, channels) = Header(data);
            else if (type == "IDAT") compressed.Write(data);
            at += length + 12;
        }
        // Writing left the position at the end, where the inflater would find nothing to read. All
        // IDAT chunks are joined first because together they form one compressed stream.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static (int, int, int) Header(ReadOnlySpan<byte> data)
    {
        // Byte 8 is the bit depth, byte 9 the colour type (2 is RGB, 6 is RGBA) and byte 12 the
        // interlacing.
        if (data[8] != 8 || data[12] != 0 || data[9] is not (2 or 6)) throw new NotSupportedException("Only 8-bit RGB(A) PNGs without interlacing are read here.");
        return (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]), data[9] == 6 ? 4 : 3);
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row has a filter byte before its pixels, so rows lie stride + 1 apart. At 2
            // RGB pixels wide the stride is 6 and the second row starts at 7.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // a is the same channel one pixel to the left, b the one above and c the one above
                // left, with 0 beyond the edge. They come from finished pixels, so the order of
                // the loops matters.
                var a = x >= channels ? pixels[y * stride + x - channels] : 0;
                var b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                var c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                var value = raw[y * (stride + 1) + 1 + x];
                // The sum wraps at 256, as the format requires: 250 + 10 gives 4.
                pixels[y * stride + x] = (byte)(value + Predict(filter, a, b, c));
            }
        }
        return channels == 4 ? pixels : ToRgba(pixels, width * height);
    }

    private static int Predict(byte filter, int a, int b, int c) => filter switch
    {
        0 => 0,
        1 => a,
        2 => b,
        3 => (a + b) / 2,
        _ => Paeth(a, b, c),
    };

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20
    /// and c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] rgb, int count)
    {
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            rgba[i * 4] = rgb[i * 3];
            rgba[i * 4 + 1] = rgb[i * 3 + 1];
            rgba[i * 4 + 2] = rgb[i * 3 + 2];
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }

    /// <summary>Variance of the brightness over all pixels: near 0 for a blank picture.</summary>
    public double BrightnessVariance()
    {
        double sum = 0, squares = 0;
        var n = Width * Height;
        for (var i = 0; i < n; i++)
        {
            var v = 0.299 * Rgba[i * 4] + 0.587 * Rgba[i * 4 + 1] + 0.114 * Rgba[i * 4 + 2];
            sum += v;
            squares += v * v;
        }
        var mean = sum / n;
        // The mean of the squares minus the square of the mean, so one pass is enough. Half black
        // and half white gives 32512.5 - 16256.25 = 16256.25.
        return squares / n - mean * mean;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        // Packs the three channels into one integer, so equal colours collide in the set.
        for (var i = 0; i < Width * Height; i++) seen.Add(Rgba[i * 4] << 16 | Rgba[i * 4 + 1] << 8 | Rgba[i * 4 + 2]);
        return seen.Count;
    }
}
