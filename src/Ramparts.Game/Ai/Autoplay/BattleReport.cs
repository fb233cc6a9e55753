using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ramparts.Game.Ai.Autoplay;

/// <summary>
/// What a headless battle came to, printed as one JSON line: the mode and level, the outcome ("victory", "defeat",
/// "timeout", or "error" when no battle could be set up), game seconds, frames, real seconds, each side's units
/// (spawned, trained by its castle, killed), the opponent's waves, the boosters the player cast and the errors logged.
/// </summary>
public sealed record BattleReport
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        // The line goes to a console or a script, never into a web page: level names keep their apostrophes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public string Mode { get; init; } = "";
    /// <summary>The 1-based campaign level; null outside the campaign.</summary>
    public int? Level { get; init; }
    /// <summary>The level record's name (its localisation key).</summary>
    public string Name { get; init; } = "";
    public string Outcome { get; init; } = "";
    public double GameSeconds { get; init; }
    public long Frames { get; init; }
    public double RealSeconds { get; init; }
    public SideTally Player { get; init; }
    public SideTally Enemy { get; init; }
    public int Waves { get; init; }
    /// <summary>Boosters the player cast.</summary>
    public int Boosters { get; init; }
    public int Errors { get; init; }

    public double GameMinutes => GameSeconds / 60.0;

    public string ToJson() => JsonSerializer.Serialize(new Line(this), Json);

    public static string OutcomeName(BattleOutcome outcome) => outcome switch
    {
        BattleOutcome.Victory => "victory",
        BattleOutcome.Defeat => "defeat",
        BattleOutcome.Timeout => "timeout",
        _ => "error",
    };

    // The printed fields, rounded for reading; the minutes are the reader's to work out.
    private sealed record Line(string Mode, int? Level, string Name, string Outcome, double GameSeconds, long Frames, double RealSeconds,
        SideTally Player, SideTally Enemy, int Waves, int Boosters, int Errors)
    {
        public Line(BattleReport r) : this(r.Mode, r.Level, r.Name, r.Outcome, Math.Round(r.GameSeconds, 2), r.Frames,
            Math.Round(r.RealSeconds, 3), r.Player, r.Enemy, r.Waves, r.Boosters, r.Errors) { }
    }
}
