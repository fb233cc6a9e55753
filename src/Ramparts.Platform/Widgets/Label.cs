using System.Numerics;

namespace Ramparts.Platform.Widgets;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A line or block of text. Shaping (right-to-left scripts) is done before the text is set.</summary>
public sealed class Label : Graphic
{
    private FitKey fitted;

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = string.Empty;
    /// <summary>Size in reference units.</summary>
    public float FontSize { get; set; } = 32;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    /// <summary>Shrinks the font down to <see cref="MinFontSize"/> until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 12;
    /// <summary>Size used after best fit, as last laid out.</summary>
    public float ResolvedFontSize { get; internal set; }

    /// <summary>Layout: picks the font size for a box of <paramref name="box"/> local units.</summary>
    internal void ResolveFontSize(ITextMeasurer measurer, Vector2 box)
    {
        if (!BestFit)
        {
            ResolvedFontSize = FontSize;
            return;
        }
        // PERF: measuring can cost the host a glyph walk (and an allocation); only a change of text, box or sizes re-fits.
        var key = new FitKey(Text, box, FontSize, MinFontSize, Wrap, measurer);
        if (key == fitted) return;
        fitted = key;
        ResolvedFontSize = TextFit.LargestFitting(measurer, Text, box, FontSize, MinFontSize, Wrap);
    }

    private readonly record struct FitKey(string? Text, Vector2 Box, float Max, float Min, bool Wrap, ITextMeasurer? Measurer);
}
