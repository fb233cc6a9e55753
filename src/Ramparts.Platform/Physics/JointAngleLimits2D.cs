namespace Ramparts.Platform.Physics;

/// <summary>The range of a hinge's angle, in degrees. A value: change a copy and write it back through <see cref="HingeJoint2D.Limits"/>.</summary>
public record struct JointAngleLimits2D(float Min, float Max)
{
    /// <summary>Clamps an angle into the range; a range given the wrong way round is read with its ends swapped.</summary>
    public readonly float Clamp(float angle) => Math.Clamp(angle, MathF.Min(Min, Max), MathF.Max(Min, Max));
}
