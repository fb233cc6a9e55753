using System.Text.Json.Nodes;
using Ramparts.Desktop.CommandLine;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Match;
using Ramparts.Game.Replays;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Desktop;

/// <summary>
/// --headless --replay FILE: the recorded battle run again, frame by frame at its recorded frame times, with the
/// recorded commands in the player's place. It prints the battle command's JSON line (with the recorded real seconds:
/// the line describes the battle, and the battle is the recorded one; the replay's own time goes to standard error)
/// and says on standard error where the replay parted from its recording, if it did.
/// </summary>
public static class HeadlessReplay
{
    public static int Run(HostOptions options, Log log, DataPaths paths)
    {
        log.Console = false;
        log.Logged += (level, message) => { if (level != LogLevel.Debug) Console.Error.WriteLine($"[{level}] {message}"); };
        if (Open(options.ReplayPath!, options, log) is not { } recording) return Usage.ExitFailure;
        var header = recording.Header;
        var setup = new BattleSetup
        {
            Mode = header.Mode, Level = header.Level,
            // A window's battle had no cap: give it room past its recorded length.
            MaxGameMinutes = header.MaxGameMinutes ?? recording.End!.GameSeconds / 60.0 + 1.0,
        };
        var replayOptions = options with { Battle = header.Mode, Level = header.Level, Seed = header.Seed, Autoplay = true, Replay = recording, MaxGameMinutes = setup.MaxGameMinutes };
        var world = GameSetup.CreateWorld(replayOptions, log, audio: null, GameSetup.Preferences(replayOptions, log, paths), options.Width, options.Height);
        var session = ReplaySession.Get(world);
        var report = AutoplayBattle.Play(world, () => Step(world, session), setup, () => session.Driver is { Finished: true } && recording.End!.Line == null);
        world.Quit();
        var line = Line(report with { Errors = log.ErrorCount }, recording);
        Console.Out.WriteLine(line);
        Console.Error.WriteLine($"Replayed {recording.Events.Count} commands and {recording.Checks.Count} state checks in {report.RealSeconds:0.000} s.");
        var divergence = Divergence(session.Driver, recording, line, report);
        if (divergence != null) Console.Error.WriteLine($"The replay diverged from its recording: {divergence}.");
        return divergence == null && log.ErrorCount == 0 ? Usage.ExitOk : Usage.ExitFailure;
    }

    /// <summary>The recording, or null after saying why it cannot be played.</summary>
    private static Recording? Open(string path, HostOptions options, Log log)
    {
        try
        {
            var recording = ReplayFile.Read(path);
            var ours = ContentVersion.Of(null);
            if (recording.Header.Content != ours)
                throw new ReplayFileException($"The recording {path} was made with content version {recording.Header.Content}; this game's content is version {ours}, so it would play another battle.");
            return recording;
        }
        catch (ReplayFileException e)
        {
            log.Error(e.Message);
            return null;
        }
    }

    private static void Step(World world, ReplaySession session)
    {
        var next = (session.Recorder?.Frame ?? 0) + 1;
        world.Step(session.Driver?.FrameTimeAt(next) ?? 1f / 60f);
    }

    // The recorded line's real seconds stand in for the replay's own, so a faithful replay prints the recorded line.
    private static string Line(BattleReport report, Recording recording)
    {
        if (recording.End?.Line is not { } recorded || JsonNode.Parse(recorded) is not JsonObject node) return report.ToJson();
        var realSeconds = node["realSeconds"]?.GetValue<double>() ?? report.RealSeconds;
        return (report with { RealSeconds = realSeconds }).ToJson();
    }

    private static string? Divergence(ReplayDriver? driver, Recording recording, string line, BattleReport report)
    {
        if (driver == null) return "no battle could be set up to replay";
        if (driver.Divergence is { } where) return where;
        var end = recording.End!;
        if (end.Line is { } recorded && recorded != line) return $"the battle ended otherwise: recorded {recorded}, replayed {line}";
        if (end.Line == null && report.Outcome != end.Outcome && end.Outcome is BattleOutcomeNames.Victory or BattleOutcomeNames.Defeat)
            return $"the battle ended in {report.Outcome}, recorded {end.Outcome} at frame {end.Frame}";
        return null;
    }
}
