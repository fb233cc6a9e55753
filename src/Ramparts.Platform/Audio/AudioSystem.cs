using Ramparts.Platform.Core;

namespace Ramparts.Platform.Audio;

/// <summary>The audio sources of the world and the global listener volume.</summary>
public sealed class AudioSystem
{
    private readonly World world;

    internal AudioSystem(World world, IAudioBackend? backend)
    {
        this.world = world;
        Backend = backend ?? new SilentAudioBackend();
    }

    public IAudioBackend Backend { get; }
    public float ListenerVolume { get; set; } = 1f;

    internal void Advance() { _ = world; }
}
