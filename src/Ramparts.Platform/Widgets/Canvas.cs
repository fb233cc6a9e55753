using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// The root of an interface tree. Layout is authored at the reference resolution and scaled to the screen,
/// matching width (0), height (1) or a blend.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 1920;
    public float ReferenceHeight { get; set; } = 1080;
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    /// <summary>Canvases with a higher order draw on top and receive the pointer first.</summary>
    public int SortOrder { get; set; }
    /// <summary>Screen pixels per reference unit, as last laid out.</summary>
    public float ScaleFactor { get; internal set; } = 1f;
}
