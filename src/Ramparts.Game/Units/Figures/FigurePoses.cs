using static Ramparts.Game.Units.Figures.PoseChannel;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The motions of the humanoid, as channel values for a state's normalised time. Everything moves in the
/// figure's forward-up plane, because the battle is watched from the side.
/// </summary>
internal static class FigurePoses
{
    private const float Tau = MathF.PI * 2f;
    /// <summary>By this share of the stun clip the figure lies on its back; a figure that died stunned stays so.</summary>
    public const float KnockedDown = 0.1f;

    public static void Evaluate(PoseKind kind, float t, bool alive, float[] c)
    {
        Stand(c);
        switch (kind)
        {
            case PoseKind.Walk: Walk(t, c); break;
            case PoseKind.Strike: FigureClips.Strike.Evaluate(t, c); break;
            case PoseKind.Throw: FigureClips.Throw.Evaluate(t, c); break;
            case PoseKind.Mine: FigureClips.Mine.Evaluate(t, c); break;
            case PoseKind.Death: FigureClips.Death.Evaluate(t, c); break;
            case PoseKind.Stun: FigureClips.Stun.Evaluate(alive ? t : MathF.Min(t, KnockedDown), c); break;
            case PoseKind.Victory: Victory(t, c); break;
            case PoseKind.Thrust: KindClips.Thrust.Evaluate(t, c); break;
            case PoseKind.Shoot: KindClips.Shoot.Evaluate(t, c); break;
            case PoseKind.Cast: KindClips.Cast.Evaluate(t, c); break;
            case PoseKind.Smash: KindClips.Smash.Evaluate(t, c); break;
            default: Idle(t, c); break;
        }
    }

    /// <summary>Upright, arms a little out, the weapon held up in front.</summary>
    private static void Stand(float[] c)
    {
        Array.Clear(c);
        c[(int)ArmOutL] = c[(int)ArmOutR] = 6f;
        c[(int)ForearmL] = 20f;
        c[(int)ArmR] = 12f;
        c[(int)ForearmR] = 50f;
        c[(int)WeaponR] = 65f;
        c[(int)WeaponL] = 90f;
    }

    /// <summary>Breathing: the chest rises and the arms sway a little.</summary>
    private static void Idle(float t, float[] c)
    {
        var breath = MathF.Sin(t * Tau);
        c[(int)Spine] = 3f + 1.5f * breath;
        c[(int)Head] = -2f - 1.5f * breath;
        c[(int)ArmL] = 8f + 2f * breath;
        c[(int)ArmR] = 12f + 2f * breath;
        c[(int)HipsDrop] = -0.006f * (1f - breath);
    }

    /// <summary>One pass is a full stride: left and right steps, arms against legs, the body dipping at each step.</summary>
    private static void Walk(float t, float[] c)
    {
        var phase = t * Tau;
        var swing = MathF.Sin(phase);
        var lift = MathF.Cos(phase);
        c[(int)ThighL] = 30f * swing;
        c[(int)ThighR] = -30f * swing;
        // The knee bends while its leg swings forward.
        c[(int)ShinL] = 6f + 50f * MathF.Max(0f, lift);
        c[(int)ShinR] = 6f + 50f * MathF.Max(0f, -lift);
        c[(int)ArmL] = 8f - 26f * swing;
        c[(int)ArmR] = 16f + 20f * swing;
        c[(int)ForearmL] = 25f;
        c[(int)HipsDrop] = -0.04f * swing * swing;
        c[(int)Spine] = 7f;
        c[(int)Head] = -4f;
        c[(int)WeaponR] = 55f;
    }

    /// <summary>Jumping with both arms up, landing in a crouch.</summary>
    private static void Victory(float t, float[] c)
    {
        var wave = MathF.Sin(t * Tau);
        var air = MathF.Max(0f, wave);
        var crouch = MathF.Max(0f, -wave);
        c[(int)BodyLift] = 0.3f * air;
        c[(int)HipsDrop] = -0.12f * crouch;
        c[(int)ThighL] = c[(int)ThighR] = 35f * crouch + 10f * air;
        c[(int)ShinL] = c[(int)ShinR] = 70f * crouch + 25f * air;
        // The shield arm goes less high and wider, so the shield does not cover the face.
        c[(int)ArmL] = 145f + 10f * wave;
        c[(int)ArmOutL] = 40f;
        c[(int)ArmR] = 168f + 12f * wave;
        c[(int)ArmOutR] = 20f;
        c[(int)ForearmL] = c[(int)ForearmR] = 15f;
        c[(int)WeaponR] = 90f;
        c[(int)Head] = -15f;
        c[(int)Spine] = -5f;
    }
}
