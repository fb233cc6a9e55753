using System.Text;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Services;

/// <summary>
/// Files the game keeps in the data folder beside the player's record (reports, journals). A run that keeps its
/// record in memory has no folder, and then nothing is written. Failures never reach the caller: a full disk or a
/// locked file is a warning in the log and the game goes on.
/// </summary>
public sealed class DataFiles
{
    private Log log = new(console: false);

    /// <param name="folder">The data folder; null keeps every file out of reach (nothing is written).</param>
    public DataFiles(string? folder = null) => Folder = string.IsNullOrWhiteSpace(folder) ? null : Path.GetFullPath(folder);

    /// <summary>The data folder, or null when this run writes no files.</summary>
    public string? Folder { get; }

    internal void Attach(Log worldLog) => log = worldLog;

    /// <summary>The full path of <paramref name="fileName"/> in the folder, or null when there is no folder or the name is not a plain file name.</summary>
    public string? PathOf(string fileName) => Folder != null && IsPlainName(fileName) ? Path.Combine(Folder, fileName) : null;

    /// <summary>
    /// Appends <paramref name="line"/> and a line break to <paramref name="fileName"/> in the data folder, creating it.
    /// False when nothing was written: no folder, a name that is not a plain file name, or a write that failed.
    /// </summary>
    public bool AppendLine(string fileName, string line)
    {
        if (Folder == null) return false;
        var path = PathOf(fileName);
        if (path == null)
        {
            log.Warning($"Not writing \"{fileName}\": only plain file names inside the data folder are written.");
            return false;
        }
        return TryAppend(path, line);
    }

    private bool TryAppend(string path, string line)
    {
        try
        {
            // One write of the whole line, so a reader never sees half of it and a full disk loses at most this one.
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Could not add a line to {path} ({e.Message}); the game goes on without it.");
            return false;
        }
    }

    private static bool IsPlainName(string fileName) =>
        !string.IsNullOrWhiteSpace(fileName) && fileName != "." && fileName != ".."
        && fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && fileName.IndexOf('/') < 0 && fileName.IndexOf('\\') < 0;
}
