using Ramparts.Platform.Core;

namespace Ramparts.Platform.Audio;

/// <summary>
/// A sound emitter on an object: one main clip (<see cref="Play"/>, optionally looping) plus any number of
/// overlapping one-shots. Sound runs in real time, whatever the time scale. Disabling or destroying the
/// source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;

    internal AudioVoice? MainVoice;
    internal int RegistryIndex = -1;

    /// <summary>The main clip; changing it stops the clip that is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            if (MainVoice != null) World.Audio.StopVoice(MainVoice);
        }
    }

    /// <summary>0..1.</summary>
    public float Volume { get => volume; set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    /// <summary>Playback speed (1 = as recorded, 2 = an octave up), 0..4; taken when a clip starts.</summary>
    public float Pitch { get => pitch; set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 4f); }
    public bool Loop { get; set; }
    /// <summary>Silences the source while its clips keep playing, so unmuting resumes them where they are.</summary>
    public bool Mute { get; set; }
    /// <summary>Excluded from the global listener volume (music uses this to stay audible when effects are off).</summary>
    public bool IgnoreListenerVolume { get; set; }
    /// <summary>Plays the main clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Whether the main clip is playing (not paused, not ended); one-shots do not count.</summary>
    public bool IsPlaying => MainVoice is { Paused: false };
    public bool IsPaused => MainVoice is { Paused: true };
    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float PlaybackTime => MainVoice is { } voice ? (float)voice.Position : 0f;
    /// <summary>Volume × listener volume (unless excluded) × mute, and 0 while the whole game is muted.</summary>
    public float EffectiveVolume => World.Audio.Muted || Mute ? 0f : volume * (IgnoreListenerVolume ? 1f : World.Audio.ListenerVolume);

    /// <summary>Starts the main clip from its beginning, replacing any main clip already playing.</summary>
    public void Play()
    {
        if (MainVoice != null) World.Audio.StopVoice(MainVoice);
        if (clip == null || !IsActiveAndEnabled) return;
        MainVoice = World.Audio.StartVoice(this, clip, 1f, Loop, isMain: true);
    }

    /// <summary>Plays a clip once on top of whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !IsActiveAndEnabled) return;
        World.Audio.StartVoice(this, oneShot, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale), loop: false, isMain: false);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop() => World.Audio.StopAll(this);

    public void Pause() => World.Audio.SetPaused(this, true);
    public void UnPause() => World.Audio.SetPaused(this, false);

    protected internal override void OnEnable()
    {
        World.Audio.Register(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        World.Audio.Unregister(this);
    }

    protected internal override void OnCloned()
    {
        MainVoice = null;
        RegistryIndex = -1;
    }
}
