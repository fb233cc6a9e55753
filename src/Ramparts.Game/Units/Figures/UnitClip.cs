namespace Ramparts.Game.Units.Figures;

/// <summary>An animation event of a clip: the operation called on the unit's components at a normalised time.</summary>
public readonly record struct UnitClipEvent(float Time, string Operation);

/// <summary>
/// One clip of a unit's controller: its length at speed 1, whether it loops, the float parameter that scales its
/// speed, the motion the poser plays for it and the events it calls.
/// </summary>
public sealed record UnitClip(float Length, bool Loop, PoseKind Pose, string? SpeedParameter = null, params UnitClipEvent[] Events);
