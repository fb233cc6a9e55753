using Ramparts.Desktop.CommandLine;
using Ramparts.Game.Replays;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Desktop;

/// <summary>
/// --headless --replay FILE: the recorded battle run again with the recorded commands in the player's place. It
/// prints the battle command's JSON line (the replay's own real time goes to standard error) and says on standard
/// error where the replay parted from its recording, if it did (exit code 1).
/// </summary>
public static class HeadlessReplay
{
    public static int Run(HostOptions options, Log log, DataPaths paths)
    {
        log.Console = false;
        log.Logged += (level, message) => { if (level != LogLevel.Debug) Console.Error.WriteLine($"[{level}] {message}"); };
        if (Open(options.ReplayPath!, log) is not { } recording) return Usage.ExitFailure;
        var header = recording.Header;
        var setup = ReplayRun.SetupOf(recording);
        var replayOptions = options with { Battle = header.Mode, Level = header.Level, Seed = header.Seed, Autoplay = true, Replay = recording, MaxGameMinutes = setup.MaxGameMinutes };
        var world = GameSetup.CreateWorld(replayOptions, log, audio: null, GameSetup.Preferences(replayOptions, log, paths), options.Width, options.Height);
        var report = ReplayRun.Play(world, recording);
        world.Quit();
        var line = ReplayRun.Line(report with { Errors = log.ErrorCount }, recording);
        Console.Out.WriteLine(line);
        Console.Error.WriteLine($"Replayed {recording.Events.Count} commands and {recording.Checks.Count} state checks in {report.RealSeconds:0.000} s.");
        if (recording.End is { Outcome: ReplayEnd.Unfinished or BattleOutcomeNames.Left } end)
            Console.Error.WriteLine($"The recording ends {end.Outcome} at battle frame {end.Frame}; the replay stopped there.");
        var divergence = ReplayRun.Divergence(ReplaySession.Get(world).Driver, recording, report, line);
        if (divergence != null) Console.Error.WriteLine($"The replay diverged from its recording: {divergence}.");
        return divergence == null && log.ErrorCount == 0 ? Usage.ExitOk : Usage.ExitFailure;
    }

    /// <summary>The recording, or null after saying why it cannot be played.</summary>
    public static Recording? Open(string path, Log log)
    {
        try
        {
            var recording = ReplayFile.Read(path);
            ReplayRun.CheckContent(recording, path, ContentVersion.Of(null));
            return recording;
        }
        catch (ReplayFileException e)
        {
            log.Error(e.Message);
            return null;
        }
    }
}
