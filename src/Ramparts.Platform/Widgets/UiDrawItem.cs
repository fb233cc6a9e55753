using System.Numerics;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// One graphic to draw, back to front. <see cref="Color"/> is the graphic's colour with the state tint of its
/// button or toggle and the fade of its groups already applied; <see cref="Alpha"/> is that fade alone.
/// <see cref="PixelScale"/> is screen pixels per reference unit for this element (font sizes, corner radii and
/// outlines are in reference units); a negative component means the element is mirrored on that axis.
/// When <see cref="Clipped"/>, draw only inside <see cref="Clip"/> (screen pixels).
/// </summary>
public readonly record struct UiDrawItem(
    Graphic Graphic,
    UiRect ScreenRect,
    Color Color,
    float Alpha,
    UiRect Clip,
    bool Clipped,
    SelectableState State,
    Vector2 PixelScale);
