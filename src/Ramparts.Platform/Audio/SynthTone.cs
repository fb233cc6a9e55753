namespace Ramparts.Platform.Audio;

/// <summary>
/// One synthesised note: a waveform at a frequency (optionally gliding to another), shaped by an envelope and
/// an optional low-pass filter. Build variations with <c>with</c>.
/// </summary>
public sealed record SynthTone
{
    public SynthWave Wave { get; init; } = SynthWave.Sine;
    /// <summary>Hertz at the start. For noise: how often a new random value is drawn (0 = every sample).</summary>
    public float Frequency { get; init; } = 440f;
    /// <summary>Hertz at the end of the held part; 0 for no glide. The glide is exponential, as the ear hears pitch.</summary>
    public float EndFrequency { get; init; }
    /// <summary>How long the note is held, in seconds; the envelope's release follows.</summary>
    public float Duration { get; init; } = 0.1f;
    public SynthEnvelope Envelope { get; init; } = new(0.005f, 0.05f, 0.7f, 0.05f);
    public float Volume { get; init; } = 1f;
    /// <summary>Cut-off of a gentle low-pass filter in hertz; 0 for none.</summary>
    public float LowPass { get; init; }
    /// <summary>Pulse width of a square wave, 0..1.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Held time plus release: how long the tone sounds.</summary>
    public float TotalLength => Math.Max(0f, Duration) + Math.Max(0f, Envelope.Release);

    public static SynthTone Of(SynthWave wave, float frequency, float duration) => new() { Wave = wave, Frequency = frequency, Duration = duration };
}
