namespace Ramparts.Platform.Audio;

/// <summary>
/// Attack, decay, sustain, release: how loud a tone is over time. Times in seconds, sustain as a level 0..1.
/// The attack rises linearly; decay and release fall along a curve, which sounds more natural than a line.
/// </summary>
public readonly record struct SynthEnvelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: instant attack, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static SynthEnvelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Level at <paramref name="time"/> seconds into a tone whose key is held for <paramref name="gate"/> seconds.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0f) return 0f;
        if (time < gate) return Held(time);
        if (Release <= 0f) return 0f;
        var x = (time - gate) / Release;
        return x >= 1f ? 0f : Held(gate) * (1f - x) * (1f - x);
    }

    private float Held(float time)
    {
        if (time < Attack) return time / Attack;
        var sinceAttack = time - Attack;
        if (sinceAttack >= Decay) return Sustain;
        var x = 1f - sinceAttack / Decay;
        return Sustain + (1f - Sustain) * x * x;
    }
}
