/*
 * Builds camera-facing ribbons from recorded trail points and sends them to raylib's immediate
 * mode. Draw opens one batch, DrawOne pairs neighbouring points, and Segment turns a pair into a
 * quad through Corner, which therefore has to run between Begin and End. Age is the blend factor
 * throughout: 0 gives StartWidth and full alpha, 1 gives EndWidth and EndAlpha.
 */
using System.Numerics;
using Raylib_cs;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Desktop.Rendering;

/// <summary>Draws each trail as a ribbon that turns its flat side to the camera, narrowing and fading to the tail.</summary>
public sealed class TrailPass
{
    private readonly Texture2D white;

    public TrailPass(Texture2D white) => this.white = white;

    public void Draw(RenderList<TrailRenderer> trails, in ViewBasis view)
    {
        ImmediateQuads.Begin(white.Id);
        for (var i = 0; i < trails.Count; i++)
            if (trails[i].PointCount > 0 && trails[i].IsSeenBy(view.Camera)) DrawOne(trails[i], view);
        ImmediateQuads.End();
    }

    private static void DrawOne(TrailRenderer trail, in ViewBasis view)
    {
        var head = trail.Transform.Position;
        // Point 0 must exist; Draw checks PointCount before calling.
        var previous = trail.GetPoint(0);
        var previousAge = trail.GetAge(0);
        // Runs one step past the last point to join the ribbon to the object's current position at
        // age 0: three points give segments 0-1, 1-2 and 2-head.
        for (var i = 1; i <= trail.PointCount; i++)
        {
            var point = i < trail.PointCount ? trail.GetPoint(i) : head;
            var age = i < trail.PointCount ? trail.GetAge(i) : 0f;
            Segment(trail, view, previous, previousAge, point, age);
            previous = point;
            previousAge = age;
        }
    }

    private static void Segment(TrailRenderer trail, in ViewBasis view, Vector3 from, float fromAge, Vector3 to, float toAge)
    {
        var along = to - from;
        // Points closer than 1e-5 give no usable direction.
        if (along.LengthSquared() < 1e-10f) return;
        // Perpendicular to both the segment and the line of sight, so the quad's flat side faces
        // the camera.
        var side = Vector3.Cross(along, view.Position - to);
        // Seen end-on, the cross product is near zero and normalizing it could give NaN corners.
        if (side.LengthSquared() < 1e-10f) return;
        side = Vector3.Normalize(side);
        var fromHalf = side * Width(trail, fromAge) * 0.5f;
        var toHalf = side * Width(trail, toAge) * 0.5f;
        var fromColour = Colors.ToRaylib(trail.Color, MathUtil.LerpUnclamped(1f, trail.EndAlpha, fromAge));
        var toColour = Colors.ToRaylib(trail.Color, MathUtil.LerpUnclamped(1f, trail.EndAlpha, toAge));
        // The corners go round the quad's edge; swapping two would make it cross itself.
        Corner(from + fromHalf, fromColour, 0, 0);
        Corner(from - fromHalf, fromColour, 0, 1);
        Corner(to - toHalf, toColour, 1, 1);
        Corner(to + toHalf, toColour, 1, 0);
    }

    private static float Width(TrailRenderer trail, float age) => MathUtil.LerpUnclamped(trail.StartWidth, trail.EndWidth, age);

    private static void Corner(Vector3 p, Raylib_cs.Color colour, float u, float v)
    {
        // Colour and texture coordinate come first because rlgl attaches the current ones to the
        // vertex when it is issued.
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
