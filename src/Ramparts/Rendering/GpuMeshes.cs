/*
 * Builds every MeshKind's shape in the constructor, copies it into native memory and uploads it,
 * then serves it by kind until Dispose. The constructor and Dispose both need raylib's graphics
 * context, so the window must be open for each.
 */
using Raylib_cs;
using Ramparts.Platform.Rendering;

namespace Ramparts.Desktop.Rendering;

/// <summary>The built-in shapes uploaded to the GPU once, at start; every renderer of a kind shares its mesh.</summary>
public sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>
    /// Indexed by the enum's numeric value, so MeshKind must run from 0 without gaps.
    /// </summary>
    private readonly Mesh[] meshes = new Mesh[Enum.GetValues<MeshKind>().Length];

    public GpuMeshes()
    {
        foreach (var kind in Enum.GetValues<MeshKind>()) meshes[(int)kind] = Upload(MeshFactory.Build(kind));
    }

    /// <summary>
    /// The returned struct is a copy that shares its buffers with this table, so callers must not
    /// unload it.
    /// </summary>
    public Mesh this[MeshKind kind] => meshes[(int)kind];

    public void Dispose()
    {
        for (var i = 0; i < meshes.Length; i++) Raylib.UnloadMesh(meshes[i]);
    }

    private static Mesh Upload(MeshData data)
    {
        // The counts come first because the Alloc calls size their buffers from them.
        var mesh = new Mesh { VertexCount = data.VertexCount, TriangleCount = data.TriangleCount };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (var i = 0; i < data.VertexCount; i++)
        {
            Put3(mesh.Vertices, i, data.Positions[i]);
            Put3(mesh.Normals, i, data.Normals[i]);
            mesh.TexCoords[i * 2] = data.TexCoords[i].X;
            mesh.TexCoords[i * 2 + 1] = data.TexCoords[i].Y;
        }
        for (var i = 0; i < data.Indices.Count; i++) mesh.Indices[i] = data.Indices[i];
        // Passed by ref because uploading writes the GPU ids into the struct; false asks for
        // static buffers, as the vertices do not change afterwards.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Put3(float* target, int index, System.Numerics.Vector3 v)
    {
        target[index * 3] = v.X;
        target[index * 3 + 1] = v.Y;
        target[index * 3 + 2] = v.Z;
    }
}
