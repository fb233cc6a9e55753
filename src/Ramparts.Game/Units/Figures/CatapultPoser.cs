using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// Moves a catapult's arm, wheels and frame from its animator: the arm is wound down, swings up against the stop
/// beam at the throw (0.55 of the attack clip) and is lowered again; the wheels turn while it rolls; a destroyed
/// catapult sags to one side with its arm fallen.
/// </summary>
public sealed class CatapultPoser : Component
{
    /// <summary>The arm's angle through the attack clip: keys of normalised time and degrees (positive lifts its bucket up and over).</summary>
    private static readonly PoseTrack Throw = new(PoseChannel.Spine, 0f, -5f, 0.1f, -12f, 0.45f, -12f, 0.5f, 40f, 0.55f, 100f, 0.6f, 112f, 0.7f, 106f, 1f, -5f);
    private const float RestAngle = -5f;
    private const float WheelTurnsPerSecond = 0.8f;

    public Transform? armPivot;
    public Transform? engine;
    public Transform[] wheels = [];

    private Animator? animator;
    private float wheelAngle;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (animator == null) return;
        var info = animator.GetCurrentStateInfo();
        var state = info.Name;
        PoseArm(state, info.Time01);
        if (state is UnitAnimations.MoveState or UnitAnimations.RunState) TurnWheels(animator.GetFloat(UnitAnimations.MoveSpeed));
        if (engine != null) engine.LocalRotation = state == UnitAnimations.DeathState ? Sagging(info.Time01) : Quaternion.Identity;
    }

    private void PoseArm(string state, float t)
    {
        if (armPivot == null) return;
        var angle = state switch
        {
            UnitAnimations.AttackState => Throw.Evaluate(t),
            UnitAnimations.DeathState => RestAngle - 10f * t,
            _ => RestAngle,
        };
        armPivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * MathUtil.Deg2Rad);
    }

    private void TurnWheels(float speed)
    {
        wheelAngle = MathUtil.WrapDegrees(wheelAngle + 360f * WheelTurnsPerSecond * speed * Time.DeltaTime);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheelAngle * MathUtil.Deg2Rad);
        foreach (var wheel in wheels) wheel.LocalRotation = turn;
    }

    private static Quaternion Sagging(float t) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 18f * MathUtil.Deg2Rad * MathF.Min(1f, t * 1.5f));
}
