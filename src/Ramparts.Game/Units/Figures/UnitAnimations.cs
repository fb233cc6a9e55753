using System.Runtime.CompilerServices;
using Ramparts.Platform.Animation;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The animation controllers of units. Every controller has one bool per unit state (exactly one of them true,
/// written by the unit), the speed floats, "Health" and "isAlive"; layer 0 has one state per unit state, named
/// after it and following its bool. The clips call back into the unit's components through their events.
/// </summary>
public static class UnitAnimations
{
    public const string IdleState = "Idle";
    public const string MoveState = "Move";
    public const string RunState = "Run";
    public const string MineState = "Mine";
    public const string DeathState = "Death";
    public const string VictoryState = "Victory";
    public const string AttackState = "Attack";
    public const string AttackObjState = "AttackObj";
    public const string AttackDistState = "AttackDist";
    public const string StunState = "Stun";

    public const string MoveSpeed = "MoveAnimationSpeed";
    public const string AttackSpeed = "AttackAnimationSpeed";
    public const string MiningSpeed = "MiningAnimationSpeed";
    public const string Health = "Health";
    public const string IsAlive = "isAlive";

    public const string WeaponStartHit = "WeaponStartHit";
    public const string WeaponEndHit = "WeaponEndHit";
    public const string OffStun = "OffStun";
    public const string PickHit = "PickHit";

    /// <summary>The state bools in the order of the unit states.</summary>
    public static IReadOnlyList<string> StateBools { get; } =
        [IdleState, MoveState, RunState, MineState, DeathState, VictoryState, AttackState, AttackObjState, AttackDistState, StunState];

    private static readonly ConditionalWeakTable<AnimatorController, PoseKind[]> Poses = new();
    private static readonly Lazy<AnimatorController> SharedHumanoid = new(() => Create("Humanoid", UnitClipSet.Humanoid));

    /// <summary>The controller shared by every humanoid unit.</summary>
    public static AnimatorController Humanoid => SharedHumanoid.Value;

    /// <summary>
    /// Builds a unit controller from a clip set, checked and fixed so that animators in any world may share it.
    /// Build each kind's controller once and keep it.
    /// </summary>
    public static AnimatorController Create(string name, UnitClipSet clips)
    {
        var controller = new AnimatorController(name);
        foreach (var state in StateBools) controller.AddBool(state, state == IdleState);
        controller.AddFloat(MoveSpeed, 1f).AddFloat(AttackSpeed, 1f).AddFloat(MiningSpeed, 1f).AddFloat(Health, 100f).AddBool(IsAlive, true);
        var layer = controller.AddLayer("Body");
        var poses = new List<PoseKind>();
        foreach (var (state, clip) in clips.ByState())
        {
            AddState(layer, state, clip);
            poses.Add(clip.Pose);
        }
        // Taking the controller once here checks and fixes it before any world can share it across threads.
        _ = new Animator { Controller = controller };
        Poses.AddOrUpdate(controller, poses.ToArray());
        return controller;
    }

    /// <summary>The motion of each state of layer 0, by state index; null for a controller not made here.</summary>
    public static PoseKind[]? PosesOf(AnimatorController controller) => Poses.TryGetValue(controller, out var poses) ? poses : null;

    private static void AddState(AnimatorLayer layer, string name, UnitClip clip)
    {
        var state = layer.AddState(name, clip.Length, clip.Loop).FollowsBool();
        if (clip.SpeedParameter != null) state.WithSpeedParameter(clip.SpeedParameter);
        foreach (var e in clip.Events) state.AddEvent(e.Time, e.Operation);
    }
}
