using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Units.Figures;

/// <summary>Turns a cart's wheels while its animator's "Move" is set, as fast as its "MoveAnimationSpeed" says.</summary>
public sealed class CartWheels : Component
{
    /// <summary>Wheel turns a second at walk speed 1.</summary>
    public const float TurnsPerSecond = 1.1f;

    /// <summary>The wheel pivots; each turns about its own x axis.</summary>
    public Transform[] wheels = [];

    private Animator? animator;
    private float angle;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (animator == null || !animator.GetBool(Miner.CartMoveParameter)) return;
        angle = MathUtil.WrapDegrees(angle + 360f * TurnsPerSecond * animator.GetFloat(UnitAnimatorParameters.MoveAnimationSpeed) * Time.DeltaTime);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * MathUtil.Deg2Rad);
        foreach (var wheel in wheels) wheel.LocalRotation = turn;
    }
}
