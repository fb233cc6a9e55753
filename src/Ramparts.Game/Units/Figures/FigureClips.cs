using static Ramparts.Game.Units.Figures.PoseChannel;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The keyed motions, timed against the events of the humanoid clips: the strike's blade is armed at 0.35 and
/// disarmed at 0.6 and passes its middle, level and fastest, at 0.475; the throw lets go at 0.5; the pick lands
/// at 0.5; the stun clip ends standing, where it calls OffStun. Weapon angles are in the torso's frame, so a
/// torso leaning forward tips the weapon further down.
/// </summary>
internal static class FigureClips
{
    private static PoseTrack T(PoseChannel channel, params float[] keys) => new(channel, keys);

    public static readonly PoseClip Strike = new(
        T(ArmR, 0f, 35f, 0.3f, 170f, 0.35f, 175f, 0.475f, 100f, 0.6f, 25f, 1f, 35f),
        T(ForearmR, 0f, 50f, 0.3f, 60f, 0.35f, 65f, 0.45f, 10f, 0.6f, 5f, 1f, 50f),
        T(WeaponR, 0f, 65f, 0.3f, 145f, 0.35f, 150f, 0.475f, 10f, 0.6f, -40f, 1f, 65f),
        T(Spine, 0f, 4f, 0.3f, -10f, 0.35f, -10f, 0.5f, 18f, 0.6f, 22f, 1f, 4f),
        T(Head, 0f, 0f, 0.3f, -8f, 0.55f, 10f, 1f, 0f),
        T(HipsDrop, 0f, 0f, 0.35f, 0f, 0.6f, -0.06f, 1f, 0f),
        T(ThighL, 0f, 8f, 0.3f, 12f, 0.6f, 30f, 1f, 8f),
        T(ThighR, 0f, -6f, 0.3f, -8f, 0.6f, -18f, 1f, -6f),
        T(ShinL, 0f, 10f, 0.6f, 18f, 1f, 10f),
        T(ShinR, 0f, 12f, 0.6f, 20f, 1f, 12f),
        T(ArmL, 0f, 45f, 0.5f, 55f, 1f, 45f),
        T(ForearmL, 0f, 65f, 1f, 65f),
        T(ArmOutL, 0f, 12f, 1f, 12f));

    public static readonly PoseClip Throw = new(
        T(ArmR, 0f, 20f, 0.3f, 190f, 0.5f, 75f, 0.65f, 40f, 1f, 25f),
        T(ForearmR, 0f, 45f, 0.3f, 40f, 0.5f, 5f, 1f, 35f),
        T(WeaponR, 0f, 60f, 0.3f, 12f, 0.5f, 0f, 0.65f, -15f, 1f, 50f),
        T(Spine, 0f, 3f, 0.3f, -14f, 0.5f, 16f, 0.65f, 18f, 1f, 5f),
        T(ArmL, 0f, 10f, 0.3f, 70f, 0.5f, 20f, 1f, 10f),
        T(ThighL, 0f, 0f, 0.3f, 22f, 0.5f, 28f, 1f, 10f),
        T(ThighR, 0f, 0f, 0.3f, -12f, 0.5f, -20f, 1f, -6f),
        T(ShinR, 0f, 0f, 0.5f, 20f, 1f, 8f));

    public static readonly PoseClip Mine = new(
        T(ArmR, 0f, 40f, 0.32f, 170f, 0.4f, 175f, 0.5f, 48f, 0.62f, 40f, 1f, 40f),
        T(ArmL, 0f, 35f, 0.32f, 165f, 0.4f, 170f, 0.5f, 44f, 0.62f, 36f, 1f, 35f),
        T(ForearmR, 0f, 50f, 0.32f, 60f, 0.5f, 10f, 1f, 50f),
        T(ForearmL, 0f, 55f, 0.32f, 65f, 0.5f, 15f, 1f, 55f),
        T(WeaponR, 0f, 40f, 0.32f, 195f, 0.4f, 200f, 0.5f, -8f, 0.62f, -15f, 1f, 40f),
        T(Spine, 0f, 10f, 0.32f, -8f, 0.4f, -8f, 0.5f, 35f, 0.62f, 30f, 1f, 10f),
        T(Head, 0f, 0f, 0.32f, -15f, 0.5f, 12f, 1f, 0f),
        T(HipsDrop, 0f, -0.02f, 0.4f, 0f, 0.5f, -0.08f, 1f, -0.02f),
        T(ThighL, 0f, 18f, 0.5f, 24f, 1f, 18f),
        T(ThighR, 0f, -10f, 0.5f, -12f, 1f, -10f),
        T(ShinL, 0f, 15f, 0.5f, 30f, 1f, 15f),
        T(ShinR, 0f, 10f, 0.5f, 22f, 1f, 10f));

    /// <summary>A stagger, then a fall backwards about the feet that lands at 0.6, a small rebound, and lying still.</summary>
    public static readonly PoseClip Death = new(
        T(BodyPitch, 0f, 0f, 0.15f, -8f, 0.45f, -45f, 0.6f, -90f, 0.68f, -84f, 0.76f, -90f, 1f, -90f),
        T(BodyLift, 0f, 0f, 0.45f, 0.03f, 0.6f, FigureRig.LyingLift, 1f, FigureRig.LyingLift),
        T(ThighL, 0f, 0f, 0.15f, 15f, 0.6f, 0f, 0.8f, 14f, 1f, 14f),
        T(ThighR, 0f, 0f, 0.15f, 12f, 0.6f, 0f, 1f, 0f),
        T(ShinL, 0f, 0f, 0.15f, 30f, 0.6f, 5f, 0.8f, 28f, 1f, 28f),
        T(ShinR, 0f, 0f, 0.15f, 25f, 0.6f, 5f, 1f, 5f),
        T(ArmL, 0f, 10f, 0.15f, 45f, 0.6f, 150f, 0.7f, 160f, 1f, 160f),
        T(ArmR, 0f, 12f, 0.15f, 50f, 0.6f, 140f, 0.7f, 150f, 1f, 150f),
        T(ArmOutL, 0f, 6f, 0.6f, 35f, 1f, 35f),
        T(ArmOutR, 0f, 6f, 0.6f, 30f, 1f, 30f),
        T(ForearmR, 0f, 50f, 0.6f, 20f, 1f, 20f),
        T(WeaponR, 0f, 65f, 0.6f, 150f, 1f, 150f),
        T(Spine, 0f, 0f, 0.15f, -12f, 0.6f, -4f, 1f, -4f),
        T(Head, 0f, 0f, 0.15f, -20f, 0.6f, -10f, 0.75f, 12f, 1f, 12f));

    /// <summary>
    /// Blown off the feet onto the back, kicking and waving while stunned, then sitting up, crouching and
    /// standing at the end. The hips, not the feet, are the pivot, so the figure gets up where it fell.
    /// </summary>
    public static readonly PoseClip Stun = new(
        T(HipsDrop, 0f, 0f, 0.1f, -FigureRig.SittingDrop, 0.8f, -FigureRig.SittingDrop, 0.9f, -0.46f, 1f, 0f),
        T(Spine, 0f, 0f, 0.1f, -86f, 0.25f, -70f, 0.4f, -86f, 0.55f, -68f, 0.7f, -86f, 0.8f, 18f, 0.9f, 30f, 1f, 3f),
        T(Head, 0f, 0f, 0.1f, -20f, 0.3f, 15f, 0.45f, -10f, 0.6f, 15f, 0.8f, 10f, 1f, 0f),
        T(ThighL, 0f, 0f, 0.1f, 86f, 0.2f, 60f, 0.3f, 86f, 0.4f, 62f, 0.5f, 86f, 0.6f, 64f, 0.7f, 86f, 0.8f, 86f, 0.9f, 80f, 1f, 0f),
        T(ThighR, 0f, 0f, 0.1f, 86f, 0.2f, 86f, 0.25f, 62f, 0.35f, 86f, 0.45f, 60f, 0.55f, 86f, 0.65f, 66f, 0.8f, 86f, 0.9f, 80f, 1f, 0f),
        T(ShinL, 0f, 0f, 0.1f, 0f, 0.2f, 60f, 0.3f, 0f, 0.4f, 55f, 0.5f, 0f, 0.6f, 50f, 0.7f, 0f, 0.8f, 20f, 0.9f, 120f, 1f, 0f),
        T(ShinR, 0f, 0f, 0.2f, 0f, 0.25f, 55f, 0.35f, 0f, 0.45f, 60f, 0.55f, 0f, 0.65f, 50f, 0.75f, 0f, 0.8f, 20f, 0.9f, 120f, 1f, 0f),
        T(ArmL, 0f, 10f, 0.1f, 110f, 0.25f, 50f, 0.4f, 120f, 0.55f, 45f, 0.7f, 110f, 0.8f, 35f, 0.9f, 40f, 1f, 10f),
        T(ArmR, 0f, 12f, 0.1f, 100f, 0.2f, 130f, 0.35f, 55f, 0.5f, 125f, 0.65f, 50f, 0.8f, 35f, 0.9f, 45f, 1f, 12f),
        T(ArmOutL, 0f, 6f, 0.1f, 30f, 0.8f, 20f, 1f, 6f),
        T(ArmOutR, 0f, 6f, 0.1f, 30f, 0.8f, 20f, 1f, 6f),
        T(WeaponR, 0f, 65f, 0.1f, 120f, 0.8f, 20f, 1f, 65f));
}
