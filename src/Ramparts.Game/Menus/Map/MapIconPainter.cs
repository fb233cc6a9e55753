/*
 * Builds a level's map icon pixel by pixel, with no image files. Paint finds the level's look,
 * asks Pixel for the colour of each point, greys it if locked, then draws the padlock over the
 * result. Pixel tests layers from front to back: ground, castle, backdrop, sky. Rows count
 * downward, so a smaller y is higher in the picture. Nothing is kept between calls; MapIcons holds
 * the finished pictures.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Match.Levels;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Menus;

/// <summary>
/// Paints a level's map icon from the level's own field: its sky, what stands behind it (hills, forest, mountains,
/// ruins, dunes), its grass and road, and the enemy castle where there is one. The locked icon is the same view
/// greyed and darkened under a padlock.
/// </summary>
public static class MapIconPainter
{
    public const int Width = 176;
    public const int Height = 128;
    private static readonly Color Stone = new(0.52f, 0.5f, 0.52f);
    private static readonly Color Banner = new(0.82f, 0.2f, 0.18f);
    private static readonly Color Lock = new(0.85f, 0.8f, 0.65f);

    public static Picture Paint(LevelData level, bool locked)
    {
        var look = LookOf(level.LevelPrefab);
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) Put(pixels, x, y, locked ? Greyed(Pixel(look, x, y)) : Pixel(look, x, y));
        // Drawn after the whole view, because it overwrites finished pixels and keeps its own
        // colour instead of being greyed.
        if (locked) Padlock(pixels);
        return new Picture((locked ? MapIconNames.Locked : MapIconNames.LevelPrefix) + " " + level.Name, Width, Height, pixels);
    }

    public static LevelLook LookOf(string template)
    {
        foreach (var look in LevelTemplates.Looks)
            if (look.TemplateName == template) return look;
        // A template that matches no look takes the first one, so the list must not be empty.
        return LevelTemplates.Looks[0];
    }

    private static Color Pixel(LevelLook look, int x, int y)
    {
        // The horizon lies at 128 * 0.62 = 79.36, so rows 80 and below are ground.
        var horizon = Height * 0.62f;
        if (y >= horizon) return Ground(look, x, y, horizon);
        if (InCastle(look, x, y, horizon)) return CastleColour(x, y, horizon);
        if (y >= Skyline(look, x, horizon)) return look.Hills;
        return Sky(look, x, y, horizon);
    }

    private static Color Ground(LevelLook look, int x, int y, float horizon)
    {
        // Runs from 0 at the horizon towards 1 at the bottom edge; the road takes rows 97 to 109,
        // and the grass darkens towards the viewer.
        var band = (y - horizon) / (Height - horizon);
        if (band > 0.35f && band < 0.62f) return look.Road;
        return Color.Lerp(look.Grass, look.Grass * new Color(0.8f, 0.8f, 0.8f), band);
    }

    private static Color Sky(LevelLook look, int x, int y, float horizon)
    {
        // The blend stops at half, so the sky at the horizon is midway between its day and dusk
        // colours.
        var sky = Color.Lerp(look.Sky, look.SkyAtDusk, y / horizon * 0.5f);
        var dx = x - Width * 0.22f;
        var dy = y - Height * 0.2f;
        if (dx * dx + dy * dy < 110f) return look.SunDisc;
        // The remainder test scatters stars in a fixed pattern, so repainting gives the same sky;
        // the sun is tested first and covers any star.
        if (look.Stars && (x * 7 + y * 13) % 97 == 0) return Color.White;
        return sky;
    }

    // The height of what stands behind the field, column by column.
    private static float Skyline(LevelLook look, int x, float horizon)
    {
        var t = x / (float)Width;
        var rise = look.Backdrop switch
        {
            Backdrop.Mountains => 34f * MathF.Abs(MathF.Sin(t * 9f)) + 6f,
            Backdrop.Forest => 16f + 7f * MathF.Abs(MathF.Sin(t * 40f)),
            Backdrop.Ruins => (int)(t * 12f) % 3 == 0 ? 24f : 8f,
            Backdrop.Dunes => 10f + 8f * MathF.Sin(t * 5f),
            _ => 14f + 10f * MathF.Sin(t * 6f + 1f),
        };
        // Subtracted because up is a smaller y: mountains rise 6 to 40 pixels above the horizon.
        return horizon - rise;
    }

    private static bool InCastle(LevelLook look, int x, int y, float horizon)
    {
        if (!look.EnemyCastle || x < Width * 0.66f || x > Width * 0.9f) return false;
        var top = horizon - 30f;
        // Integer division makes blocks of five columns, and each even block stands 5 pixels
        // higher as a battlement.
        var merlon = (x / 5) % 2 == 0 ? 5f : 0f;
        var tower = x > Width * 0.82f ? 12f : 0f;
        return y >= top - merlon - tower;
    }

    private static Color CastleColour(int x, int y, float horizon)
    {
        // Only asked for points inside the castle, so the banner shows just where the tower's
        // battlement rises above row 36: columns 150 to 154, rows 33 to 35.
        var flag = x > Width * 0.84f && x < Width * 0.88f && y < horizon - 44f;
        return flag ? Banner : Stone;
    }

    private static Color Greyed(Color c)
    {
        // Weighted brightness cut to 55%: white becomes 0.55, with blue raised to 0.594 for a cold
        // tint.
        var grey = (c.R * 0.3f + c.G * 0.59f + c.B * 0.11f) * 0.55f;
        return new Color(grey, grey, grey * 1.08f);
    }

    private static void Padlock(byte[] pixels)
    {
        int cx = Width / 2, cy = Height / 2 + 8;
        for (var y = cy - 30; y < cy + 22; y++)
            for (var x = cx - 22; x <= cx + 22; x++)
            {
                var inBody = y >= cy - 6 && x >= cx - 20 && x <= cx + 20;
                var ring = MathF.Sqrt((x - cx) * (x - cx) + (y - cy + 8) * (y - cy + 8));
                var inShackle = y < cy - 6 && ring >= 11f && ring <= 17f;
                var keyhole = inBody && MathF.Abs(x - cx) < 3 && y > cy && y < cy + 12;
                // The keyhole is left unpainted, so the greyed view shows through it.
                if ((inBody || inShackle) && !keyhole) Put(pixels, x, y, Lock);
            }
    }

    private static void Put(byte[] pixels, int x, int y, Color c)
    {
        // Four bytes a pixel, row by row, without a bounds check: callers must stay inside the
        // picture.
        var i = (y * Width + x) * 4;
        pixels[i] = ToByte(c.R);
        pixels[i + 1] = ToByte(c.G);
        pixels[i + 2] = ToByte(c.B);
        pixels[i + 3] = 255;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
