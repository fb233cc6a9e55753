using System.Numerics;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// What layout carries from an element down to its children: the rectangle children are placed in, the mapping
/// of local units to reference units, and the clip, fade, pointer rules and widgets inherited from above.
/// </summary>
internal struct UiFrame
{
    public UiRect Local;
    public Vector2 Origin;
    public Vector2 Scale;
    public float ScaleFactor;
    public UiRect Clip;
    public bool Clipped;
    public float Alpha;
    public bool Interactable;
    public bool Blocks;
    public IPointerHandler? Handler;
    public bool HandlerInteractable;
    public ScrollRect? Scroll;
    public bool ScrollInteractable;
    public SelectableState State;
    public Graphic? TintTarget;
    public Color Tint;

    public static UiFrame Root(UiRect canvasRect, float scaleFactor) => new()
    {
        Local = canvasRect,
        Scale = Vector2.One,
        ScaleFactor = scaleFactor,
        Alpha = 1f,
        Interactable = true,
        Blocks = true,
        Tint = Color.White,
    };

    /// <summary>The frame of a child placed at <paramref name="local"/>, scaled about its pivot.</summary>
    public readonly UiFrame Enter(UiRect local, Vector2 pivot, Vector2 scale)
    {
        var child = this;
        var pivotPoint = local.Position + pivot * local.Size;
        child.Origin = Origin + Scale * pivotPoint * (Vector2.One - scale);
        child.Scale = Scale * scale;
        child.Local = local;
        return child;
    }

    public readonly UiRect ToReference(UiRect local) =>
        UiRect.FromCorners(Origin + Scale * local.Position, Origin + Scale * (local.Position + local.Size));

    public readonly UiRect ToScreen(UiRect reference) =>
        new(reference.X * ScaleFactor, reference.Y * ScaleFactor, reference.Width * ScaleFactor, reference.Height * ScaleFactor);

    public readonly Vector2 PixelScale => Scale * ScaleFactor;
}
