using Ramparts.Platform.Rendering;

namespace Ramparts.Platform.Widgets;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>A picture or a plain (optionally rounded) panel, with an optional partial fill.</summary>
public sealed class Image : Graphic
{
    public Picture? Picture { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>0..1 of the image shown for horizontal, vertical and radial fills.</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>Radial fills start at the top and run clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;
    /// <summary>Horizontal fills grow from the left unless this is true.</summary>
    public bool FillFromEnd { get; set; }
    public float CornerRadius { get; set; }
    public bool PreserveAspect { get; set; }
    /// <summary>Optional outline drawn around a panel.</summary>
    public float OutlineWidth { get; set; }
    public Mathematics.Color OutlineColor { get; set; } = Mathematics.Color.Black;
}
