using Ramparts.Platform.Animation;
using static Ramparts.Game.Units.Figures.UnitAnimations;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The clips and controllers of the unit kinds, each built once and shared. Swordsmen, miners and minions use the
/// humanoid set; the others replace their attack with their own motion and events.
/// </summary>
public static class KindClipSets
{
    public const string Shoot = "Shoot";
    public const string ShowArrowInHand = "ShowArrowInHand";
    public const string HideArrowInHand = "HideArrowInHand";

    /// <summary>A thrust that lets the spear go at its end (a spearman left to itself throws at every strike).</summary>
    public static UnitClipSet Spearman { get; } = UnitClipSet.Humanoid with
    {
        Attack = new UnitClip(1.2f, true, PoseKind.Thrust, AttackSpeed, new(0.35f, WeaponStartHit), new(0.55f, WeaponEndHit)),
    };

    /// <summary>Nock at 0.15, draw, loose at 0.6.</summary>
    public static UnitClipSet Archer { get; } = UnitClipSet.Humanoid with
    {
        Attack = new UnitClip(1.3f, true, PoseKind.Shoot, AttackSpeed, new(0.15f, ShowArrowInHand), new(0.6f, Shoot), new(0.6f, HideArrowInHand)),
    };

    /// <summary>The staff is raised at 0.3 and points at the foe at 0.7, where the blast or the summoning comes.</summary>
    public static UnitClipSet Magician { get; } = UnitClipSet.Humanoid with
    {
        Attack = new UnitClip(1.5f, true, PoseKind.Cast, AttackSpeed, new(0.3f, WeaponStartHit), new(0.7f, WeaponEndHit)),
    };

    /// <summary>The club is overhead at 0.35 and lands at 0.6, where the ground blast comes.</summary>
    public static UnitClipSet Giant { get; } = UnitClipSet.Humanoid with
    {
        Attack = new UnitClip(1.4f, true, PoseKind.Smash, AttackSpeed, new(0.35f, WeaponStartHit), new(0.6f, WeaponEndHit)),
        Move = new UnitClip(1.1f, true, PoseKind.Walk, MoveSpeed),
        Run = new UnitClip(1.1f, true, PoseKind.Walk, MoveSpeed),
    };

    private static readonly Lazy<AnimatorController> SpearmanController = new(() => Create("Spearman", Spearman));
    private static readonly Lazy<AnimatorController> ArcherController = new(() => Create("Archer", Archer));
    private static readonly Lazy<AnimatorController> MagicianController = new(() => Create("Magician", Magician));
    private static readonly Lazy<AnimatorController> GiantController = new(() => Create("Giant", Giant));

    public static AnimatorController SpearmanAnimations => SpearmanController.Value;
    public static AnimatorController ArcherAnimations => ArcherController.Value;
    public static AnimatorController MagicianAnimations => MagicianController.Value;
    public static AnimatorController GiantAnimations => GiantController.Value;
}
