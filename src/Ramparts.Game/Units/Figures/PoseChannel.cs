namespace Ramparts.Game.Units.Figures;

/// <summary>
/// What a pose sets, in degrees unless noted. Limb swings are forward from hanging straight down; bends are the
/// elbow forward and the knee back; a weapon's angle is its elevation in the torso's frame (0 points forward,
/// 90 up, 180 back), whatever the arm is doing.
/// </summary>
internal enum PoseChannel
{
    /// <summary>The whole body turned about the feet; negative falls backwards.</summary>
    BodyPitch,
    /// <summary>The whole body raised, in rig units.</summary>
    BodyLift,
    /// <summary>The hips lowered, in rig units (negative is down).</summary>
    HipsDrop,
    Spine,
    Head,
    ArmL,
    ArmR,
    ArmOutL,
    ArmOutR,
    ForearmL,
    ForearmR,
    WeaponL,
    WeaponR,
    ThighL,
    ThighR,
    ShinL,
    ShinR,
    Count,
}
