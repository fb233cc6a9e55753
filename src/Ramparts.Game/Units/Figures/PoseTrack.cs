namespace Ramparts.Game.Units.Figures;

/// <summary>
/// Keyed values of one channel over a clip's normalised time. Between keys the curve is a cubic with smooth
/// tangents, flat at turning points so holds and extremes do not overshoot, and fastest between them, so a swing
/// keyed through its middle passes it at full speed.
/// </summary>
internal sealed class PoseTrack
{
    private readonly float[] times;
    private readonly float[] values;
    private readonly float[] tangents;

    /// <summary>Keys as pairs of time and value, times rising from 0 to 1.</summary>
    public PoseTrack(PoseChannel channel, params float[] keys)
    {
        Channel = channel;
        var count = keys.Length / 2;
        times = new float[count];
        values = new float[count];
        for (var i = 0; i < count; i++) (times[i], values[i]) = (keys[2 * i], keys[2 * i + 1]);
        tangents = new float[count];
        for (var i = 1; i < count - 1; i++) tangents[i] = Tangent(i);
    }

    public PoseChannel Channel { get; }

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        var last = times.Length - 1;
        if (t >= times[last]) return values[last];
        var i = 0;
        while (t > times[i + 1]) i++;
        var span = times[i + 1] - times[i];
        if (span <= 0f) return values[i + 1];
        var s = (t - times[i]) / span;
        return Hermite(values[i], tangents[i] * span, values[i + 1], tangents[i + 1] * span, s);
    }

    private float Tangent(int i)
    {
        var before = values[i] - values[i - 1];
        var after = values[i + 1] - values[i];
        if (before * after <= 0f) return 0f;
        return (values[i + 1] - values[i - 1]) / (times[i + 1] - times[i - 1]);
    }

    private static float Hermite(float p0, float m0, float p1, float m1, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * p0 + (s3 - 2 * s2 + s) * m0 + (-2 * s3 + 3 * s2) * p1 + (s3 - s2) * m1;
    }
}
