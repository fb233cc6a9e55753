/*
 * Routes raylib's native trace messages into a Log. Attach stores the log, sets raylib's threshold
 * and registers OnMessage, which raylib then calls with a C format string and its arguments.
 * OnMessage turns those into text and writes it at the level ToLevel picks.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop.Platform;

/// <summary>Sends raylib's messages into the game's log instead of straight to the console.</summary>
public static unsafe class RaylibLog
{
    /// <summary>
    /// Static because a native function pointer carries no instance. Attach sets it before
    /// registering the callback, so the first message already finds its log.
    /// </summary>
    private static Log? target;

    public static void Attach(Log log, TraceLogLevel threshold = TraceLogLevel.Warning)
    {
        target = log;
        Raylib.SetTraceLogLevel(threshold);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        var log = target;
        if (log == null) return;
        try
        {
            var message = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            log.Write(ToLevel((TraceLogLevel)level), "raylib: " + message);
        }
        catch (Exception e)
        {
            // An exception must never cross back into native code.
            log.Write(LogLevel.Warning, "raylib message could not be read: " + e.Message);
        }
    }

    private static LogLevel ToLevel(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };
}
