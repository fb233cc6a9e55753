namespace Ramparts.Platform.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log: to the console and, once a file is attached, to a log file. Safe from any thread.</summary>
public sealed class Log
{
    private readonly object gate = new();
    private StreamWriter? file;

    public Log(bool console = true) => Console = console;

    public bool Console { get; set; }
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    public string? FilePath { get; private set; }

    /// <summary>Raised for every message, on the thread that logged it.</summary>
    public event Action<LogLevel, string> Logged = delegate { };

    public void AttachFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            FilePath = Path.GetFullPath(path);
        }
    }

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
            if (Console)
            {
                var writer = level == LogLevel.Info ? System.Console.Out : System.Console.Error;
                writer.WriteLine(line);
            }
            file?.WriteLine(line);
        }
        Logged(level, message);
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
