using System.Numerics;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// A shape's vertices and triangles in managed memory, built once and uploaded. Triangles are built facing
/// outward by the right-hand rule and then reversed, because the view mirrors z on its way into OpenGL.
/// </summary>
public sealed class MeshData
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<ushort> indices = new();

    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<Vector2> TexCoords => uvs;
    public IReadOnlyList<ushort> Indices => indices;
    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    public ushort AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return (ushort)(positions.Count - 1);
    }

    /// <summary>Adds a triangle whose corners run counter-clockwise seen from outside (right-hand rule).</summary>
    public void AddOutwardTriangle(ushort a, ushort b, ushort c)
    {
        // Stored reversed: mirroring z in the view turns it back to counter-clockwise on screen.
        indices.Add(a);
        indices.Add(c);
        indices.Add(b);
    }

    public void AddOutwardQuad(ushort a, ushort b, ushort c, ushort d)
    {
        AddOutwardTriangle(a, b, c);
        AddOutwardTriangle(a, c, d);
    }
}
