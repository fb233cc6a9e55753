/*
 * Pairs a Log with a handler that stores what it raises, so that a test can pick messages by
 * level.
 */
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Tests.Fixtures;

/// <summary>A quiet log that remembers every message.</summary>
public sealed class LogRecorder
{
    public LogRecorder() => Log.Logged += (level, message) => { lock (Messages) Messages.Add((level, message)); };

    public Log Log { get; } = new(console: false);
    public List<(LogLevel Level, string Message)> Messages { get; } = new();

    public string[] At(LogLevel level)
    {
        // ToArray runs inside the lock, so a message from another thread can't change the list
        // mid-walk.
        lock (Messages) return Messages.Where(m => m.Level == level).Select(m => m.Message).ToArray();
    }
}
