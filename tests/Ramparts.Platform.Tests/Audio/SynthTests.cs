/*
 * Checks the sound synthesizer by measuring the samples it renders. Pitch is read by counting
 * upward zero crossings, one for each cycle, over a stretch of known length; noise is judged by
 * how much neighbouring samples differ. Single tones come first, then note names, then sequences
 * that place notes on a grid of steps.
 */
using Ramparts.Platform.Audio;

namespace Ramparts.Platform.Tests.Audio;

public class SynthTests
{
    private const int Rate = SynthBuffer.DefaultSampleRate;

    /// <summary>
    /// A tone that starts at exactly zero does not count its first rise, so a count can fall one
    /// short of the number of cycles.
    /// </summary>
    private static int UpwardCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++) if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        return count;
    }

    [Theory]
    [InlineData(SynthWave.Sine)]
    [InlineData(SynthWave.Square)]
    [InlineData(SynthWave.Saw)]
    [InlineData(SynthWave.Triangle)]
    public void OscillatorsSoundAtTheirPitchWithinFullScale(SynthWave wave)
    {
        // This envelope holds full level from first sample to last, so neither the count nor the
        // peak is affected by a fade.
        var tone = SynthTone.Of(wave, 441f, 1f) with { Envelope = new SynthEnvelope(0f, 0f, 1f, 0f) };
        var samples = SynthBuffer.Of(tone).Samples;

        Assert.InRange(UpwardCrossings(samples), 439, 443);
        Assert.InRange(SynthBuffer.Of(tone).Peak(), 0.9f, 1.1f);
    }

    [Fact]
    public void AGlideEndsAtItsTargetPitchAndTheEnvelopeFadesToSilence()
    {
        var tone = SynthTone.Of(SynthWave.Sine, 880f, 1f) with { EndFrequency = 220f, Envelope = new SynthEnvelope(0.01f, 0.1f, 0.5f, 0.2f) };
        var samples = SynthBuffer.Of(tone).Samples;

        Assert.InRange(UpwardCrossings(samples[..(Rate / 10)]), 80, 88);            // first 0.1 s near 880 Hz
        // 220 Hz gives 22 cycles in 0.1 s; the upper limit leaves room for a glide that is still
        // slightly above its target.
        Assert.InRange(UpwardCrossings(samples[(Rate * 9 / 10)..Rate]), 21, 25);    // 0.9–1 s near 220 Hz
        Assert.Equal(0f, samples[0]);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.001f);
    }

    [Fact]
    public void ALowPassTakesTheEdgeOffNoise()
    {
        var noise = SynthTone.Of(SynthWave.Noise, 0f, 0.5f) with { Envelope = new SynthEnvelope(0f, 0f, 1f, 0f) };
        // Mean step between neighbouring samples: fast changes make it large, and a low-pass makes
        // it smaller.
        static float Roughness(ReadOnlySpan<float> s)
        {
            var sum = 0f;
            for (var i = 1; i < s.Length; i++) sum += Math.Abs(s[i] - s[i - 1]);
            return sum / s.Length;
        }

        var raw = Roughness(SynthBuffer.Of(noise).Samples);
        var filtered = Roughness(SynthBuffer.Of(noise with { LowPass = 500f }).Samples);
        Assert.True(filtered < raw / 5, $"filtered {filtered} vs raw {raw}");
    }

    /// <summary>
    /// A#3 and Bb3 name the same pitch, 11 semitones below A4: 440 / 2^(11/12) = 233.082.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("a4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("A#3", 233.082f)]
    [InlineData("Bb3", 233.082f)]
    [InlineData("C-1", 8.176f)]
    public void NoteNamesGiveEqualTemperedPitches(string name, float hertz) =>
        Assert.Equal(hertz, SynthNotes.Frequency(name), 2);

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C10")]
    [InlineData("")]
    public void ABadNoteNameIsRefusedByName(string name) =>
        Assert.Contains($"\"{name}\"", Assert.Throws<FormatException>(() => SynthNotes.Frequency(name)).Message);

    [Fact]
    public void SequencedNotesStartOnTheirStepsAndHoldsExtendThem()
    {
        // 60 beats a minute, half-beat steps: the note starts 1 s in and is held for 1 s.
        var tone = SynthTone.Of(SynthWave.Square, 0f, 0f) with { Envelope = new SynthEnvelope(0f, 0f, 1f, 0f) };
        // The tone's own frequency and length are 0; the sequence supplies both. Here "-" is a
        // rest and "." prolongs the note before it.
        var clip = new SynthSequence(tempo: 60f, beats: 4f).Add("- - A4 . - - - -", tone, gate: 1f).Render("steps", 1f);
        var samples = clip.Samples;

        Assert.Equal(4f, clip.Length, 3);
        // A margin of two samples on either side of the note allows for rounding at its edges.
        Assert.All(samples[..(Rate - 2)].ToArray(), s => Assert.Equal(0f, s));
        Assert.InRange(UpwardCrossings(samples[Rate..(2 * Rate)]), 438, 442);
        Assert.All(samples[(2 * Rate + 2)..].ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void ALoopWrapsItsTailsSoItsSeamHasNoJumpAndPatternsRepeatToFillIt()
    {
        var ringing = SynthTone.Of(SynthWave.Sine, 0f, 0f) with { Envelope = new SynthEnvelope(0.001f, 0.8f, 0f, 0.5f) };
        // The loop lasts 2 s and the four-step pattern 1 s, so C4 sounds at 0.75 s and 1.75 s. The
        // second note starts 0.25 s before the end, and its tail has to wrap to the beginning.
        var clip = new SynthSequence(tempo: 120f, beats: 4f).Add("- - - C4", ringing).Render("loop", 1f);
        var samples = clip.Samples;

        Assert.True(Math.Abs(samples[0] - samples[^1]) < 0.05f);
        Assert.True(Math.Abs(samples[0]) > 0.01f, "the last note's tail should ring on at the start");
        var firstNote = (int)(0.75f * Rate);
        var repeat = (int)(1.75f * Rate);
        Assert.Equal(samples.Slice(firstNote, 2000).ToArray(), samples.Slice(repeat, 2000).ToArray());
        // Without this check, two silent stretches would also pass as equal.
        Assert.True(samples[firstNote + 200] != 0f);
    }

    /// <summary>
    /// Three half-beat steps take 1.5 beats, more than the single beat of the loop.
    /// </summary>
    [Fact]
    public void APatternLongerThanTheLoopIsRefused() =>
        Assert.Throws<ArgumentException>(() => new SynthSequence(120f, 1f).Add("C4 D4 E4", SynthTone.Of(SynthWave.Sine, 0f, 0f)));
}
