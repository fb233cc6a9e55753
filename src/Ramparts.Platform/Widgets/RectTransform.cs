using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// Placement of an interface element inside its parent's rectangle. All interface coordinates have their origin
/// at the top-left with y down, in the canvas's reference units. Anchors and pivot run 0..1 across the parent
/// (anchors) or this element (pivot); <see cref="AnchoredPosition"/> is the pivot's offset from the anchor point.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size added to the anchors' span; with equal anchors it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    /// <summary>Extra scale of this element and its children (pulses, pops).</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The rectangle in canvas reference units, as last laid out.</summary>
    public UiRect Rect { get; internal set; }
    /// <summary>The rectangle in screen pixels, as last laid out.</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>The rectangle in the parent's units before this element's own <see cref="Scale"/>; children are placed in it.</summary>
    internal UiRect LocalRect;
    /// <summary>Screen pixels per local unit inside this element (canvas scale times every scale down to here).</summary>
    internal Vector2 PixelScale = Vector2.One;

    protected internal override void OnEnable() => World.Ui.Attach(this);
    protected internal override void OnDisable() => World.Ui.Detach(this);

    public void SetSize(float width, float height) => SizeDelta = new Vector2(width, height);

    /// <summary>Stretches over the whole parent with the given inset.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each way) and places the element by offset.</summary>
    public void Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = offset;
        SizeDelta = size;
    }
}

/// <summary>An axis-aligned rectangle, top-left origin, y down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        return new UiRect(x, y, MathF.Max(0, MathF.Min(Right, other.Right) - x), MathF.Max(0, MathF.Min(Bottom, other.Bottom) - y));
    }

    /// <summary>The rectangle spanned by two opposite corners in any order (mirrored elements give swapped corners).</summary>
    public static UiRect FromCorners(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
}
