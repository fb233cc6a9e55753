/*
 * Stateless arithmetic on a row's padding, spacing and alignment. FittedWidth narrows the
 * rectangle with Inner, has ChildrenWidth size the children against the result, then adds the side
 * padding back. The two factor methods turn an alignment into 0, 0.5 or 1 for their axis, with the
 * middle as the fallback.
 */
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>The arithmetic of <see cref="HorizontalLayout"/>: padding, the children's total width, alignment.</summary>
internal static class RowLayout
{
    /// <summary>
    /// Padding larger than the rectangle gives zero size, never negative, but the origin still
    /// moves by the full padding.
    /// </summary>
    public static UiRect Inner(HorizontalLayout row, UiRect rect) => new(
        rect.X + row.PaddingLeft,
        rect.Y + row.PaddingTop,
        MathF.Max(0f, rect.Width - row.PaddingLeft - row.PaddingRight),
        MathF.Max(0f, rect.Height - row.PaddingTop - row.PaddingBottom));

    /// <summary>Widths of the active children with a placement (sized against the padded rectangle), plus the spacing between them.</summary>
    public static float ChildrenWidth(HorizontalLayout row, Transform parent, UiNodeTable nodes, UiRect inner)
    {
        var total = 0f;
        var count = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy || nodes.Get(child)?.Rect is not { } rt) continue;
            total += RectMath.SizeIn(rt, inner).X;
            count++;
        }
        // Spacing goes only between counted children: widths 50, 50, 50 with spacing 10 give 150 +
        // 20 = 170. Without the zero case an empty row would be -10 wide.
        return count == 0 ? 0f : total + row.Spacing * (count - 1);
    }

    public static float FittedWidth(HorizontalLayout row, Transform parent, UiNodeTable nodes, UiRect rect) =>
        row.PaddingLeft + ChildrenWidth(row, parent, nodes, Inner(row, rect)) + row.PaddingRight;

    public static float HorizontalFactor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };

    public static float VerticalFactor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };
}
