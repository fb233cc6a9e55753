namespace Ramparts.Game.Units.Figures;

/// <summary>Proportions of the humanoid at height 1, in rig units (the skeleton's scale multiplies them).</summary>
public static class FigureRig
{
    public const float HipsY = 0.9f;
    public const float HipJointY = -0.04f;
    public const float HipJointX = 0.11f;
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.44f;
    public const float SpineY = 0.06f;
    public const float TorsoHeight = 0.52f;
    public const float ShoulderY = 0.46f;
    public const float ShoulderX = 0.27f;
    public const float NeckY = 0.53f;
    public const float HeadSize = 0.3f;
    public const float UpperArmLength = 0.3f;
    public const float ForearmLength = 0.28f;
    public const float TorsoDepth = 0.26f;

    /// <summary>Top of the head above the feet.</summary>
    public const float Height = HipsY + SpineY + NeckY + HeadSize * 1.05f;
    /// <summary>How high the body's middle lies above the ground when the figure lies flat (half the torso's depth).</summary>
    public const float LyingLift = TorsoDepth * 0.55f;
    /// <summary>How far the hips drop to sit on the ground.</summary>
    public const float SittingDrop = HipsY - 0.14f;
}
