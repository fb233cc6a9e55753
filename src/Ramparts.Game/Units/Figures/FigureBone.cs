namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The joints of the humanoid rig, each an empty object named after its value with the visible part under it.
/// At rest every joint has no rotation: limbs hang straight down and the figure faces its local +z.
/// </summary>
public enum FigureBone
{
    Skeleton,
    Hips,
    Spine,
    Head,
    UpperArmL,
    UpperArmR,
    ForearmL,
    ForearmR,
    HandL,
    HandR,
    ThighL,
    ThighR,
    ShinL,
    ShinR,
}
