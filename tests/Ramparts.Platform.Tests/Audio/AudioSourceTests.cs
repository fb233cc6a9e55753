/*
 * Plays clips through sources in a world whose audio device only records what it is told, so the
 * tests can check both the sources' own state and the voices the device was given. A host with
 * fixed steps of 0.1 s moves the time on, which makes playback positions exact: four steps are 0.4
 * s. Clips hold only silence, since nothing but their length and identity counts. The last test
 * builds a world without a device to show that timing does not depend on one.
 */
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Audio;

public class AudioSourceTests
{
    private readonly RecordingAudioBackend device = new();
    private readonly LogRecorder log = new();
    private readonly World world;
    private readonly HeadlessHost host;

    /// <summary>
    /// xunit creates the class anew for each test case, so voices, counters and log entries never
    /// carry over from one to the next.
    /// </summary>
    public AudioSourceTests()
    {
        world = new World(new WorldOptions { Log = log.Log, AudioBackend = device });
        host = new HeadlessHost(world, 0.1f);
    }

    /// <summary>
    /// At 1000 samples a second the sample count is the length in milliseconds.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "clip") => new(name, 1000, new float[(int)(seconds * 1000)]);

    private AudioSource Source(AudioClip? clip = null)
    {
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip ?? Clip(1f);
        return source;
    }

    [Theory]
    [InlineData(0.5f, 0.8f, false, false, false, 0.4f)]
    [InlineData(0.5f, 0.0f, false, false, false, 0.0f)]
    [InlineData(0.5f, 0.0f, true, false, false, 0.5f)]   // music is excluded from the effects volume
    [InlineData(0.5f, 1.0f, true, true, false, 0.0f)]    // and muted on its own
    [InlineData(1.0f, 1.0f, true, false, true, 0.0f)]    // the global mute silences everything
    public void EffectiveVolumeCombinesSourceListenerAndMute(float volume, float listener, bool ignoreListener, bool mute, bool muted, float expected)
    {
        var source = Source();
        source.Volume = volume;
        source.IgnoreListenerVolume = ignoreListener;
        source.Play();
        source.Mute = mute;
        // Set after Play, so the volume must reach a voice that is already sounding; the step
        // passes it on to the device.
        world.Audio.ListenerVolume = listener;
        world.Audio.Muted = muted;
        host.Step();

        Assert.Equal(expected, source.EffectiveVolume, 5);
        Assert.Equal(expected, device.Volumes[device.Playing.Single()], 5);
    }

    [Fact]
    public void OneShotsOverlapEachOtherAndTheMainClipAndStopTogether()
    {
        var source = Source(Clip(1f));
        source.Play();
        source.PlayOneShot(Clip(0.3f, "hit"), 0.5f);
        source.PlayOneShot(Clip(0.3f, "hit"));

        Assert.Equal(3, device.Playing.Count());
        // Voices are numbered from 1, the main clip being the first, so 2 is the hit played at
        // half volume.
        Assert.Equal(0.5f, device.Started[2].Volume);
        // After 0.4 s both hits of 0.3 s have ended, and only the main clip of one second is left.
        host.Run(4);
        Assert.Single(device.Playing);
        Assert.True(source.IsPlaying);

        source.PlayOneShot(Clip(0.3f));
        source.Stop();
        Assert.Empty(device.Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void CopiesOfOneClipAreCappedAndSpacedOverEverySourceWhileOtherClipsStillPlay()
    {
        var hit = Clip(1f, "hit");
        var sources = Enumerable.Range(0, 12).Select(_ => Source()).ToList();
        // Every source asks for the same clip in the same frame, so the limits have to hold across
        // sources and not just within one.
        void Volley() { foreach (var s in sources) s.PlayOneShot(hit); }

        Volley();                       // twelve copies in one frame add up in phase: one is kept
        Assert.Equal(1, world.Audio.CopiesPlaying(hit));
        // Each step puts 0.1 s between volleys, enough for another copy to be let in until the cap
        // is reached. The hit lasts 1 s, so none ends during these 0.6 s.
        for (var frame = 0; frame < 6; frame++) { host.Step(); Volley(); }
        Assert.Equal(AudioSystem.DefaultMaxCopiesPerClip, world.Audio.CopiesPlaying(hit));
        Assert.Equal(AudioSystem.DefaultMaxCopiesPerClip, device.Playing.Count());

        sources[0].PlayOneShot(Clip(1f, "other"));
        sources[0].Play();              // a source's main clip is never capped
        Assert.Equal(AudioSystem.DefaultMaxCopiesPerClip + 2, device.Playing.Count());
        // Seven volleys of twelve make 84 requests, and those not kept were dropped. The other
        // clip and the main clip do not count.
        Assert.Equal(12 * 7 - AudioSystem.DefaultMaxCopiesPerClip, world.Audio.DroppedOneShots);

        host.Run(10);                   // the copies end and make room again
        Volley();
        Assert.Equal(1, world.Audio.CopiesPlaying(hit));
    }

    [Fact]
    public void PlaybackRunsInRealTimeAndEndsWithTheClipUnlessLooping()
    {
        var once = Source(Clip(0.5f));
        var looped = Source(Clip(0.5f));
        looped.Loop = true;
        once.Play();
        looped.Play();
        world.Time.TimeScale = 0f;   // a paused game still hears its sounds end

        host.Run(4);
        Assert.True(once.IsPlaying);
        Assert.Equal(0.4f, once.PlaybackTime, 4);
        host.Run(1);
        Assert.False(once.IsPlaying);
        host.Run(2);
        Assert.True(looped.IsPlaying);
        // Seven steps make 0.7 s, which is 0.2 s into the second pass of the 0.5 s loop.
        Assert.Equal(0.2f, looped.PlaybackTime, 4);
        Assert.Equal(1, world.Audio.VoiceCount);
    }

    [Fact]
    public void PausedVoicesKeepTheirPlace()
    {
        var source = Source(Clip(0.5f));
        source.Play();
        host.Run(2);
        source.Pause();
        host.Run(10);
        Assert.True(source.IsPaused);
        Assert.Contains(1, device.Paused);
        source.UnPause();
        host.Run(1);
        // 0.2 s before the pause and 0.1 s after it; the ten paused steps add nothing, though they
        // outlast the clip.
        Assert.Equal(0.3f, source.PlaybackTime, 4);
        Assert.Empty(device.Paused);
    }

    [Fact]
    public void DisablingOrDestroyingASourceStopsItsVoices()
    {
        var disabled = Source();
        var destroyed = Source();
        disabled.Play();
        destroyed.Play();
        destroyed.PlayOneShot(Clip(1f));
        Assert.Equal(2, world.Audio.SourceCount);

        disabled.Enabled = false;
        world.Destroy(destroyed.GameObject);
        host.Step();

        Assert.Empty(device.Playing);
        // The disabled source still exists but is no longer counted, and the Play below must not
        // start a voice on it.
        Assert.Equal(0, world.Audio.SourceCount);
        Assert.Equal(0, world.Audio.VoiceCount);
        disabled.Play();
        Assert.Empty(device.Playing);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenEnabledAndChangingTheClipStopsTheOldOne()
    {
        var obj = world.CreateObject("music");
        // Keeps the source from being enabled until its clip and flag are set; activating the
        // object is then what starts it.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.PlayOnAwake = true;
        obj.SetActive(true);
        Assert.True(source.IsPlaying);

        source.Clip = Clip(2f);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Playing);
    }

    [Fact]
    public void WithoutASoundDeviceEverythingStillTimesAndTheLogSaysSoOnce()
    {
        var silentWorld = new World(new WorldOptions { Log = log.Log });
        var source = silentWorld.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip(0.05f);
        source.Play();
        source.PlayOneShot(Clip(0.05f));
        source.Play();
        Assert.True(source.IsPlaying);
        // One step of 0.1 s outlasts the 0.05 s clips, so they end on time with no device to
        // report it.
        new HeadlessHost(silentWorld, 0.1f).Step();

        Assert.False(source.IsPlaying);
        // Three sounds were started, but the notice may appear only once.
        Assert.Single(log.At(LogLevel.Info), m => m.Contains("No sound device"));
    }
}
