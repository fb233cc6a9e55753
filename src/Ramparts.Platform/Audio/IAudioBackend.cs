namespace Ramparts.Platform.Audio;

/// <summary>Where sound actually goes; the desktop host plugs in a device, headless runs stay silent.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }
}

public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
}
