namespace Ramparts.Platform.Tweening;

/// <summary>Shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    InCubic,
    OutCubic,
    InOutCubic,
    OutBack,
    InOutSine,
}

public static class Easing
{
    /// <summary>Eased progress for <paramref name="t"/> in 0..1; 0 maps to 0 and 1 to 1 for every curve.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InCubic => t * t * t,
        Ease.OutCubic => OutCubic(t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
        Ease.OutBack => OutBack(t),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        _ => t,
    };

    private static float Cube(float x) => x * x * x;

    private static float OutCubic(float t) => 1f - Cube(1f - t);

    // The usual overshoot constant: peaks about 10 % past the end value before settling.
    private static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
