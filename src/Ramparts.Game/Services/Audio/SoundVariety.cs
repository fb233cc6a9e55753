using Ramparts.Platform.Audio;

namespace Ramparts.Game.Services.Audio;

/// <summary>
/// Picks which of a few clips a sound plays. It never draws on the world's random numbers: a seeded battle must go
/// the same way whatever its sounds are.
/// </summary>
public static class SoundVariety
{
    // One per thread: benchmark battles run side by side.
    [ThreadStatic] private static Random? random;

    /// <summary>One of <paramref name="clips"/>; none for an empty list.</summary>
    public static AudioClip? Pick(List<AudioClip> clips) => clips.Count switch
    {
        0 => null,
        1 => clips[0],
        _ => clips[(random ??= new Random(0x50_4943)).Next(clips.Count)],
    };
}
