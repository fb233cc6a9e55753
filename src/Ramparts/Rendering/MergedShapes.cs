using System.Numerics;
using Raylib_cs;
using Ramparts.Platform.Rendering;
using Color = Ramparts.Platform.Mathematics.Color;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// Plain lit, opaque shapes of one frame, merged into a few big meshes per mesh kind and detail: the CPU moves every
/// vertex into world space and the GPU draws each chunk in one call.
/// PERF: under software OpenGL an instanced draw costs more per part than moving the part's vertices on the CPU
/// (about 1.5 ms for 4,000 parts) and drawing a few big meshes: the render benchmark's frame is about 10% shorter.
/// What is left costs by the vertex, so small round shapes take coarser meshes and boxes send only the faces that
/// turn towards the eye.
/// </summary>
public sealed class MergedShapes : IDisposable
{
    private readonly MergedKind[] kinds;

    public MergedShapes()
    {
        var meshKinds = Enum.GetValues<MeshKind>();
        kinds = new MergedKind[meshKinds.Length * ShapeDetails.Count];
        foreach (var kind in meshKinds)
            foreach (var detail in Enum.GetValues<ShapeDetail>())
                kinds[(int)kind * ShapeDetails.Count + (int)detail] = new MergedKind(MeshFactory.Build(kind, detail), cullsFaces: kind == MeshKind.Box);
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

    public void Add(MeshKind kind, ShapeDetail detail, in Matrix4x4 model, Color color) => kinds[Slot(kind, detail)].Add(model, color);

    /// <summary>Draws every kind's chunks as seen from the view; returns the number of draw calls.</summary>
    public int Draw(MergedShader shader, in ViewBasis view)
    {
        var calls = 0;
        foreach (var k in kinds) calls += k.Draw(shader, view);
        return calls;
    }

    public void Dispose()
    {
        foreach (var k in kinds) k.Dispose();
    }

    // Boxes look the same at every detail; their slots stay empty but for the full one.
    private static int Slot(MeshKind kind, ShapeDetail detail) =>
        (int)kind * ShapeDetails.Count + (kind is MeshKind.Box or MeshKind.Quad ? 0 : (int)detail);
}
