/*
 * Moves the figure by its speed each frame, puts it back at the start once it passes the end, and
 * poses the limbs from a sine of game time, so speed sets the pace of both the walk and the swing.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes.Demo;

/// <summary>Walks a demo figure along x between two limits, swinging its arms and legs, and runs down its bar.</summary>
public sealed class DemoWalker : Component
{
    public float Speed { get; set; } = 1.5f;
    public float StartX { get; set; }
    public float EndX { get; set; }
    public float Phase { get; set; }
    public Transform? LeftArm { get; set; }
    public Transform? RightArm { get; set; }
    public Transform? LeftLeg { get; set; }
    public Transform? RightLeg { get; set; }
    public BarRenderer? Bar { get; set; }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var direction = MathF.Sign(EndX - StartX);
        var p = Transform.LocalPosition;
        p.X += direction * Speed * dt;
        // Multiplying by the direction lets one test serve both ways: walking from 16 to -16, an x
        // of -16.1 gives 0.1 and wraps.
        if ((p.X - EndX) * direction > 0f) p.X = StartX;
        Transform.LocalPosition = p;
        Swing((float)Time.Time * Speed * 4f + Phase);
        if (Bar != null) Bar.Fill = Bar.Fill <= 0.02f ? 1f : Bar.Fill - dt * 0.08f;
    }

    private void Swing(float t)
    {
        var angle = MathF.Sin(t) * 0.6f;
        SetSwing(LeftArm, angle);
        // Swings against the left arm at half its width around -0.4, so between -0.7 and -0.1
        // radians.
        SetSwing(RightArm, -angle * 0.5f - 0.4f);
        SetSwing(LeftLeg, -angle);
        SetSwing(RightLeg, angle);
    }

    private static void SetSwing(Transform? limb, float radians)
    {
        if (limb != null) limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
    }
}
