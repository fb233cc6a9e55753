using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using static Ramparts.Game.Units.Figures.PoseChannel;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// Moves a figure's joints after the animation step from the state and normalised time of the animator's
/// layer 0, so that each state's motion stays in time with the events its clip calls. Entering a state blends
/// from the pose the figure was in.
/// </summary>
public sealed class FigurePoser : Component
{
    private const float BlendSeconds = 0.15f;

    private float[] target = new float[(int)Count];
    private float[] current = new float[(int)Count];
    private float[] blendFrom = new float[(int)Count];
    // What the joints were last set to; NaN until the first pose, so that one sets every joint.
    private float[] applied = NewApplied();
    private Animator? animator;
    private FigureParts? parts;
    private AnimatorController? posesFor;
    private PoseKind[] poses = [];
    private AnimatorState? lastState;
    private float lastTime;
    private float blended = BlendSeconds;
    private bool posed;
    private Vector3 hipsRest;

    /// <summary>The motion being played.</summary>
    public PoseKind CurrentPose { get; private set; }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        parts = GetComponent<FigureParts>();
        if (animator == null || parts == null)
        {
            World.Log.Warning($"FigurePoser on \"{Name}\" needs an Animator and FigureParts on the same object; it stays still.");
            return;
        }
        hipsRest = parts.Bone(FigureBone.Hips).LocalPosition;
    }

    protected override void LateUpdate()
    {
        var controller = animator?.Controller;
        if (controller == null || parts == null) return;
        var info = animator!.GetCurrentStateInfo();
        if (info.State == null) return;
        if (!ReferenceEquals(controller, posesFor)) Learn(controller);
        Track(info);
        FigurePoses.Evaluate(CurrentPose, info.Time01, animator.GetBool(UnitAnimations.IsAlive), target);
        Blend();
        Apply();
    }

    // PERF: a state's motion is looked up once per controller, not by name each frame.
    private void Learn(AnimatorController controller)
    {
        posesFor = controller;
        poses = UnitAnimations.PosesOf(controller) ?? ByName(controller);
        lastState = null;
    }

    private static PoseKind[] ByName(AnimatorController controller)
    {
        var states = controller.Layers[0].States;
        var byName = new PoseKind[states.Count];
        for (var i = 0; i < states.Count; i++) byName[i] = PoseOfState(states[i].Name);
        return byName;
    }

    private static PoseKind PoseOfState(string name) => name switch
    {
        UnitAnimations.MoveState or UnitAnimations.RunState => PoseKind.Walk,
        UnitAnimations.AttackState or UnitAnimations.AttackObjState => PoseKind.Strike,
        UnitAnimations.AttackDistState => PoseKind.Throw,
        UnitAnimations.MineState => PoseKind.Mine,
        UnitAnimations.DeathState => PoseKind.Death,
        UnitAnimations.StunState => PoseKind.Stun,
        UnitAnimations.VictoryState => PoseKind.Victory,
        _ => PoseKind.Idle,
    };

    /// <summary>A new state, or the same one started again, starts a blend from the current pose.</summary>
    private void Track(AnimatorStateInfo info)
    {
        var restarted = info.NormalizedTime < lastTime - 1e-4f;
        lastTime = info.NormalizedTime;
        if (ReferenceEquals(info.State, lastState) && !restarted) return;
        lastState = info.State;
        var index = info.State!.Index;
        CurrentPose = index < poses.Length ? poses[index] : PoseKind.Idle;
        Array.Copy(current, blendFrom, current.Length);
        // The very first pose is taken at once: there is nothing yet to blend from.
        blended = posed ? 0f : BlendSeconds;
        posed = true;
    }

    private void Blend()
    {
        blended += Time.DeltaTime;
        var w = blended >= BlendSeconds ? 1f : Smooth(blended / BlendSeconds);
        for (var i = 0; i < current.Length; i++) current[i] = blendFrom[i] + (target[i] - blendFrom[i]) * w;
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);

    // PERF: setting a joint makes every world matrix under it be computed again when next read (drawing reads them
    // all), so joints whose values held still are left alone; most states never move the skeleton root, the biggest subtree.
    private void Apply()
    {
        var p = parts!;
        if (Moved(BodyPitch) || Moved(BodyLift))
        {
            var skeleton = p.Bone(FigureBone.Skeleton);
            skeleton.LocalRotation = Pitch(current[(int)BodyPitch]);
            skeleton.LocalPosition = new Vector3(0, current[(int)BodyLift] * p.Style.Height, 0);
        }
        if (Moved(HipsDrop)) p.Bone(FigureBone.Hips).LocalPosition = hipsRest + new Vector3(0, current[(int)HipsDrop], 0);
        if (Moved(Spine)) p.Bone(FigureBone.Spine).LocalRotation = Pitch(current[(int)Spine]);
        if (Moved(Head)) p.Bone(FigureBone.Head).LocalRotation = Pitch(current[(int)Head]);
        Arm(p, FigureBone.UpperArmL, FigureBone.ForearmL, FigureBone.HandL, ArmL, ArmOutL, ForearmL, WeaponL, -1f);
        Arm(p, FigureBone.UpperArmR, FigureBone.ForearmR, FigureBone.HandR, ArmR, ArmOutR, ForearmR, WeaponR, 1f);
        Leg(p, FigureBone.ThighL, FigureBone.ShinL, ThighL, ShinL);
        Leg(p, FigureBone.ThighR, FigureBone.ShinR, ThighR, ShinR);
        Array.Copy(current, applied, current.Length);
    }

    private void Arm(FigureParts p, FigureBone upper, FigureBone fore, FigureBone hand, PoseChannel swing, PoseChannel outward, PoseChannel bend, PoseChannel weapon, float side)
    {
        var arm = current[(int)swing];
        var elbow = current[(int)bend];
        if (Moved(swing) || Moved(outward)) p.Bone(upper).LocalRotation = Pitch(-arm) * Roll(side * current[(int)outward]);
        if (Moved(bend)) p.Bone(fore).LocalRotation = Pitch(-elbow);
        // The hand turns the weapon to its elevation whatever the arm's angle: a weapon out of the fist points
        // forward when the arm hangs, so it needs the arm's total swing less the elevation wanted.
        if (Moved(swing) || Moved(bend) || Moved(weapon)) p.Bone(hand).LocalRotation = Pitch(arm + elbow - current[(int)weapon]);
    }

    private void Leg(FigureParts p, FigureBone thigh, FigureBone shin, PoseChannel swing, PoseChannel knee)
    {
        if (Moved(swing)) p.Bone(thigh).LocalRotation = Pitch(-current[(int)swing]);
        if (Moved(knee)) p.Bone(shin).LocalRotation = Pitch(current[(int)knee]);
    }

    /// <summary>False when the channel is where it was last set (a NaN never compares equal, so the first pose sets all).</summary>
    private bool Moved(PoseChannel channel) => !(MathF.Abs(current[(int)channel] - applied[(int)channel]) < 1e-4f);

    private static float[] NewApplied()
    {
        var values = new float[(int)Count];
        Array.Fill(values, float.NaN);
        return values;
    }

    /// <summary>Turns about the figure's side axis; positive tips the top forward (+z).</summary>
    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);

    /// <summary>Turns about the figure's forward axis; positive moves a hanging limb towards +x.</summary>
    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
}
