using Ramparts.Game.Match;

namespace Ramparts.Game.Replays;

/// <summary>
/// The first line of a recording: what the battle needs to start again as it started. The player's record (upgrades,
/// unlocked kinds, booster stock and the rest) is kept whole as the save record's JSON, beside the heroes' skins.
/// </summary>
public sealed record ReplayHeader
{
    public int Version { get; init; } = ReplayFile.FormatVersion;
    /// <summary>The designer data's version (<see cref="ContentVersion"/>): other data plays another battle.</summary>
    public string Content { get; init; } = "";
    /// <summary>The game's build, for the reader; a different one is not refused, a divergence will show.</summary>
    public string Game { get; init; } = "";
    public GameModeType Mode { get; init; }
    /// <summary>The 1-based campaign level; null outside the campaign.</summary>
    public int? Level { get; init; }
    /// <summary>The world's seed, or the seed the battle drew for itself (<see cref="Reseeded"/>).</summary>
    public int Seed { get; init; }
    /// <summary>True when random numbers had been drawn before the battle, so it reseeded them from <see cref="Seed"/> as it began.</summary>
    public bool Reseeded { get; init; }
    /// <summary>True when the autoplayer played the player's side.</summary>
    public bool Autoplay { get; init; }
    /// <summary>The real seconds of the first frame; later changes are <see cref="ReplayEventKinds.FrameTime"/> events.</summary>
    public double FrameTime { get; init; } = 1.0 / 60.0;
    /// <summary>A headless battle's cap of game time; null in the window.</summary>
    public double? MaxGameMinutes { get; init; }
    /// <summary>The player's record as the save record's JSON.</summary>
    public string Player { get; init; } = "{}";
    public int PlayerSkin { get; init; }
    public int EnemySkin { get; init; }
    /// <summary>When it was recorded, UTC, ISO 8601.</summary>
    public string Recorded { get; init; } = "";
}
