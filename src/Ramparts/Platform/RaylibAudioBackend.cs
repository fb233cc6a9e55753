using Raylib_cs;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop.Platform;

/// <summary>Sound through raylib's audio device. Made only when the device opened; see <see cref="Open"/>.</summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private RaylibAudioBackend() { }

    public bool IsAvailable => Raylib.IsAudioDeviceReady();

    /// <summary>Opens the sound device; without one (no sound card) the game plays silently, said once in the log.</summary>
    public static IAudioBackend Open(Log log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            log.Info("Audio: sound device opened.");
            return new RaylibAudioBackend();
        }
        log.Warning("Audio: no sound device could be opened; the game plays silently.");
        return new SilentAudioBackend();
    }

    public void Dispose()
    {
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
