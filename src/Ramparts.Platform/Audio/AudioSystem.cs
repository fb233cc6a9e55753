using Ramparts.Platform.Core;

namespace Ramparts.Platform.Audio;

/// <summary>
/// The audio sources of the world, the voices they play and the global listener volume. Keeps each voice's
/// position in real time, so playback state is the same with or without a sound device.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>One-shots beyond this many playing voices are dropped, so a big battle cannot swamp the mixer.</summary>
    public const int MaxVoices = 64;
    public const int DefaultMaxCopiesPerClip = 4;
    public const float DefaultMinCopySpacing = 0.04f;

    private readonly World world;
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioVoice> voices = new(MaxVoices);
    private readonly Stack<AudioVoice> pool = new();
    private float listenerVolume = 1f;
    private bool toldNoDevice;

    internal AudioSystem(World world, IAudioBackend? backend)
    {
        this.world = world;
        Backend = backend ?? new SilentAudioBackend();
    }

    public IAudioBackend Backend { get; }

    /// <summary>Global volume of every source not excluded from it, 0..1.</summary>
    public float ListenerVolume { get => listenerVolume; set => listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    /// <summary>Silences every source, including those excluded from the listener volume.</summary>
    public bool Muted { get; set; }
    /// <summary>
    /// One-shots of one clip playing at once, over every source; a further copy is dropped. Many copies of one hit
    /// only add loudness, so a crowd fighting sounds like a crowd rather than a roar.
    /// </summary>
    public int MaxCopiesPerClip { get; set; } = DefaultMaxCopiesPerClip;
    /// <summary>
    /// Real seconds a one-shot must have played before another copy of its clip may start: copies started together
    /// add up in phase (four are four times as loud), so the later ones are dropped.
    /// </summary>
    public float MinCopySpacing { get; set; } = DefaultMinCopySpacing;
    /// <summary>One-shots dropped by the voice limits since the world began.</summary>
    public int DroppedOneShots { get; private set; }
    /// <summary>Enabled sources.</summary>
    public int SourceCount => sources.Count;
    /// <summary>Voices playing or paused (ended ones leave at the end of the frame).</summary>
    public int VoiceCount { get; private set; }

    internal void Register(AudioSource source)
    {
        if (source.RegistryIndex >= 0) return;
        source.RegistryIndex = sources.Count;
        sources.Add(source);
    }

    internal void Unregister(AudioSource source)
    {
        var index = source.RegistryIndex;
        if (index < 0) return;
        var last = sources[^1];
        sources[index] = last;
        last.RegistryIndex = index;
        sources.RemoveAt(sources.Count - 1);
        source.RegistryIndex = -1;
    }

    internal AudioVoice? StartVoice(AudioSource source, AudioClip clip, float scale, bool loop, bool isMain)
    {
        if (!isMain && !RoomForOneShot(clip))
        {
            DroppedOneShots++;
            return null;
        }
        TellOnceIfSilent();
        var voice = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        voice.Source = source;
        voice.Clip = clip;
        voice.Scale = scale;
        voice.Loop = loop;
        voice.IsMain = isMain;
        voice.Pitch = source.Pitch;
        voice.SentVolume = voice.Volume;
        voice.BackendId = Backend.Play(new VoiceRequest(clip, voice.SentVolume, voice.Pitch, loop));
        voices.Add(voice);
        VoiceCount++;
        return voice;
    }

    /// <summary>One-shots playing of <paramref name="clip"/>, over every source.</summary>
    public int CopiesPlaying(AudioClip clip)
    {
        var copies = 0;
        for (var i = 0; i < voices.Count; i++)
            if (IsPlayingOneShot(voices[i], clip)) copies++;
        return copies;
    }

    private bool RoomForOneShot(AudioClip clip)
    {
        if (VoiceCount >= MaxVoices) return false;
        var copies = 0;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!IsPlayingOneShot(voice, clip)) continue;
            if (voice.Position < MinCopySpacing || ++copies >= MaxCopiesPerClip) return false;
        }
        return true;
    }

    private static bool IsPlayingOneShot(AudioVoice voice, AudioClip clip) =>
        !voice.IsMain && !voice.Finished && ReferenceEquals(voice.Clip, clip);

    internal void StopVoice(AudioVoice voice)
    {
        if (voice.Finished) return;
        voice.Finished = true;
        VoiceCount--;
        Backend.Stop(voice.BackendId);
        if (voice.IsMain && voice.Source.MainVoice == voice) voice.Source.MainVoice = null;
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = 0; i < voices.Count; i++)
            if (voices[i].Source == source) StopVoice(voices[i]);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.Source != source || voice.Finished || voice.Paused == paused) continue;
            voice.Paused = paused;
            if (paused) Backend.Pause(voice.BackendId);
            else Backend.Resume(voice.BackendId);
        }
    }

    /// <summary>Late in the frame: positions move on by the real frame time, ended clips stop, changed volumes reach the device.</summary>
    internal void Advance()
    {
        var elapsed = world.Time.UnscaledDeltaTime;
        // Backwards, so an ended voice can be swapped out with the last one, which has been seen already.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.Advance(elapsed)) StopVoice(voice);
            if (voice.Finished) Retire(i);
            else SendVolume(voice);
        }
    }

    private void SendVolume(AudioVoice voice)
    {
        var volume = voice.Volume;
        if (volume == voice.SentVolume) return;
        voice.SentVolume = volume;
        Backend.SetVolume(voice.BackendId, volume);
    }

    private void Retire(int index)
    {
        var voice = voices[index];
        voices[index] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
        voice.Clear();
        pool.Push(voice);
    }

    private void TellOnceIfSilent()
    {
        if (toldNoDevice || Backend.IsAvailable) return;
        toldNoDevice = true;
        world.Log.Info("No sound device is present: sounds play silently.");
    }
}
