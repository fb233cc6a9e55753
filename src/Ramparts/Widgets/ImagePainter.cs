/*
 * Paints one interface image per call to Draw, which fits the rectangle to the picture if asked
 * and then takes one of two routes. Straight draws the part of the rectangle that FillRect leaves,
 * cropping the picture to match; Radial draws a circle sector or hands over to Fan, which builds
 * triangles by hand. The outline comes last, over the fill. No state is kept between calls apart
 * from the texture cache.
 */
using System.Numerics;
using Raylib_cs;
using Ramparts.Desktop.Rendering;
using Ramparts.Platform.Widgets;
using Image = Ramparts.Platform.Widgets.Image;

namespace Ramparts.Desktop.Widgets;

/// <summary>Draws interface images: rounded panels, pictures, and horizontal, vertical or radial partial fills.</summary>
public sealed class ImagePainter
{
    private const int CornerSegments = 8;
    private const int FanSteps = 48;
    private readonly TextureCache textures;

    public ImagePainter(TextureCache textures) => this.textures = textures;

    public void Draw(Image image, UiRect r, float scale, Raylib_cs.Color colour)
    {
        if (r.Width <= 0 || r.Height <= 0 || colour.A == 0) return;
        var texture = textures.Get(image.Picture);
        // Fitting comes before the fill, so the fill amount is a share of the fitted picture and
        // the outline hugs it too.
        if (image.PreserveAspect && texture != null) r = Fit(r, texture.Texture);
        var amount = Math.Clamp(image.FillAmount, 0f, 1f);
        if (image.FillMethod == FillMethod.Radial360) Radial(image, r, amount, texture, colour);
        else Straight(image, FillRect(image, r, amount), r, scale, texture, colour);
        if (image.OutlineWidth > 0) Outline(image, r, scale);
    }

    /// <summary>
    /// The far edge stays put when a fill starts there: a vertical fill of 0.25 in a rectangle at Y
    /// 10, 100 high, gives Y 85 and height 25.
    /// </summary>
    private static UiRect FillRect(Image image, UiRect r, float amount) => image.FillMethod switch
    {
        FillMethod.Horizontal => image.FillFromEnd ? r with { X = r.Right - r.Width * amount, Width = r.Width * amount } : r with { Width = r.Width * amount },
        FillMethod.Vertical => r with { Y = r.Bottom - r.Height * amount, Height = r.Height * amount },
        _ => r,
    };

    private static void Straight(Image image, UiRect shown, UiRect full, float scale, HostTexture? texture, Raylib_cs.Color colour)
    {
        if (shown.Width <= 0.01f || shown.Height <= 0.01f) return;
        if (texture == null)
        {
            Raylib.DrawRectangleRounded(ToRec(shown), Roundness(image.CornerRadius * scale, shown), CornerSegments, colour);
            return;
        }
        var t = texture.Texture;
        // The picture is cropped, not squeezed: showing the right half of a 64-pixel-wide texture
        // gives a source X of 32 and a width of 32.
        var u0 = (shown.X - full.X) / full.Width;
        var v0 = (shown.Y - full.Y) / full.Height;
        var source = new Rectangle(u0 * t.Width, v0 * t.Height, shown.Width / full.Width * t.Width, shown.Height / full.Height * t.Height);
        // A render target's rows are stored bottom first, so the crop is mirrored and the negative
        // height flips it: the top 25 rows of 100 become Y 75, height -25.
        if (texture.IsRenderTarget) source = source with { Y = t.Height - source.Y - source.Height, Height = -source.Height };
        Raylib.DrawTexturePro(t, source, ToRec(shown), Vector2.Zero, 0f, colour);
    }

    private static void Radial(Image image, UiRect r, float amount, HostTexture? texture, Raylib_cs.Color colour)
    {
        if (amount <= 0f) return;
        var round = texture == null && image.CornerRadius * 2 >= MathF.Min(r.Width, r.Height) - 1;
        var sweep = 360f * amount * (image.FillClockwise ? 1f : -1f);
        if (round)
        {
            // The sector's angles must rise, and -90 is twelve o'clock. A quarter fill against the
            // clock has a sweep of -90, so it is drawn from -180 to -90.
            var start = image.FillClockwise ? -90f : -90f + sweep;
            Raylib.DrawCircleSector(r.Center, MathF.Min(r.Width, r.Height) * 0.5f, start, start + MathF.Abs(sweep), FanSteps, colour);
            return;
        }
        Fan(r, sweep, texture, colour);
    }

    /// <summary>A fan from the centre to the rectangle's edge, from twelve o'clock through <paramref name="sweep"/> degrees.</summary>
    private static void Fan(UiRect r, float sweep, HostTexture? texture, Raylib_cs.Color colour)
    {
        // One triangle per 7.5 degrees, so a quarter takes 12; a tiny sweep still gets one.
        var steps = Math.Max(1, (int)(MathF.Abs(sweep) / 360f * FanSteps));
        // With no picture, the default white texture lets the vertex colour show unchanged.
        Rlgl.SetTexture(texture?.Texture.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var flip = texture?.IsRenderTarget ?? false;
        // The triangles' winding turns with the sign of the sweep, so both directions show only
        // with backface culling off, as WidgetRenderer.Draw sets it.
        for (var i = 0; i < steps; i++)
        {
            var a = EdgePoint(r, sweep * i / steps);
            var b = EdgePoint(r, sweep * (i + 1) / steps);
            Corner(r, r.Center, flip);
            Corner(r, a, flip);
            Corner(r, b, flip);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 EdgePoint(UiRect r, float degreesFromTop)
    {
        var radians = degreesFromTop * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var half = new Vector2(r.Width, r.Height) * 0.5f;
        // The nearer edge along the ray decides: at 90 degrees in a 100 by 50 rectangle the reach
        // is 50. The tiny floor avoids dividing by zero when the ray runs parallel to an edge.
        var reach = MathF.Min(half.X / MathF.Max(1e-6f, MathF.Abs(direction.X)), half.Y / MathF.Max(1e-6f, MathF.Abs(direction.Y)));
        return r.Center + direction * reach;
    }

    private static void Corner(UiRect r, Vector2 p, bool flip)
    {
        var v = (p.Y - r.Y) / r.Height;
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, flip ? 1f - v : v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Outline(Image image, UiRect r, float scale) =>
        Raylib.DrawRectangleRoundedLinesEx(ToRec(r), Roundness(image.CornerRadius * scale, r), CornerSegments,
            image.OutlineWidth * scale, Colors.ToRaylib(image.OutlineColor));

    private static UiRect Fit(UiRect r, Texture2D t)
    {
        // The smaller ratio keeps the whole picture inside: a 200 by 100 texture in a 100 by 100
        // rectangle becomes 100 by 50, moved down 25.
        var k = MathF.Min(r.Width / t.Width, r.Height / t.Height);
        var w = t.Width * k;
        var h = t.Height * k;
        return new UiRect(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    /// <summary>
    /// Raylib wants roundness as a share of the shorter side, not a radius: 10 in an 80 by 40
    /// rectangle gives 0.5.
    /// </summary>
    public static float Roundness(float radius, UiRect r) => Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    public static Rectangle ToRec(UiRect r) => new(r.X, r.Y, r.Width, r.Height);
}
