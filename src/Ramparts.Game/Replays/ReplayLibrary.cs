using System.Globalization;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Game.Replays;

/// <summary>The replays/ folder: one file per finished battle, named by its time, the newest <see cref="Kept"/> kept.</summary>
public static class ReplayLibrary
{
    public const int Kept = 20;

    /// <summary>Writes the recording into the folder and removes the oldest beyond <see cref="Kept"/>; the file, or null (logged) when the disk refused.</summary>
    public static string? Add(string folder, Recording recording, Log log)
    {
        var path = "";
        try
        {
            Directory.CreateDirectory(folder);
            path = FreePath(folder, FileName(recording.Header));
            ReplayFile.Write(recording, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The battle's recording could not be kept in {folder}: {e.Message}");
            if (path.Length > 0) TryDelete(path);
            return null;
        }
        Prune(folder, log);
        return path;
    }

    /// <summary>The recordings in the folder, newest first.</summary>
    public static string[] List(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        var files = Directory.GetFiles(folder, "*" + ReplayFile.Extension);
        // Newest written first; the names, which start with the time, settle ties.
        var written = files.Select(f => (File: f, Time: File.GetLastWriteTimeUtc(f))).ToArray();
        Array.Sort(written, (a, b) => b.Time != a.Time ? b.Time.CompareTo(a.Time) : string.CompareOrdinal(Path.GetFileName(b.File), Path.GetFileName(a.File)));
        return [.. written.Select(w => w.File)];
    }

    private static void Prune(string folder, Log log)
    {
        var files = List(folder);
        for (var i = Kept; i < files.Length; i++)
            if (!TryDelete(files[i])) log.Warning($"The old recording {files[i]} could not be removed.");
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // Two battles ending in one millisecond (tests, a quick restart) keep both.
    private static string FreePath(string folder, string name)
    {
        var path = Path.Combine(folder, name + ReplayFile.Extension);
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{name}-{n}{ReplayFile.Extension}");
        return path;
    }

    private static string FileName(ReplayHeader header)
    {
        var mode = header.Mode.ToString().ToLowerInvariant();
        var level = header.Level is { } l ? "-" + l.ToString(CultureInfo.InvariantCulture) : "";
        // Milliseconds keep two battles of one second (a quick restart) apart.
        return DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + mode + level;
    }
}
