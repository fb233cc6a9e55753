using System.Collections.Concurrent;
using System.Numerics;
using Ramparts.Game.Boosters.Pictures;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tutorials;

/// <summary>
/// The tutorial's pointing hand, painted in code: an index finger reaching to one corner of the picture, where the
/// fingertip is, with the fist and cuff behind it. Four mirrored copies, one per facing, painted once per run.
/// </summary>
public static class TutorHandPicture
{
    public const int Size = 128;
    private static readonly ConcurrentDictionary<int, Picture> Painted = new();
    private static readonly Color Outline = new(0.16f, 0.1f, 0.05f);
    private static readonly Color Skin = new(1f, 0.86f, 0.7f);
    private static readonly Color Cuff = new(0.95f, 0.95f, 1f);

    /// <summary>The hand with its fingertip at the top-left corner, mirrored across x and/or y when not facing that way.</summary>
    public static Picture Get(bool facesRight, bool facesDown) =>
        Painted.GetOrAdd((facesRight ? 1 : 0) + (facesDown ? 2 : 0), key => Paint(key, facesRight, facesDown));

    private static Picture Paint(int key, bool facesRight, bool facesDown)
    {
        var painter = new IconPainter(Size);
        Vector2 P(float x, float y) => new(facesRight ? x : 1f - x, facesDown ? y : 1f - y);
        // Dark shapes a little larger first, the light ones over them: an outline that reads on any background.
        Shapes(painter, P, Outline, 0.06f);
        Shapes(painter, P, Skin, 0f);
        painter.Stroke(P(0.8f, 0.8f), P(0.93f, 0.93f), 0.2f, Cuff);
        return new Picture("Tutor Hand " + key, Size, Size, painter.ToBytes());
    }

    private static void Shapes(IconPainter painter, Func<float, float, Vector2> p, Color color, float grow)
    {
        painter.Stroke(p(0.1f, 0.1f), p(0.5f, 0.5f), 0.15f + grow, color);
        painter.Disc(p(0.62f, 0.62f), 0.21f + grow / 2f, color);
        painter.Stroke(p(0.45f, 0.66f), p(0.56f, 0.8f), 0.13f + grow, color);
        painter.Stroke(p(0.66f, 0.42f), p(0.8f, 0.55f), 0.13f + grow, color);
        painter.Stroke(p(0.8f, 0.8f), p(0.93f, 0.93f), 0.2f + grow, color);
    }

    /// <summary>A bold arrow pointing right: which way to swipe the battlefield.</summary>
    public static Picture Arrow => arrow ??= PaintArrow();

    private static Picture? arrow;

    private static Picture PaintArrow()
    {
        var painter = new IconPainter(Size);
        foreach (var (color, grow) in new[] { (Outline, 0.05f), (new Color(1f, 0.82f, 0.2f), 0f) })
        {
            painter.Box(new Vector2(0.08f - grow, 0.4f - grow), new Vector2(0.6f, 0.6f + grow), color);
            painter.Polygon(color, new Vector2(0.52f - grow, 0.18f - grow * 2f), new Vector2(0.95f + grow, 0.5f), new Vector2(0.52f - grow, 0.82f + grow * 2f));
        }
        return new Picture("Tutor Arrow", Size, Size, painter.ToBytes());
    }
}
