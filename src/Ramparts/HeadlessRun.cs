using Ramparts.Desktop.CommandLine;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Replays;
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
        if (options.BattleSetup is { } battle) return RunBattle(options, battle, log, paths);
        if (options.ReplayPath != null) return HeadlessReplay.Run(options, log, paths);
        var world = GameSetup.CreateWorld(options, log, audio: null, GameSetup.Preferences(options, log, paths), options.Width, options.Height);
        var host = new HeadlessHost(world);
        var frames = options.Frames ?? DefaultFrames;
        for (var i = 0; i < frames && !world.QuitRequested; i++) host.Step();
        world.Quit();
        log.Info($"Headless run: {world.Time.FrameCount} frames, {world.Time.Time:0.0} s of game time, {world.LiveObjects} objects, {log.ErrorCount} errors, active scene {world.Scenes.ActiveScene.Name}.");
        return log.ErrorCount == 0 ? Usage.ExitOk : Usage.ExitFailure;
    }

    /// <summary>One battle to its end; the JSON line of its report is all that goes to standard output.</summary>
    private static int RunBattle(HostOptions options, BattleSetup battle, Log log, DataPaths paths)
    {
        // Whatever the game logs goes to standard error and the log file, so the report line can be read as it is.
        log.Console = false;
        log.Logged += (level, message) => { if (level != LogLevel.Debug) Console.Error.WriteLine($"[{level}] {message}"); };
        var world = GameSetup.CreateWorld(options, log, audio: null, GameSetup.Preferences(options, log, paths), options.Width, options.Height);
        var report = AutoplayBattle.Play(world, new HeadlessHost(world), battle);
        var line = (report with { Errors = log.ErrorCount }).ToJson();
        // Saved before the world quits, with the very line printed, so its replay can be held against it.
        ReplaySession.Get(world).Recorder?.Finish(report.Outcome, line, report.GameSeconds);
        world.Quit();
        Console.Out.WriteLine(line);
        return log.ErrorCount == 0 ? Usage.ExitOk : Usage.ExitFailure;
    }
}
