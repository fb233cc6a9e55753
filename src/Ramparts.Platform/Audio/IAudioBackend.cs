namespace Ramparts.Platform.Audio;

/// <summary>
/// Where sound actually goes; the desktop host plugs in a device, headless runs stay silent. Called on the game
/// thread only. The engine keeps time itself, so a backend only starts, adjusts and stops what it is told.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when there is no sound device; the engine then runs every sound silently.</summary>
    bool IsAvailable { get; }
    /// <summary>Starts a voice; returns its id, or 0 when nothing plays.</summary>
    int Play(in VoiceRequest request);
    /// <summary>Stops a voice; unknown or finished ids are ignored.</summary>
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void Pause(int voice);
    void Resume(int voice);
}

/// <summary>What one voice plays: the clip, its effective volume (0..1), its pitch (1 = as recorded) and whether it loops.</summary>
public readonly record struct VoiceRequest(AudioClip Clip, float Volume, float Pitch, bool Loop);
