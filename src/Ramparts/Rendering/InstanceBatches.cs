using System.Numerics;
using Raylib_cs;
using Ramparts.Platform.Rendering;
using Color = Ramparts.Platform.Mathematics.Color;

namespace Ramparts.Desktop.Rendering;

/// <summary>What instances must share to be drawn by one call.</summary>
public readonly record struct BatchKey(MeshKind Mesh, bool Unlit, bool Transparent, bool SoftDisc, uint TextureId);

/// <summary>The matrices of every instance of one batch this frame, colour packed in the bottom row.</summary>
public sealed class InstanceBatch
{
    public InstanceBatch(BatchKey key, Texture2D texture)
    {
        Key = key;
        Texture = texture;
    }

    public BatchKey Key { get; }
    public Texture2D Texture { get; }
    public Matrix4x4[] Matrices { get; private set; } = new Matrix4x4[64];
    public int Count { get; private set; }

    /// <summary>Adds an instance from its (row-vector) model matrix.</summary>
    public void Add(in Matrix4x4 model, Color color)
    {
        if (Count == Matrices.Length)
        {
            var grown = Matrices;
            Array.Resize(ref grown, Count * 2);
            Matrices = grown;
        }
        // PERF: raylib has no per-instance colour attribute; the shader reads it from the row that is always 0,0,0,1.
        var m = Matrix4x4.Transpose(model);
        m.M41 = color.R;
        m.M42 = color.G;
        m.M43 = color.B;
        m.M44 = color.A;
        Matrices[Count++] = m;
    }

    public void Clear() => Count = 0;
}

/// <summary>The batches of one camera's frame, reused from frame to frame.</summary>
public sealed class InstanceBatches
{
    private readonly List<InstanceBatch> batches = new();

    public int Count => batches.Count;
    public InstanceBatch this[int index] => batches[index];

    public InstanceBatch For(in BatchKey key, Texture2D texture)
    {
        for (var i = 0; i < batches.Count; i++)
            if (batches[i].Key == key) return batches[i];
        var batch = new InstanceBatch(key, texture);
        batches.Add(batch);
        return batch;
    }

    public void Clear()
    {
        for (var i = 0; i < batches.Count; i++) batches[i].Clear();
    }

    public int InstanceCount
    {
        get
        {
            var total = 0;
            for (var i = 0; i < batches.Count; i++) total += batches[i].Count;
            return total;
        }
    }
}
