using Ramparts.Game.Match;

namespace Ramparts.Game.Ai.Autoplay;

/// <summary>What a headless battle plays: the mode, the campaign level, the player's upgrades and the cap of game time.</summary>
public sealed record BattleSetup
{
    public const double DefaultMaxGameMinutes = 30;

    public GameModeType Mode { get; init; } = GameModeType.Campaign;
    /// <summary>The 1-based campaign level; null keeps the record's position.</summary>
    public int? Level { get; init; }
    /// <summary>The player's upgrades; null keeps the record's.</summary>
    public UpgradePreset? Upgrades { get; init; }
    /// <summary>Game minutes after which the battle stops as a timeout.</summary>
    public double MaxGameMinutes { get; init; } = DefaultMaxGameMinutes;
}
