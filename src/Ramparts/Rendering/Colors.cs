/*
 * Converts float colours to raylib's byte colours, optionally scaling alpha first.
 */
using RlColor = Raylib_cs.Color;
using Color = Ramparts.Platform.Mathematics.Color;

namespace Ramparts.Desktop.Rendering;

public static class Colors
{
    public static RlColor ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static RlColor ToRaylib(Color c, float alpha) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    /// <summary>
    /// Adding 0.5 rounds instead of truncating: 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
