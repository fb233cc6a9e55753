using System.Runtime.InteropServices;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop.Platform;

/// <summary>
/// Turns the quit signals (SIGTERM, SIGINT, SIGHUP) into the game's own quit: the game thread finishes its frame and
/// runs the same quit step as closing the window, so the progress is saved. A second signal, or one that comes before
/// the world exists (nothing to save yet), ends the process the system's way at once.
/// </summary>
public static class QuitSignals
{
    private static readonly List<PosixSignalRegistration> Registrations = new();
    private static volatile World? world;
    private static Log? log;
    private static int received;

    /// <summary>Starts listening; call once, before the world exists.</summary>
    public static void Install(Log runLog)
    {
        log = runLog;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { Registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The world a signal asks to quit.</summary>
    public static void Watch(World runWorld) => world = runWorld;

    // Called on a thread of the runtime's own; the world belongs to the game thread, so the request goes through its queue.
    private static void OnSignal(PosixSignalContext context)
    {
        var target = world;
        if (target == null || Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        log?.Info($"{context.Signal} received: saving and quitting.");
        target.Post(target.RequestQuit);
    }
}
