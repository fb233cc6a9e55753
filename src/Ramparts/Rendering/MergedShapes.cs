using System.Numerics;
using Raylib_cs;
using Ramparts.Platform.Rendering;
using Color = Ramparts.Platform.Mathematics.Color;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// Plain lit, opaque shapes of one frame, merged into a few big meshes per mesh kind: the CPU moves every vertex
/// into world space and the GPU draws each chunk in one call.
/// PERF: under software OpenGL an instanced draw costs more per part than moving the part's vertices on the CPU
/// (about 1.5 ms for 4,000 parts) and drawing a few big meshes: the render benchmark's frame is about 10% shorter.
/// </summary>
public sealed unsafe class MergedShapes : IDisposable
{
    private const int MaxVertices = ushort.MaxValue;
    private readonly KindBatch[] kinds;

    public MergedShapes()
    {
        kinds = new KindBatch[Enum.GetValues<MeshKind>().Length];
        foreach (var kind in Enum.GetValues<MeshKind>()) kinds[(int)kind] = new KindBatch(MeshFactory.Build(kind));
    }

    public int Count
    {
        get
        {
            var total = 0;
            foreach (var k in kinds) total += k.Count;
            return total;
        }
    }

    public void Clear()
    {
        foreach (var k in kinds) k.Count = 0;
    }

    public void Add(MeshKind kind, in Matrix4x4 model, Color color) => kinds[(int)kind].Add(model, color);

    /// <summary>Draws every kind's chunks; returns the number of draw calls.</summary>
    public int Draw(MergedShader shader)
    {
        var calls = 0;
        foreach (var k in kinds) calls += k.Draw(shader);
        return calls;
    }

    public void Dispose()
    {
        foreach (var k in kinds) k.Dispose();
    }

    /// <summary>The shapes of one kind this frame, and the chunks they are written into.</summary>
    private sealed class KindBatch : IDisposable
    {
        private readonly Vector3[] positions;
        private readonly Vector3[] normals;
        private readonly ushort[] indices;
        private readonly int perChunk;
        private readonly List<Mesh> chunks = new();
        private Matrix4x4[] models = new Matrix4x4[64];
        private uint[] colours = new uint[64];

        public KindBatch(MeshData data)
        {
            positions = data.Positions.ToArray();
            normals = data.Normals.ToArray();
            indices = data.Indices.ToArray();
            perChunk = MaxVertices / positions.Length;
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

        public int Draw(MergedShader shader)
        {
            var calls = 0;
            for (var first = 0; first < Count; first += perChunk, calls++)
            {
                var used = Math.Min(perChunk, Count - first);
                var mesh = Chunk(first / perChunk);
                Fill(mesh, first, used);
                mesh.TriangleCount = used * indices.Length / 3;
                Raylib.DrawMesh(mesh, shader.Material, Matrix4x4.Identity);
            }
            return calls;
        }

        private Mesh Chunk(int index)
        {
            while (chunks.Count <= index) chunks.Add(NewChunk());
            return chunks[index];
        }

        private Mesh NewChunk()
        {
            var mesh = new Mesh { VertexCount = perChunk * positions.Length, TriangleCount = perChunk * indices.Length / 3 };
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocIndices();
            for (var i = 0; i < perChunk; i++)
                for (var j = 0; j < indices.Length; j++)
                    mesh.Indices[i * indices.Length + j] = (ushort)(indices[j] + i * positions.Length);
            Raylib.UploadMesh(ref mesh, true);
            return mesh;
        }

        private void Fill(Mesh mesh, int first, int used)
        {
            var p = (Vector3*)mesh.Vertices;
            var n = (Vector3*)mesh.Normals;
            var c = (uint*)mesh.Colors;
            for (var i = 0; i < used; i++) Write(models[first + i], colours[first + i], p, n, c, i * positions.Length);
            var vertices = used * positions.Length;
            Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 12, 0);
            Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * 12, 0);
            Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        }

        private void Write(in Matrix4x4 m, uint colour, Vector3* p, Vector3* n, uint* c, int at)
        {
            // Rows are the images of the local axes; dividing by their squared length is the inverse-transpose
            // of a rotation times a scale, which keeps normals right under uneven scale.
            var ax = new Vector3(m.M11, m.M12, m.M13);
            var ay = new Vector3(m.M21, m.M22, m.M23);
            var az = new Vector3(m.M31, m.M32, m.M33);
            ax /= MathF.Max(ax.LengthSquared(), 1e-12f);
            ay /= MathF.Max(ay.LengthSquared(), 1e-12f);
            az /= MathF.Max(az.LengthSquared(), 1e-12f);
            for (var v = 0; v < positions.Length; v++)
            {
                p[at + v] = Vector3.Transform(positions[v], m);
                var normal = normals[v];
                n[at + v] = Vector3.Normalize(ax * normal.X + ay * normal.Y + az * normal.Z);
                c[at + v] = colour;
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
}
