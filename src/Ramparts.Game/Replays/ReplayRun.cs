using System.Text.Json.Nodes;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Replays;

/// <summary>A recording re-run without a window: every frame at its recorded frame time, to the battle's end.</summary>
public static class ReplayRun
{
    /// <summary>What the replayed battle plays; a window's battle had no cap, so it gets room past its recorded length.</summary>
    public static BattleSetup SetupOf(Recording recording) => new()
    {
        Mode = recording.Header.Mode,
        Level = recording.Header.Level,
        MaxGameMinutes = recording.Header.MaxGameMinutes ?? (recording.End?.GameSeconds ?? 0) / 60.0 + 1.0,
    };

    /// <summary>Refuses a recording of other designer data, naming both versions.</summary>
    public static void CheckContent(Recording recording, string name, string contentVersion)
    {
        if (recording.Header.Content != contentVersion)
            throw new ReplayFileException($"The recording {name} was made with content version {recording.Header.Content}; this game's content is version {contentVersion}, so it would play another battle.");
    }

    /// <summary>Plays the battle scene the world has loaded with <see cref="ReplaySession.Playing"/> set; a battle that ended without its report line stops at its last recorded frame.</summary>
    public static BattleReport Play(World world, Recording recording)
    {
        var session = ReplaySession.Get(world);
        var toLastFrame = recording.End?.Line == null;
        return AutoplayBattle.Play(world, () => world.Step(FrameTime(session)), SetupOf(recording), () => toLastFrame && session.Driver is { Finished: true });
    }

    /// <summary>The printed line of a replay: the recorded real seconds stand in for its own, since the line describes the recorded battle.</summary>
    public static string Line(BattleReport report, Recording recording)
    {
        if (recording.End?.Line is not { } recorded || JsonNode.Parse(recorded) is not JsonObject node) return report.ToJson();
        return (report with { RealSeconds = node["realSeconds"]?.GetValue<double>() ?? report.RealSeconds }).ToJson();
    }

    /// <summary>Where the replay parted from its recording, in words; null when it did not.</summary>
    public static string? Divergence(ReplayDriver? driver, Recording recording, BattleReport report, string line)
    {
        if (driver == null) return "no battle could be set up to replay";
        if (driver.Divergence is { } where) return where;
        var end = recording.End;
        if (end?.Line is { } recorded && recorded != line) return $"the battle ended otherwise: recorded {recorded}, replayed {line}";
        if (end is { Line: null, Outcome: BattleOutcomeNames.Victory or BattleOutcomeNames.Defeat } && report.Outcome != end.Outcome)
            return $"the battle ended in {report.Outcome}, recorded {end.Outcome} at frame {end.Frame}";
        return null;
    }

    private static float FrameTime(ReplaySession session) => session.Driver?.FrameTimeAt((session.Recorder?.Frame ?? 0) + 1) ?? 1f / 60f;
}
