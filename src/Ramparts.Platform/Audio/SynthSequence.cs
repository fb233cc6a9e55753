namespace Ramparts.Platform.Audio;

/// <summary>
/// A tiny step sequencer for music loops. Each part is a pattern of whitespace-separated steps played by one
/// instrument; the pattern repeats until the loop is full, and notes ringing past the end wrap to the start.
/// Steps: a note ("C4"), a chord ("C4+E4+G4"), "x" (the instrument's own pitch, for drums), "." (hold the
/// previous note one more step) and "-" (rest). "|" may separate bars and is ignored.
/// </summary>
public sealed class SynthSequence
{
    private readonly SynthBuffer buffer;
    private readonly float beats;

    public SynthSequence(float tempo, float beats, int sampleRate = SynthBuffer.DefaultSampleRate, uint seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(tempo, 0f);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(beats, 0f);
        BeatSeconds = 60f / tempo;
        this.beats = beats;
        buffer = new SynthBuffer(beats * BeatSeconds, sampleRate, wrap: true, seed);
    }

    public float BeatSeconds { get; }
    public float Seconds => beats * BeatSeconds;

    /// <summary>Adds a part. <paramref name="gate"/> is the share of each note's steps that it is held before its release.</summary>
    public SynthSequence Add(string pattern, SynthTone instrument, float stepBeats = 0.5f, float gate = 0.9f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(stepBeats, 0f);
        var parsed = SynthPattern.Parse(pattern);
        var patternBeats = parsed.Length * stepBeats;
        if (patternBeats > beats + 1e-4f)
            throw new ArgumentException($"The pattern \"{pattern}\" lasts {patternBeats} beats, longer than the {beats}-beat loop.", nameof(pattern));
        for (var offset = 0f; patternBeats > 0f && offset < beats - 1e-4f; offset += patternBeats)
            foreach (var step in parsed.Steps) Play(step, instrument, offset + step.Start * stepBeats, step.Steps * stepBeats * gate);
        return this;
    }

    /// <summary>The finished loop, scaled so its loudest sample reaches <paramref name="peak"/>.</summary>
    public AudioClip Render(string name, float peak = 0.8f) => buffer.Normalize(peak).ToClip(name);

    private void Play(SynthPattern.Step step, SynthTone instrument, float atBeat, float heldBeats)
    {
        if (atBeat >= beats - 1e-4f) return;
        var glide = instrument.EndFrequency > 0f && instrument.Frequency > 0f ? instrument.EndFrequency / instrument.Frequency : 0f;
        foreach (var pitch in step.Pitches)
        {
            var hertz = pitch > 0f ? pitch : instrument.Frequency;
            var tone = instrument with { Frequency = hertz, EndFrequency = hertz * glide, Duration = heldBeats * BeatSeconds };
            buffer.Add(tone, atBeat * BeatSeconds);
        }
    }
}
