using System.Reflection;
using System.ComponentModel;
using System.Diagnostics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Services;

/// <summary>What the game asks of the machine it runs on. Each piece can be replaced for tests.</summary>
public sealed class PlatformServices
{
    private Log log = new();

    /// <summary>The product name; also the pass phrase of the save cipher.</summary>
    public string ProductName { get; init; } =
        typeof(PlatformServices).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "Ramparts";
    /// <summary>Local date and time as .NET ticks.</summary>
    public Func<long> LocalTicks { get; set; } = static () => DateTime.Now.Ticks;
    /// <summary>The system language as an English name ("English", "French", ...), overridable from the command line.</summary>
    public string SystemLanguage { get; set; } = SystemLanguageInfo.Detect();
    /// <summary>The player's preferences; in memory unless the host opens a store file.</summary>
    public PreferencesStore Preferences { get; init; } = PreferencesStore.InMemory();
    /// <summary>Background text requests that report on the game thread.</summary>
    public WebRequest Web { get; init; } = new();
    /// <summary>Files kept in the data folder beside the record; none (nothing written) unless the host names the folder.</summary>
    public DataFiles Files { get; init; } = new();
    /// <summary>The time in UTC, for reports that carry it.</summary>
    public Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;
    /// <summary>Starts the system opener for <see cref="OpenAddress"/>; tests replace it to see what would run.</summary>
    public Func<ProcessStartInfo, bool> StartProcess { get; set; }

    /// <summary>The vibration motor; none on a desktop, where <see cref="Vibrate"/> only notes the request.</summary>
    public Action<HapticKind>? HapticsDevice { get; set; }

    public PlatformServices() => StartProcess = StartDetached;

    /// <summary>Plays one haptic pattern, without any sound of its own; without a motor it is noted in the log at debug level.</summary>
    public void Vibrate(HapticKind kind)
    {
        if (HapticsDevice is { } device) device(kind);
        else log.Debug($"Haptics: no vibration motor here; {kind} accepted and skipped.");
    }

    /// <summary>Connects the services to the world that uses them: its log, and its game-thread queue for replies.</summary>
    internal void Attach(World world)
    {
        log = world.Log;
        Web.Attach(world.Log, world.Post);
        Files.Attach(world.Log);
    }

    /// <summary>Opens an absolute http or https address in the system browser; anything else is refused and logged.</summary>
    public bool OpenAddress(string? url)
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            log.Warning($"Not opening \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        return StartProcess(SystemOpener.For(address));
    }

    private bool StartDetached(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not start {start.FileName} to open an address ({e.Message}).");
            return false;
        }
    }
}
