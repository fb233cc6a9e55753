using static Ramparts.Game.Units.Figures.PoseChannel;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The keyed motions of the kinds' own attacks, timed against their clips' events (see <see cref="KindClipSets"/>):
/// the spear's thrust reaches out at 0.45 and lets go at 0.55; the bow is drawn by 0.55 and loosed at 0.6; the
/// staff comes down pointing at 0.7; the giant's club lands at 0.6.
/// </summary>
internal static class KindClips
{
    private static PoseTrack T(PoseChannel channel, params float[] keys) => new(channel, keys);

    public static readonly PoseClip Thrust = new(
        T(ArmR, 0f, 30f, 0.3f, 40f, 0.45f, 88f, 0.6f, 82f, 1f, 30f),
        T(ForearmR, 0f, 70f, 0.3f, 115f, 0.45f, 5f, 0.6f, 10f, 1f, 70f),
        T(WeaponR, 0f, 12f, 0.3f, 8f, 0.45f, 2f, 0.6f, 6f, 1f, 12f),
        T(ArmL, 0f, 35f, 0.45f, 55f, 1f, 35f),
        T(ForearmL, 0f, 60f, 1f, 60f),
        T(Spine, 0f, 3f, 0.3f, -8f, 0.45f, 16f, 0.6f, 14f, 1f, 3f),
        T(ThighL, 0f, 6f, 0.3f, 4f, 0.45f, 32f, 0.6f, 30f, 1f, 6f),
        T(ThighR, 0f, -4f, 0.45f, -22f, 1f, -4f),
        T(ShinL, 0f, 8f, 0.45f, 20f, 1f, 8f),
        T(ShinR, 0f, 10f, 0.45f, 18f, 1f, 10f),
        T(HipsDrop, 0f, 0f, 0.45f, -0.06f, 1f, 0f));

    /// <summary>Bow arm up and forward throughout; the string hand reaches for the arrow, draws to the cheek and lets go.</summary>
    public static readonly PoseClip Shoot = new(
        T(ArmL, 0f, 82f, 0.15f, 88f, 0.9f, 88f, 1f, 82f),
        T(ForearmL, 0f, 8f, 1f, 8f),
        T(ArmOutL, 0f, 4f, 1f, 4f),
        T(WeaponL, 0f, 90f, 1f, 90f),
        T(ArmR, 0f, 35f, 0.15f, 92f, 0.55f, 88f, 0.62f, 70f, 0.8f, 45f, 1f, 35f),
        T(ForearmR, 0f, 70f, 0.15f, 15f, 0.55f, 145f, 0.62f, 120f, 1f, 70f),
        T(WeaponR, 0f, 0f, 1f, 0f),
        T(Spine, 0f, 2f, 0.55f, -4f, 0.65f, 2f, 1f, 2f),
        T(Head, 0f, 0f, 0.55f, 4f, 1f, 0f),
        T(ThighL, 0f, 14f, 1f, 14f),
        T(ThighR, 0f, -10f, 1f, -10f),
        T(ShinL, 0f, 8f, 1f, 8f));

    /// <summary>The staff raised overhead, then brought down to point at the foe, the free hand thrown out.</summary>
    public static readonly PoseClip Cast = new(
        T(ArmR, 0f, 20f, 0.35f, 165f, 0.5f, 170f, 0.7f, 85f, 0.85f, 75f, 1f, 20f),
        T(ForearmR, 0f, 45f, 0.35f, 20f, 0.7f, 5f, 1f, 45f),
        T(WeaponR, 0f, 70f, 0.35f, 95f, 0.5f, 100f, 0.7f, 15f, 0.85f, 20f, 1f, 70f),
        T(ArmL, 0f, 10f, 0.35f, 70f, 0.7f, 110f, 0.85f, 100f, 1f, 10f),
        T(ArmOutL, 0f, 6f, 0.35f, 30f, 0.7f, 10f, 1f, 6f),
        T(ForearmL, 0f, 20f, 0.7f, 0f, 1f, 20f),
        T(Spine, 0f, 2f, 0.35f, -12f, 0.5f, -14f, 0.7f, 14f, 0.85f, 10f, 1f, 2f),
        T(Head, 0f, 0f, 0.35f, -18f, 0.7f, 6f, 1f, 0f),
        T(HipsDrop, 0f, 0f, 0.35f, 0.02f, 0.7f, -0.05f, 1f, 0f),
        T(ThighL, 0f, 4f, 0.7f, 22f, 1f, 4f),
        T(ThighR, 0f, -4f, 0.7f, -14f, 1f, -4f));

    /// <summary>Both hands heave the club over the head and slam it on the ground in front, the body dropping into a crouch.</summary>
    public static readonly PoseClip Smash = new(
        T(ArmR, 0f, 30f, 0.35f, 172f, 0.45f, 176f, 0.6f, 62f, 0.75f, 55f, 1f, 30f),
        T(ArmL, 0f, 30f, 0.35f, 168f, 0.45f, 172f, 0.6f, 58f, 0.75f, 52f, 1f, 30f),
        T(ArmOutL, 0f, 6f, 0.45f, 14f, 0.6f, 2f, 1f, 6f),
        T(ArmOutR, 0f, 6f, 0.45f, 14f, 0.6f, 2f, 1f, 6f),
        T(ForearmR, 0f, 40f, 0.35f, 45f, 0.6f, 5f, 0.75f, 8f, 1f, 40f),
        T(ForearmL, 0f, 40f, 0.35f, 45f, 0.6f, 5f, 0.75f, 8f, 1f, 40f),
        T(WeaponR, 0f, 60f, 0.35f, 150f, 0.45f, 160f, 0.6f, -35f, 0.75f, -32f, 1f, 60f),
        T(Spine, 0f, 3f, 0.35f, -16f, 0.45f, -18f, 0.6f, 34f, 0.75f, 30f, 1f, 3f),
        T(Head, 0f, 0f, 0.35f, -14f, 0.6f, 16f, 1f, 0f),
        T(HipsDrop, 0f, 0f, 0.35f, 0.03f, 0.6f, -0.14f, 0.75f, -0.13f, 1f, 0f),
        T(ThighL, 0f, 6f, 0.35f, 10f, 0.6f, 42f, 0.75f, 40f, 1f, 6f),
        T(ThighR, 0f, -6f, 0.35f, -8f, 0.6f, 8f, 1f, -6f),
        T(ShinL, 0f, 6f, 0.6f, 50f, 0.75f, 48f, 1f, 6f),
        T(ShinR, 0f, 6f, 0.6f, 40f, 1f, 6f));
}
