namespace Ramparts.Platform.Physics;

/// <summary>How a 2D body reads a force or torque.</summary>
public enum ForceMode2D
{
    /// <summary>Applied over the next physics step (newtons, or newton-metres for torque).</summary>
    Force,
    /// <summary>Applied at once (newton-seconds, or newton-metre-seconds for torque).</summary>
    Impulse,
}
