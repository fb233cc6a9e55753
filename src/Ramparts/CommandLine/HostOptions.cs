using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Match;

namespace Ramparts.Desktop.CommandLine;

/// <summary>What the command line asked for. Absent options keep these defaults.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? DataDirectory { get; init; }
    /// <summary>Two-letter language code, lower case.</summary>
    public string? Language { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>True when --size chose the window's size; otherwise the size the window had at the last quit is used.</summary>
    public bool SizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public int? Seed { get; init; }
    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? ScreenshotFrame { get; init; }
    public bool Headless { get; init; }
    public bool Help { get; init; }
    public bool BenchRender { get; init; }
    /// <summary>The render bench's army size, both sides together; null runs every size of <c>RenderBenchmark.DefaultSizes</c>.</summary>
    public int? BenchUnits { get; init; }
    /// <summary>A scene to open instead of the first one, such as the figure showcase.</summary>
    public string? Scene { get; init; }
    /// <summary>The game mode of the battle; null keeps the campaign.</summary>
    public GameModeType? Mode { get; init; }
    /// <summary>The 1-based campaign level to play; null keeps the saved position.</summary>
    public int? Level { get; init; }

    /// <summary>No advertisements: interstitials go straight on and rewarded buttons say no video is available.</summary>
    public bool NoAds { get; init; }
    /// <summary>An http(s) address that answers the consent question's country look-up in place of the data's, for testers.</summary>
    public string? CountryLookup { get; init; }

    /// <summary>The autoplayer plays the player's side: a demo in the window, or the player of a headless battle.</summary>
    public bool Autoplay { get; init; }
    /// <summary>The mode of a headless battle played to its end (--battle); null runs frames as usual.</summary>
    public GameModeType? Battle { get; init; }
    /// <summary>Game minutes after which a headless battle stops as a timeout; null takes the default.</summary>
    public double? MaxGameMinutes { get; init; }
    /// <summary>The player's upgrades in a headless battle; null keeps the record's.</summary>
    public UpgradePreset? Upgrades { get; init; }

    /// <summary>A file the headless battle's recording is also written to (--record).</summary>
    public string? RecordPath { get; init; }
    /// <summary>A recording to play (--replay): re-run headless, or watched in the window.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>The recording read from <see cref="ReplayPath"/>, set by the runner before the world is made.</summary>
    public Ramparts.Game.Replays.Recording? Replay { get; init; }

    /// <summary>What the headless battle plays, when one is asked for.</summary>
    public BattleSetup? BattleSetup => Battle is { } mode
        ? new BattleSetup { Mode = mode, Level = Level, Upgrades = Upgrades, MaxGameMinutes = MaxGameMinutes ?? BattleSetup.DefaultMaxGameMinutes }
        : null;

    /// <summary>The 1-based frame whose picture is saved: the one asked for, else the last of --frames, else frame 60.</summary>
    public int EffectiveScreenshotFrame => ScreenshotFrame ?? Frames ?? 60;
}
