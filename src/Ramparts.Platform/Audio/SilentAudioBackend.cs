namespace Ramparts.Platform.Audio;

/// <summary>A backend for machines without sound and for headless runs: every voice is silent.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
    public int Play(in VoiceRequest request) => 0;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
}
