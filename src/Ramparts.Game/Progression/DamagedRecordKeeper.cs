using System.Globalization;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Game.Progression;

/// <summary>
/// Keeps a stored text that could not be read before a new game replaces it: as a file beside the preferences store,
/// or, for a store kept only in memory (or a folder that refuses the file), as a spare entry in the store. Never
/// overwrites an earlier copy.
/// </summary>
internal static class DamagedRecordKeeper
{
    /// <summary>Keeps <paramref name="text"/> and returns where it went, in words for the log.</summary>
    public static string Keep(PreferencesStore store, string key, string text, long localTicks, Log log)
    {
        var stem = $"{key}.damaged-{new DateTime(localTicks).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var folder = store.Path is null ? null : Path.GetDirectoryName(store.Path);
        if (folder != null && TryWriteFile(folder, stem, text, log) is { } path) return path;
        var entry = FreeEntry(store, stem);
        store.SetString(entry, text);
        return $"the preference entry \"{entry}\"";
    }

    private static string? TryWriteFile(string folder, string stem, string text, Log log)
    {
        var path = Path.Combine(folder, stem + ".txt");
        for (var counter = 1; File.Exists(path); counter++) path = Path.Combine(folder, $"{stem}-{counter}.txt");
        try
        {
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            // On the disk before the new game's save replaces the only other copy.
            stream.Flush(flushToDisk: true);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The unreadable player record could not be written to {path} ({e.Message}).");
            return null;
        }
    }

    private static string FreeEntry(PreferencesStore store, string stem)
    {
        var entry = stem;
        for (var counter = 1; store.HasKey(entry); counter++) entry = $"{stem}-{counter}";
        return entry;
    }
}
