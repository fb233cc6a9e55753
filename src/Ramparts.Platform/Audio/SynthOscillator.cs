namespace Ramparts.Platform.Audio;

/// <summary>
/// The running state of one waveform. Square and saw use PolyBLEP corrections at their jumps, which removes
/// most aliasing: naive edges fold back into the audible range as harsh whistles at 22 kHz.
/// </summary>
internal struct SynthOscillator
{
    private double phase;
    private uint noiseState;
    private float heldNoise;

    public SynthOscillator(uint seed)
    {
        noiseState = seed == 0 ? 0x9E3779B9u : seed;
        heldNoise = NextNoise();
    }

    /// <summary>The next sample, then advances by <paramref name="step"/> cycles (frequency ÷ sample rate).</summary>
    public float Next(SynthWave wave, double step, float duty)
    {
        var value = wave switch
        {
            SynthWave.Sine => (float)Math.Sin(2.0 * Math.PI * phase),
            SynthWave.Square => Square(step, duty),
            SynthWave.Saw => (float)(2.0 * phase - 1.0 - Blep(phase, step)),
            SynthWave.Triangle => (float)(4.0 * Math.Abs(phase - 0.5) - 1.0),
            _ => heldNoise,
        };
        phase += step;
        var wrapped = phase >= 1.0;
        if (wrapped) phase -= Math.Floor(phase);
        if (wave == SynthWave.Noise && (wrapped || step <= 0.0)) heldNoise = NextNoise();
        return value;
    }

    private readonly float Square(double step, float duty)
    {
        duty = Math.Clamp(duty, 0.05f, 0.95f);
        var value = phase < duty ? 1.0 : -1.0;
        value += Blep(phase, step);
        value -= Blep((phase + 1.0 - duty) % 1.0, step);
        return (float)value;
    }

    /// <summary>The correction that smooths a jump of the wave at phase 0, spread over one sample either side.</summary>
    private static double Blep(double t, double step)
    {
        if (step <= 0.0) return 0.0;
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - step)
        {
            t = (t - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }

    private float NextNoise()
    {
        // xorshift32: deterministic, so the same recipe always gives the same sound.
        var x = noiseState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        noiseState = x;
        return (x >> 8) / (float)(1 << 23) - 1f;
    }
}
