using System.Numerics;
using Raylib_cs;

namespace Ramparts.Desktop.Rendering;

/// <summary>Textured quads through raylib's batched immediate mode, for sprites, world text and trails.</summary>
public static class ImmediateQuads
{
    public static void Begin(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Corners in order top-left, bottom-left, bottom-right, top-right; uv (u0, v0) top-left to (u1, v1) bottom-right.</summary>
    public static void Quad(Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector4 uv, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(topLeft, uv.X, uv.Y);
        Vertex(bottomLeft, uv.X, uv.W);
        Vertex(bottomRight, uv.Z, uv.W);
        Vertex(topRight, uv.Z, uv.Y);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
