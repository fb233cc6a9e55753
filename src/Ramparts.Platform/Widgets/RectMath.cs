using System.Numerics;

namespace Ramparts.Platform.Widgets;

/// <summary>Placement of an element in its parent's rectangle from anchors, pivot, position and size delta.</summary>
internal static class RectMath
{
    public static Vector2 SizeIn(RectTransform rt, UiRect parent) => new(
        MathF.Max(0f, (rt.AnchorMax.X - rt.AnchorMin.X) * parent.Width + rt.SizeDelta.X),
        MathF.Max(0f, (rt.AnchorMax.Y - rt.AnchorMin.Y) * parent.Height + rt.SizeDelta.Y));

    /// <summary>The pivot sits at the anchors' pivot-weighted point plus the anchored position.</summary>
    public static UiRect Place(RectTransform rt, UiRect parent)
    {
        var size = SizeIn(rt, parent);
        var anchor = Vector2.Lerp(rt.AnchorMin, rt.AnchorMax, rt.Pivot);
        var pivotPoint = parent.Position + anchor * parent.Size + rt.AnchoredPosition;
        var topLeft = pivotPoint - rt.Pivot * size;
        return new UiRect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>The same rectangle at a new width, its pivot kept in place.</summary>
    public static UiRect WithWidth(UiRect rect, Vector2 pivot, float width)
    {
        var pivotX = rect.X + pivot.X * rect.Width;
        return new UiRect(pivotX - pivot.X * width, rect.Y, width, rect.Height);
    }
}
