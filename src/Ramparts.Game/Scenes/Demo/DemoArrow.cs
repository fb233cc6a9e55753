using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes.Demo;

/// <summary>Flies an arrow along an arc between two points again and again, turned along its path.</summary>
public sealed class DemoArrow : Component
{
    private float t;

    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float Height { get; set; } = 8f;
    public float FlightTime { get; set; } = 2.2f;

    protected override void Update()
    {
        t += Time.DeltaTime / FlightTime;
        if (t > 1f)
        {
            t -= 1f;
            // A new shot: without this the ribbon would join the end of the last flight to the start of this one.
            GetComponent<TrailRenderer>()?.Clear();
        }
        var here = PointAt(t);
        var ahead = PointAt(t + 0.01f);
        Transform.Position = here;
        if (Vector3.DistanceSquared(here, ahead) > 1e-8f) Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(ahead - here), Vector3.UnitY);
    }

    private Vector3 PointAt(float s) => Vector3.Lerp(From, To, s) + new Vector3(0, 4f * Height * s * (1f - s), 0);
}
