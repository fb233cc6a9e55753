namespace Ramparts.Platform.Diagnostics;

/// <summary>How much a message matters; Debug goes to the log file and listeners, never to the console.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The game's log: to the console and, once a file is attached, to a log file. Safe from any thread, and it never
/// throws: a line the file or the console refuses (a full disk, a closed terminal) is dropped and counted, because
/// the log is reached from places that must go on, such as the crash handler and native callbacks.
/// </summary>
public sealed class Log
{
    /// <summary>Size past which the log file is renamed to <see cref="LogFile.PreviousSuffix"/> and started anew.</summary>
    public const long DefaultMaxFileBytes = 4L * 1024 * 1024;

    private readonly object gate = new();
    private LogFile? file;
    private bool dropReported;

    public Log(bool console = true) => Console = console;

    public bool Console { get; set; }
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    /// <summary>Lines the log file (or the console) could not take.</summary>
    public int DroppedLines { get; private set; }
    public string? FilePath { get; private set; }
    /// <summary>The size at which the file rotates; set before <see cref="AttachFile"/>.</summary>
    public long MaxFileBytes { get; init; } = DefaultMaxFileBytes;

    /// <summary>Raised for every message, on the thread that logged it.</summary>
    public event Action<LogLevel, string> Logged = delegate { };

    /// <summary>Opens the log file for appending (rotating it first when it is over the size cap); throws when it cannot be opened.</summary>
    public void AttachFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            file = LogFile.Open(path, MaxFileBytes);
            FilePath = file.Path;
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
    public void Exception(Exception e, string where) => Write(LogLevel.Error, $"{where}: {e}");

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            else if (level == LogLevel.Warning) WarningCount++;
            if (Console && level != LogLevel.Debug) ToConsole(level, line);
            if (file != null && file.TryWrite(line, out var problem) is false) Dropped(problem);
        }
        try { Logged(level, message); }
        catch (IOException) { DroppedLines++; }
    }

    private void ToConsole(LogLevel level, string line)
    {
        try { (level == LogLevel.Info ? System.Console.Out : System.Console.Error).WriteLine(line); }
        catch (IOException) { DroppedLines++; }
    }

    // Said once, on the console, so that a disk that stays full does not turn every line into two.
    private void Dropped(string? problem)
    {
        DroppedLines++;
        if (dropReported) return;
        dropReported = true;
        try { System.Console.Error.WriteLine($"Ramparts: the log file {FilePath} cannot be written ({problem}); log lines are dropped until it can."); }
        catch (IOException) { }
    }

    public void Close()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
