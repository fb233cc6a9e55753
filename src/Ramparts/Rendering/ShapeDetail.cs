namespace Ramparts.Desktop.Rendering;

/// <summary>
/// How finely a round shape is drawn. A limb at the battle's usual zoom is a few pixels wide, where eight sides and six
/// rings cost the software renderer as much as on a castle tower and show no more.
/// </summary>
public enum ShapeDetail { Full, Coarse, Tiny }

public static class ShapeDetails
{
    /// <summary>Shapes less than this many pixels across take the coarse meshes.</summary>
    public const float CoarseBelowPixels = 24f;
    /// <summary>Shapes less than this many pixels across take the tiny meshes.</summary>
    public const float TinyBelowPixels = 6f;

    public static readonly int Count = Enum.GetValues<ShapeDetail>().Length;

    public static ShapeDetail For(float pixelsAcross) =>
        pixelsAcross < TinyBelowPixels ? ShapeDetail.Tiny : pixelsAcross < CoarseBelowPixels ? ShapeDetail.Coarse : ShapeDetail.Full;
}
