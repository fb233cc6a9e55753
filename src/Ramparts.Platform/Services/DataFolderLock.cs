using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Services;

/// <summary>
/// One run at a time per data folder: an exclusive lock on a file in it, held for the run, so that two copies of the
/// game never overwrite each other's record (the last writer would win). The system lets go of it when the process
/// ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ramparts.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The message for a folder another run holds.</summary>
    public static string BusyMessage(string folder) =>
        $"Ramparts is already running with the data folder {folder}. Close it first, or give this run another folder with --data-dir.";

    /// <summary>
    /// Takes the lock; false when another run holds it. A folder where no lock file can be made (read-only, missing)
    /// gives true with no lock: the game then runs, and its saves fail and say so on their own.
    /// </summary>
    public static bool TryTake(string folder, Log log, out DataFolderLock? taken)
    {
        taken = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            taken = new DataFolderLock(stream);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The data folder {folder} cannot be locked ({e.Message}); another copy of the game could use it at the same time.");
            return true;
        }
    }

    public void Dispose() => stream.Dispose();
}
