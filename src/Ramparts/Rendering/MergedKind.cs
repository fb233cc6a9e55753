using System.Numerics;
using Raylib_cs;
using Color = Ramparts.Platform.Mathematics.Color;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// The shapes of one mesh this frame, and the chunks their world-space vertices are written into. A chunk holds
/// whole pieces: the whole mesh, or for a box one face of four corners, so that faces turned away need not be sent.
/// </summary>
public sealed unsafe class MergedKind : IDisposable
{
    private const int MaxVertices = ushort.MaxValue;
    private const int FaceCorners = 4;
    private const int FaceIndices = 6;

    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly ushort[] pieceIndices;
    private readonly bool cullsFaces;
    private readonly int pieceVertices;
    private readonly int piecesPerChunk;
    private readonly List<Mesh> chunks = new();
    private Matrix4x4[] models = new Matrix4x4[64];
    private uint[] colours = new uint[64];

    /// <param name="cullsFaces">The mesh is six faces of four corners each in the order +x, -x, +y, -y, +z, -z (a box).</param>
    public MergedKind(MeshData data, bool cullsFaces)
    {
        positions = data.Positions.ToArray();
        normals = data.Normals.ToArray();
        this.cullsFaces = cullsFaces;
        // Every face of a box has the same triangles relative to its first corner.
        pieceIndices = cullsFaces ? data.Indices.Take(FaceIndices).ToArray() : data.Indices.ToArray();
        pieceVertices = cullsFaces ? FaceCorners : positions.Length;
        piecesPerChunk = MaxVertices / pieceVertices;
    }

    public int Count;

    public void Add(in Matrix4x4 model, Color color)
    {
        if (Count == models.Length)
        {
            Array.Resize(ref models, Count * 2);
            Array.Resize(ref colours, Count * 2);
        }
        models[Count] = model;
        colours[Count] = Pack(color);
        Count++;
    }

    /// <summary>Fills and draws as many chunks as this frame's shapes need; returns the number of draw calls.</summary>
    public int Draw(MergedShader shader, in ViewBasis view)
    {
        var calls = 0;
        var chunk = 0;
        var pieces = 0;
        var mesh = default(Mesh);
        for (var i = 0; i < Count; i++)
        {
            if (pieces == 0) mesh = Chunk(chunk);
            pieces += cullsFaces ? WriteFacingFaces(i, mesh, pieces, view) : WriteWhole(i, mesh, pieces);
            if (pieces + (cullsFaces ? 6 : 1) <= piecesPerChunk) continue;
            Flush(mesh, pieces, shader);
            (calls, chunk, pieces) = (calls + 1, chunk + 1, 0);
        }
        if (pieces == 0) return calls;
        Flush(mesh, pieces, shader);
        return calls + 1;
    }

    private int WriteWhole(int i, Mesh mesh, int at)
    {
        var m = models[i];
        var normal = NormalBasis(m);
        Write(m, normal, colours[i], mesh, at * pieceVertices, 0, positions.Length);
        return 1;
    }

    /// <summary>Writes the faces of box <paramref name="i"/> that turn towards the eye; returns how many.</summary>
    private int WriteFacingFaces(int i, Mesh mesh, int at, in ViewBasis view)
    {
        var m = models[i];
        var normal = NormalBasis(m);
        // A mirrored box has its corners wound the other way, so the renderer's own culling decides as it always has.
        var mirrored = m.GetDeterminant() < 0f;
        var toEye = view.Camera.Orthographic ? -view.Forward * 1e6f : view.Position - m.Translation;
        var written = 0;
        for (var face = 0; face < BoxFaces.Count; face++)
        {
            if (!mirrored && !BoxFaces.TowardsEye(m, face, toEye)) continue;
            Write(m, normal, colours[i], mesh, (at + written) * FaceCorners, face * FaceCorners, FaceCorners);
            written++;
        }
        return written;
    }

    private Mesh Chunk(int index)
    {
        while (chunks.Count <= index) chunks.Add(NewChunk());
        return chunks[index];
    }

    private Mesh NewChunk()
    {
        var mesh = new Mesh { VertexCount = piecesPerChunk * pieceVertices, TriangleCount = piecesPerChunk * pieceIndices.Length / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        for (var i = 0; i < piecesPerChunk; i++)
            for (var j = 0; j < pieceIndices.Length; j++)
                mesh.Indices[i * pieceIndices.Length + j] = (ushort)(pieceIndices[j] + i * pieceVertices);
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    private void Flush(Mesh mesh, int pieces, MergedShader shader)
    {
        var vertices = pieces * pieceVertices;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 12, 0);
        Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * 12, 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        mesh.TriangleCount = pieces * pieceIndices.Length / 3;
        Raylib.DrawMesh(mesh, shader.Material, Matrix4x4.Identity);
    }

    /// <summary>
    /// Rows of the matrix are the images of the local axes; dividing by their squared length is the inverse-transpose
    /// of a rotation times a scale, which keeps normals right under uneven scale.
    /// </summary>
    private static Matrix4x4 NormalBasis(in Matrix4x4 m)
    {
        var ax = new Vector3(m.M11, m.M12, m.M13);
        var ay = new Vector3(m.M21, m.M22, m.M23);
        var az = new Vector3(m.M31, m.M32, m.M33);
        ax /= MathF.Max(ax.LengthSquared(), 1e-12f);
        ay /= MathF.Max(ay.LengthSquared(), 1e-12f);
        az /= MathF.Max(az.LengthSquared(), 1e-12f);
        return new Matrix4x4(ax.X, ax.Y, ax.Z, 0, ay.X, ay.Y, ay.Z, 0, az.X, az.Y, az.Z, 0, 0, 0, 0, 1);
    }

    private void Write(in Matrix4x4 m, in Matrix4x4 normal, uint colour, Mesh mesh, int at, int first, int count)
    {
        var p = (Vector3*)mesh.Vertices + at;
        var n = (Vector3*)mesh.Normals + at;
        var c = (uint*)mesh.Colors + at;
        for (var v = 0; v < count; v++)
        {
            p[v] = Vector3.Transform(positions[first + v], m);
            n[v] = Vector3.Normalize(Vector3.TransformNormal(normals[first + v], normal));
            c[v] = colour;
        }
    }

    private static uint Pack(Color color)
    {
        var rl = Colors.ToRaylib(color);
        return (uint)(rl.R | rl.G << 8 | rl.B << 16 | rl.A << 24);
    }

    public void Dispose()
    {
        foreach (var mesh in chunks) Raylib.UnloadMesh(mesh);
    }
}
