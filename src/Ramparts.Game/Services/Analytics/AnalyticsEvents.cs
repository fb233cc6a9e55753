using Ramparts.Game.Match;

namespace Ramparts.Game.Services.Analytics;

/// <summary>The names and parameters of the battle events: "start_", "complete_" or "lose_", the mode, then "_level" or "_mode".</summary>
public static class AnalyticsEvents
{
    public static string StartName(GameModeType mode) => "start_" + Suffix(mode);

    public static string FinishName(GameModeType mode, bool completed) => (completed ? "complete_" : "lose_") + Suffix(mode);

    /// <summary>"mode" and "level"; at the end also "result", and "wave" for a defeat after at least one wave.</summary>
    public static IReadOnlyList<EventParameter> Parameters(GameModeType mode, string level, bool? completed = null, int wave = 0)
    {
        var parameters = new List<EventParameter>(4) { EventParameter.Of("mode", mode.ToString()), EventParameter.Of("level", level) };
        if (completed is not { } won) return parameters;
        parameters.Add(EventParameter.Of("result", won ? "complete" : "lose"));
        if (!won && wave > 0) parameters.Add(EventParameter.Of("wave", wave));
        return parameters;
    }

    // Campaign levels are counted, the other modes are one funnel each.
    private static string Suffix(GameModeType mode) =>
        mode == GameModeType.Campaign ? "campaign_level" : mode.ToString().ToLowerInvariant() + "_mode";
}
