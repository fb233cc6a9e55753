using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// The root of an interface tree. Layout is authored at the reference resolution and scaled to the screen,
/// matching width (0), height (1) or a blend. A canvas inside another canvas's tree is laid out as a plain
/// element of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private bool warnedReference;

    public float ReferenceWidth { get; set; } = 1920;
    public float ReferenceHeight { get; set; } = 1080;
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    /// <summary>Canvases with a higher order draw on top and receive the pointer first.</summary>
    public int SortOrder { get; set; }
    /// <summary>Screen pixels per reference unit, as last laid out.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    protected internal override void OnEnable() => World.Ui.AddCanvas(this);
    protected internal override void OnDisable() => World.Ui.RemoveCanvas(this);

    /// <summary>
    /// Blends the width and height ratios in log space, so a screen twice as wide and half as high as the
    /// reference keeps scale 1 at a match of 0.5.
    /// </summary>
    internal float UpdateScaleFactor(int screenWidth, int screenHeight, float interfaceScale = 1f)
    {
        if (!(ReferenceWidth > 0f) || !(ReferenceHeight > 0f))
        {
            WarnBadReference();
            return ScaleFactor = 1f;
        }
        var match = float.IsNaN(MatchWidthOrHeight) ? 0.5f : Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(screenWidth / ReferenceWidth);
        var logHeight = MathF.Log2(screenHeight / ReferenceHeight);
        return ScaleFactor = MathF.Pow(2f, logWidth + (logHeight - logWidth) * match) * interfaceScale;
    }

    private void WarnBadReference()
    {
        if (warnedReference) return;
        warnedReference = true;
        World.Log.Warning($"Canvas {Name}: reference size {ReferenceWidth}x{ReferenceHeight} is not positive; drawing at scale 1.");
    }
}
