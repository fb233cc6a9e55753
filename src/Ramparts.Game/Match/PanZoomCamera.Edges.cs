using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Match;

// Scrolling with the pointer resting at the left or right edge of the window, and limits that keep the view's edges
// on the field: the wider the zoom, the nearer the middle the camera must stay, so no view shows the end of the world.
public sealed partial class PanZoomCamera
{
    /// <summary>Resting the pointer this close to the left or right edge of the window pans that way.</summary>
    public bool EdgeScrolling { get; set; }
    /// <summary>Width in pixels of the band along each edge that scrolls.</summary>
    public float EdgeBand { get; set; } = 8f;
    /// <summary>
    /// Half the width of the battlefield at the zoom plane; the view's edges stay within it (the camera is kept nearer
    /// the middle as the zoom widens). Infinite leaves only <see cref="MinX"/> and <see cref="MaxX"/>.
    /// </summary>
    public float FieldHalfWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The leftmost x the camera may take at the zoom it is easing to.</summary>
    public float LimitLeft => MathF.Min(MathF.Max(MinX, -FieldRoom()), MaxX);
    /// <summary>The rightmost x the camera may take at the zoom it is easing to.</summary>
    public float LimitRight => MathF.Max(MathF.Min(MaxX, FieldRoom()), LimitLeft);

    /// <summary>Half the width the camera sees on the battlefield at the zoom it is easing to.</summary>
    public float HalfViewWidth => view == null ? 0f : view.HalfWidthAt(targetZoom);

    // How far from the middle the camera may go before its view passes the field's end.
    private float FieldRoom() => float.IsInfinity(FieldHalfWidth) ? float.PositiveInfinity : MathF.Max(FieldHalfWidth - HalfViewWidth, 0f);

    private void ScrollAtEdges(Camera camera, float dt)
    {
        var input = World.Input;
        if (!EdgeScrolling || !PanRight || IsDragging || input.PointerHeld || !input.HasPointer || !World.ApplicationFocused) return;
        var (x, y) = (input.PointerPosition.X, input.PointerPosition.Y);
        var (width, height) = (camera.PixelWidth, camera.PixelHeight);
        if (y < 0f || y >= height || x < 0f || x >= width) return;
        var direction = (x >= width - EdgeBand ? 1f : 0f) - (x < EdgeBand ? 1f : 0f);
        if (direction == 0f) return;
        target.X += direction * KeyboardPanSpeed * 1.5f * dt;
        PannedByPlayer = true;
    }
}
