using System.Numerics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Desktop.Widgets;

/// <summary>
/// Places an element inside its parent's rectangle from its anchors, pivot, offset and size, in screen pixels.
/// TODO: the widget layer will compute these rectangles itself; then the host reads them instead.
/// </summary>
public static class UiLayout
{
    /// <summary>Screen pixels per reference unit, blending the width and height ratios on a log scale.</summary>
    public static float ScaleFactor(Canvas canvas, float screenWidth, float screenHeight)
    {
        var byWidth = MathF.Log2(screenWidth / MathF.Max(1f, canvas.ReferenceWidth));
        var byHeight = MathF.Log2(screenHeight / MathF.Max(1f, canvas.ReferenceHeight));
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * Math.Clamp(canvas.MatchWidthOrHeight, 0f, 1f));
    }

    public static UiRect Place(RectTransform rt, UiRect parent, float scale, Vector2 anchorMin, Vector2 anchorMax)
    {
        var min = new Vector2(parent.X + parent.Width * anchorMin.X, parent.Y + parent.Height * anchorMin.Y);
        var max = new Vector2(parent.X + parent.Width * anchorMax.X, parent.Y + parent.Height * anchorMax.Y);
        var size = (max - min + rt.SizeDelta * scale) * rt.Scale;
        var pivot = min + (max - min) * rt.Pivot + rt.AnchoredPosition * scale;
        return new UiRect(pivot.X - size.X * rt.Pivot.X, pivot.Y - size.Y * rt.Pivot.Y, MathF.Max(0, size.X), MathF.Max(0, size.Y));
    }

    public static UiRect Intersect(UiRect a, UiRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new UiRect(x, y, MathF.Max(0, MathF.Min(a.Right, b.Right) - x), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - y));
    }
}
