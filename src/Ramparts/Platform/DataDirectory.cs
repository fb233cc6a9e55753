/*
 * Works out the data folder's path from the first source that is not blank, and only computes it:
 * no folder is created or checked here.
 */
namespace Ramparts.Desktop.Platform;

/// <summary>The per-user folder of the player record, settings and log.</summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "RAMPARTS_DATA_DIR";

    /// <summary>--data-dir, else $RAMPARTS_DATA_DIR, else the platform's per-user data folder + "Ramparts".</summary>
    public static string Resolve(string? fromCommandLine)
    {
        // A relative path is taken from the current directory, so "saves" started in /tmp gives
        // /tmp/saves, without "Ramparts" appended.
        if (!string.IsNullOrWhiteSpace(fromCommandLine)) return Path.GetFullPath(fromCommandLine);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.Combine(UserDataRoot(), "Ramparts");
    }

    private static string UserDataRoot()
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // Every system but Windows comes here; with the variable blank, home /home/ann gives
        // /home/ann/.local/share.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg)) return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }
}
