namespace Ramparts.Platform.Services;

/// <summary>What the game asks of the machine it runs on. Each piece can be replaced for tests.</summary>
public sealed class PlatformServices
{
    /// <summary>The product name; also the pass phrase of the save cipher.</summary>
    public string ProductName { get; init; } = "Ramparts";
    /// <summary>Local date and time as .NET ticks.</summary>
    public Func<long> LocalTicks { get; set; } = static () => DateTime.Now.Ticks;
    /// <summary>The system language as an English name ("English", "French", ...), overridable from the command line.</summary>
    public string SystemLanguage { get; set; } = SystemLanguageInfo.Detect();
}
