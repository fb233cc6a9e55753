/*
 * Measures the generated clips sample by sample, without an audio device. Peak, Rms and Audible
 * reduce a clip to a number that the theories hold to limits: effects must be short and fade out,
 * music must loop smoothly. Clips are passed to the theories by name, so a failure says which one
 * it was, and Named finds the clip again.
 */
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Audio;

namespace Ramparts.Game.Tests.Services.Audio;

public class GameSoundsTests
{
    private static readonly GameSounds Sounds = GameSounds.Create();

    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private static float Rms(AudioClip clip)
    {
        // Summed as a double, so that many small squares are not lost to rounding.
        var sum = 0.0;
        foreach (var s in clip.Samples) sum += s * s;
        // The Max keeps an empty clip from dividing by zero; its result is 0.
        return (float)Math.Sqrt(sum / Math.Max(1, clip.SampleCount));
    }

    /// <summary>Seconds until the sound has fallen for good below a hundredth of its peak (-40 dB).</summary>
    private static float Audible(AudioClip clip)
    {
        // A peak of 0.8 gives a threshold of 0.008. The search runs backwards from the end, so a
        // quiet gap inside the sound is not taken for its end.
        var threshold = Peak(clip) / 100f;
        var last = clip.SampleCount - 1;
        while (last > 0 && Math.Abs(clip.Samples[last]) < threshold) last--;
        return (float)last / clip.SampleRate;
    }

    public static TheoryData<string> EffectNames() => new(Sounds.Effects.Select(c => c.Name));
    public static TheoryData<string> MusicNames() => new(Sounds.Music.Select(c => c.Name));

    /// <summary>
    /// Single throws when a name is unknown or shared by two clips.
    /// </summary>
    private static AudioClip Named(string name) => Sounds.Effects.Concat(Sounds.Music).Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EffectsAreShortAudibleUnclippedAndEndInSilence(string name)
    {
        var clip = Named(name);
        // A castle's fall may take its time; every other effect is over in about a second.
        Assert.InRange(clip.Length, 0.05f, clip == Sounds.CastleFall ? 3f : 1.2f);
        Assert.InRange(Peak(clip), 0.3f, 0.9f);
        Assert.True(Rms(clip) > 0.02f, $"{name} is nearly silent (rms {Rms(clip)})");
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.01f);
        // A clip of 1 s must still be above the threshold after 0.5 s, which rules out long silent
        // tails.
        Assert.True(Audible(clip) > clip.Length * 0.5f, $"{name} falls silent after {Audible(clip)} s of {clip.Length} s");
        // A start close to zero avoids a click as the effect begins.
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.05f);
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void MusicLoopsLastEightToSixteenSecondsAndJoinWithoutAClick(string name)
    {
        var clip = Named(name);
        Assert.InRange(clip.Length, 8f, 16f);
        Assert.InRange(Peak(clip), 0.5f, 0.9f);
        Assert.True(Rms(clip) > 0.05f, $"{name} is nearly silent (rms {Rms(clip)})");
        // In a loop the last sample is followed by the first, so a large jump between them would
        // be heard as a click.
        Assert.InRange(Math.Abs(clip.Samples[0] - clip.Samples[^1]), 0f, 0.1f);
    }

    [Fact]
    public void EveryClipIsTheSameOnEveryBuild()
    {
        var again = GameSounds.Create();
        var first = Sounds.Effects.Concat(Sounds.Music).ToList();
        var second = again.Effects.Concat(again.Music).ToList();
        // Two clips sharing a name would lower this count.
        Assert.Equal(18, first.Select(c => c.Name).Distinct().Count());
        for (var i = 0; i < first.Count; i++) Assert.True(first[i].Samples.SequenceEqual(second[i].Samples), first[i].Name);
    }
}
