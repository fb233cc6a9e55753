using Ramparts.Desktop.CommandLine;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Services;

namespace Ramparts.Desktop;

/// <summary>Runs the game without a window at the fixed frame time, for --headless.</summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 600;

    public static int Run(HostOptions options, Log log, DataPaths paths)
    {
        // Simulations and tests must not touch the player's record: preferences stay in memory unless a folder is named.
        var preferences = options.DataDirectory != null ? new PreferencesStore(paths.PreferencesPath, log) : PreferencesStore.InMemory();
        var world = GameSetup.CreateWorld(options, log, audio: null, preferences, options.Width, options.Height);
        var host = new HeadlessHost(world);
        var frames = options.Frames ?? DefaultFrames;
        for (var i = 0; i < frames && !world.QuitRequested; i++) host.Step();
        world.Quit();
        log.Info($"Headless run: {world.Time.FrameCount} frames, {world.Time.Time:0.0} s of game time, {world.LiveObjects} objects, {log.ErrorCount} errors.");
        return log.ErrorCount == 0 ? Usage.ExitOk : Usage.ExitFailure;
    }
}
