using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Services;

/// <summary>The per-user data folder and the files the game keeps in it.</summary>
public sealed class DataPaths
{
    public const string EnvironmentVariable = "RAMPARTS_DATA_DIR";
    public const string FolderName = "Ramparts";

    private DataPaths(string folder) => Folder = folder;

    public string Folder { get; }
    public string PreferencesPath => Path.Combine(Folder, "prefs.json");
    public string LogPath => Path.Combine(Folder, "ramparts.log");

    /// <summary>
    /// Finds the data folder (the <paramref name="overrideFolder"/> given on the command line, else
    /// <see cref="EnvironmentVariable"/>, else the platform's per-user data folder) and creates it.
    /// A folder that cannot be created is logged; the game then runs with preferences in memory.
    /// </summary>
    public static DataPaths Resolve(string? overrideFolder, Log log, Func<string, string?>? environment = null)
    {
        var folder = Choose(overrideFolder, environment ?? Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Data folder {folder} could not be created ({e.Message}); settings will not be kept.");
        }
        return new DataPaths(folder);
    }

    internal static string Choose(string? overrideFolder, Func<string, string?> environment, bool linux)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.Combine(linux ? LinuxDataHome(environment) : LocalApplicationData(), FolderName);
    }

    private static string LinuxDataHome(Func<string, string?> environment)
    {
        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share");
    }

    private static string LocalApplicationData()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return string.IsNullOrEmpty(folder) ? AppContext.BaseDirectory : folder;
    }
}
