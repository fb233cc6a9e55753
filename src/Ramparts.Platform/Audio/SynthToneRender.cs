/*
 * Turns a tone into samples one call at a time. The constructor fixes the glide ratio and filter
 * factor; Next then carries oscillator, frequency and filter state forward, so n must run 0, 1, 2
 * and on without gaps.
 */
namespace Ramparts.Platform.Audio;

/// <summary>Produces the samples of one tone in order: oscillator, glide, envelope, filter.</summary>
internal struct SynthToneRender
{
    private readonly SynthTone tone;
    private readonly float sampleRate;
    private readonly double glidePerSample;
    private readonly int glideSamples;
    private readonly float filter;
    private SynthOscillator oscillator;
    private double frequency;
    private float filtered;

    public SynthToneRender(SynthTone tone, int sampleRate, uint seed)
    {
        this.tone = tone;
        this.sampleRate = sampleRate;
        oscillator = new SynthOscillator(seed);
        frequency = Math.Max(0f, tone.Frequency);
        glideSamples = Math.Max(1, (int)(tone.Duration * sampleRate));
        // Equal ratios make the glide exponential: 440 to 880 Hz over 22050 samples multiplies by
        // 2^(1/22050) each time.
        glidePerSample = tone.EndFrequency > 0f && frequency > 0f ? Math.Pow(tone.EndFrequency / frequency, 1.0 / glideSamples) : 1.0;
        // A factor of 1 makes filtered equal raw, so the sample passes unchanged.
        filter = tone.LowPass > 0f ? LowPassCoefficient(tone.LowPass, sampleRate) : 1f;
        filtered = 0f;
    }

    public float Next(int n)
    {
        var raw = oscillator.Next(tone.Wave, frequency / sampleRate, tone.Duty);
        if (n < glideSamples) frequency *= glidePerSample;
        filtered += filter * (raw - filtered);
        return filtered * tone.Volume * tone.Envelope.Level(n / sampleRate, tone.Duration);
    }

    /// <summary>The smoothing factor of a one-pole low-pass at <paramref name="cutoff"/> hertz.</summary>
    public static float LowPassCoefficient(float cutoff, float sampleRate)
    {
        // At 22050 samples per second the cutoff is capped at 9922.5 Hz.
        var limited = Math.Clamp(cutoff, 1f, sampleRate * 0.45f);
        return 1f - MathF.Exp(-2f * MathF.PI * limited / sampleRate);
    }
}
