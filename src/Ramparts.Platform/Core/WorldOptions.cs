/*
 * Carries the settings World's constructor reads, which creates a new Log or PlatformServices
 * where either is null.
 */
using Ramparts.Platform.Audio;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Platform.Core;

public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;
    public Log? Log { get; init; }
    public PlatformServices? Services { get; init; }
    /// <summary>
    /// Unlike Log and Services, passed on to AudioSystem even when null.
    /// </summary>
    public IAudioBackend? AudioBackend { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}
