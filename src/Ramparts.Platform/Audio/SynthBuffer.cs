namespace Ramparts.Platform.Audio;

/// <summary>
/// A mono mixing buffer that tones are rendered into. With <see cref="Wrap"/> on, sound running past the end
/// continues at the start, so a loop made in it joins without a click.
/// </summary>
public sealed class SynthBuffer
{
    /// <summary>Plenty for synthesised effects and music, and half the work of 44.1 kHz.</summary>
    public const int DefaultSampleRate = 22050;

    private readonly float[] samples;
    private uint seed;

    public SynthBuffer(float seconds, int sampleRate = DefaultSampleRate, bool wrap = false, uint seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        SampleRate = sampleRate;
        samples = new float[Math.Max(1, (int)MathF.Ceiling(Math.Max(0f, seconds) * sampleRate))];
        Wrap = wrap;
        this.seed = seed;
    }

    /// <summary>A buffer just long enough for the tone, with the tone in it.</summary>
    public static SynthBuffer Of(SynthTone tone, int sampleRate = DefaultSampleRate) => new SynthBuffer(tone.TotalLength, sampleRate).Add(tone);

    public int SampleRate { get; }
    public bool Wrap { get; }
    public Span<float> Samples => samples;
    public float Seconds => (float)samples.Length / SampleRate;

    /// <summary>Mixes a tone in, starting <paramref name="at"/> seconds into the buffer.</summary>
    public SynthBuffer Add(SynthTone tone, float at = 0f)
    {
        seed = seed * 1664525u + 1013904223u;
        var render = new SynthToneRender(tone, SampleRate, seed);
        var start = (int)MathF.Round(Math.Max(0f, at) * SampleRate);
        var count = (int)MathF.Ceiling(tone.TotalLength * SampleRate);
        for (var n = 0; n < count; n++)
        {
            var index = start + n;
            if (index >= samples.Length)
            {
                if (!Wrap) break;
                index %= samples.Length;
            }
            samples[index] += render.Next(n);
        }
        return this;
    }

    /// <summary>Mixes another buffer in at a gain, from its start.</summary>
    public SynthBuffer Mix(SynthBuffer other, float gain = 1f, float at = 0f)
    {
        var start = (int)MathF.Round(Math.Max(0f, at) * SampleRate);
        var count = Math.Min(other.samples.Length, samples.Length - start);
        for (var i = 0; i < count; i++) samples[start + i] += other.samples[i] * gain;
        return this;
    }

    /// <summary>A gentle one-pole low-pass over the whole buffer.</summary>
    public SynthBuffer LowPass(float cutoff)
    {
        var coefficient = SynthToneRender.LowPassCoefficient(cutoff, SampleRate);
        var state = Wrap ? samples[^1] : 0f;
        for (var i = 0; i < samples.Length; i++) samples[i] = state += coefficient * (samples[i] - state);
        return this;
    }

    public SynthBuffer Gain(float factor)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= factor;
        return this;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public SynthBuffer Normalize(float peak = 0.8f)
    {
        var loudest = Peak();
        return loudest > 0f ? Gain(peak / loudest) : this;
    }

    public float Peak()
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        return loudest;
    }

    public AudioClip ToClip(string name) => new(name, SampleRate, (float[])samples.Clone());
}
