/*
 * Rasterises simple shapes into a float buffer and turns it into RGBA bytes. Each shape method
 * passes Fill a bounding box and a test for whether a point is inside; Fill measures how much of
 * each pixel passes through Coverage and mixes the colour in through Blend. The buffer starts
 * transparent and gathers the shapes in call order, and the shape methods return the painter so
 * that calls can be chained. ToBytes comes last and leaves the buffer unchanged.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Boosters.Pictures;

/// <summary>
/// Paints small pictures in code: discs, thick strokes and filled polygons over a square of RGBA pixels, in a
/// coordinate space of 0..1 with y down, smoothed at the edges by 4×4 samples a pixel.
/// </summary>
public sealed class IconPainter(int size)
{
    private const int Samples = 4;
    private readonly float[] rgba = new float[size * size * 4];

    public int Size { get; } = size;

    public IconPainter Disc(Vector2 centre, float radius, Color color) =>
        Fill(centre - new Vector2(radius), centre + new Vector2(radius), color, p => Vector2.DistanceSquared(p, centre) <= radius * radius);

    /// <summary>
    /// Width is centred on the radius: 0.44 with width 0.03 paints distances from 0.425 to 0.455.
    /// </summary>
    public IconPainter Ring(Vector2 centre, float radius, float width, Color color) =>
        Fill(centre - new Vector2(radius + width), centre + new Vector2(radius + width), color, p => MathF.Abs(Vector2.Distance(p, centre) - radius) <= width * 0.5f);

    /// <summary>A stroke with round ends from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public IconPainter Stroke(Vector2 a, Vector2 b, float width, Color color)
    {
        var half = width * 0.5f;
        var min = Vector2.Min(a, b) - new Vector2(half);
        var max = Vector2.Max(a, b) + new Vector2(half);
        return Fill(min, max, color, p => DistanceToSegment(p, a, b) <= half);
    }

    /// <summary>
    /// Needs at least one point, since the first seeds the bounds; the outline closes itself from
    /// last point to first.
    /// </summary>
    public IconPainter Polygon(Color color, params Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points) (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        return Fill(min, max, color, p => Inside(p, points));
    }

    /// <summary>
    /// Every sample passes, so whole pixels are filled: at size 128, x from 0.42 to 0.58 covers
    /// pixels 53 to 74.
    /// </summary>
    public IconPainter Box(Vector2 min, Vector2 max, Color color) => Fill(min, max, color, _ => true);

    /// <summary>The painted pixels as bytes, top row first (colours are kept premultiplied while painting).</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            // Dividing by alpha undoes the premultiplying: red at half cover is stored as 0.5 and
            // comes out as 255 with alpha 128. Untouched pixels have alpha 0 and skip the
            // division, which would give NaN.
            for (var c = 0; c < 3; c++) bytes[i + c] = Byte(a > 0f ? rgba[i + c] / a : 0f);
            bytes[i + 3] = Byte(a);
        }
        return bytes;
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private IconPainter Fill(Vector2 min, Vector2 max, Color color, Func<Vector2, bool> inside)
    {
        var (x0, y0) = (Pixel(min.X), Pixel(min.Y));
        // The upper bounds are exclusive, hence the + 1; the loops then clip to the picture, so
        // shapes may reach past its edges.
        var (x1, y1) = (Pixel(max.X) + 1, Pixel(max.Y) + 1);
        for (var y = Math.Max(y0, 0); y < Math.Min(y1, Size); y++)
            for (var x = Math.Max(x0, 0); x < Math.Min(x1, Size); x++)
            {
                var cover = Coverage(x, y, inside);
                if (cover > 0f) Blend(x, y, color, cover);
            }
        return this;
    }

    private int Pixel(float v) => (int)MathF.Floor(v * Size);

    private float Coverage(int x, int y, Func<Vector2, bool> inside)
    {
        var hits = 0;
        for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
                if (inside(new Vector2((x + (sx + 0.5f) / Samples) / Size, (y + (sy + 0.5f) / Samples) / Size))) hits++;
        return hits / (float)(Samples * Samples);
    }

    private void Blend(int x, int y, Color color, float cover)
    {
        var i = (y * Size + x) * 4;
        var a = color.A * cover;
        // What lies beneath keeps the share the new colour leaves: alpha 0.5 over 0.5 gives 0.5 +
        // 0.25 = 0.75.
        var keep = 1f - a;
        rgba[i] = color.R * a + rgba[i] * keep;
        rgba[i + 1] = color.G * a + rgba[i + 1] * keep;
        rgba[i + 2] = color.B * a + rgba[i + 2] * keep;
        rgba[i + 3] = a + rgba[i + 3] * keep;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping t to the segment is what rounds a stroke's ends; when both ends coincide t is
        // 0, which avoids dividing by zero and paints a dot.
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool Inside(Vector2 p, Vector2[] points)
    {
        var inside = false;
        // Each edge crossed to the right of the point flips the answer, so an odd count means
        // inside. Level edges fail the first test, so the division never meets a zero height.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            if ((points[i].Y > p.Y) != (points[j].Y > p.Y) &&
                p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X)
                inside = !inside;
        return inside;
    }
}
