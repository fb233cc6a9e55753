using System.Numerics;

namespace Ramparts.Platform.Widgets;

/// <summary>Finds the largest whole font size at which a text fits a box.</summary>
internal static class TextFit
{
    public static float LargestFitting(ITextMeasurer measurer, string text, Vector2 box, float max, float min, bool wrap)
    {
        if (min > max) (min, max) = (max, min);
        if (Fits(measurer, text, box, max, wrap)) return max;
        var lo = (int)MathF.Ceiling(min);
        var hi = (int)MathF.Ceiling(max) - 1;
        if (hi < lo) return min;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (Fits(measurer, text, box, mid, wrap)) lo = mid; else hi = mid - 1;
        }
        return Fits(measurer, text, box, lo, wrap) ? lo : min;
    }

    /// <summary>Wrapped text is judged by how many box-wide lines its one-line width needs.</summary>
    private static bool Fits(ITextMeasurer measurer, string text, Vector2 box, float size, bool wrap)
    {
        if (box.X <= 0f || box.Y <= 0f) return false;
        var measured = measurer.Measure(text, size);
        if (!wrap) return measured.X <= box.X && measured.Y <= box.Y;
        var lines = MathF.Max(1f, MathF.Ceiling(measured.X / box.X));
        return lines * measured.Y <= box.Y;
    }
}
