using System.Numerics;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>
/// A ribbon behind a moving object (an arrow's streak). The object's world position is recorded in its late
/// step into a fixed ring of points; points older than <see cref="Lifetime"/> seconds of game time fall away.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector3[] points = new Vector3[64];
    private double[] stamps = new double[64];
    private int oldest;

    /// <summary>How long a point stays, in seconds.</summary>
    public float Lifetime { get; set; } = 0.3f;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Alpha at the tail, as a share of <see cref="Color"/>'s alpha.</summary>
    public float EndAlpha { get; set; }
    /// <summary>Distance the object must move before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;
    public bool Emitting { get; set; } = true;

    public int PointCount { get; private set; }

    /// <summary>Recorded point <paramref name="index"/>, 0 the oldest.</summary>
    public Vector3 GetPoint(int index) => points[(oldest + index) % points.Length];

    /// <summary>0 for a point recorded now, 1 for one about to fall away.</summary>
    public float GetAge(int index)
    {
        var stamp = stamps[(oldest + index) % stamps.Length];
        return Lifetime <= 0f ? 1f : MathUtil.Clamp01((float)((World.Time.Time - stamp) / Lifetime));
    }

    public void Clear()
    {
        PointCount = 0;
        oldest = 0;
    }

    protected internal override void LateUpdate()
    {
        DropExpired(World.Time.Time);
        if (!Emitting) return;
        var position = Transform.Position;
        if (PointCount > 0 && Vector3.DistanceSquared(GetPoint(PointCount - 1), position) < MinVertexDistance * MinVertexDistance) return;
        Record(position, World.Time.Time);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        points = new Vector3[points.Length];
        stamps = new double[stamps.Length];
        Clear();
    }

    private protected override void AddTo(RenderRegistry registry) => registry.Trails.Add(this);
    private protected override void RemoveFrom(RenderRegistry registry) => registry.Trails.Remove(this);

    private void DropExpired(double now)
    {
        while (PointCount > 0 && now - stamps[oldest] > Lifetime)
        {
            oldest = (oldest + 1) % points.Length;
            PointCount--;
        }
    }

    private void Record(Vector3 position, double now)
    {
        if (PointCount == points.Length)
        {
            // The ring is full: the oldest point gives way, so a long trail is cut rather than grown.
            oldest = (oldest + 1) % points.Length;
            PointCount--;
        }
        var slot = (oldest + PointCount) % points.Length;
        points[slot] = position;
        stamps[slot] = now;
        PointCount++;
    }
}
