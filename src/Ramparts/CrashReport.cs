using Ramparts.Game.Progression;
using Ramparts.Game.Replays;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop;

/// <summary>
/// What happens when an error nobody handled stops the game, from the frame loop or from another thread: the error
/// and its stack go to the log, the player record is saved if the world still has one, the player is told where the
/// log is (in a window if one was open, else on the console), and the game exits with <see cref="ExitCode"/>.
/// Errors of other threads are handed to the game thread, which owns the world and the record; if it does not take
/// them within a few seconds they are reported from where they happened, without saving.
/// </summary>
public static class CrashReport
{
    /// <summary>Exit code of a run stopped by an unexpected error.</summary>
    public const int ExitCode = 3;
    /// <summary>Test hook: "1" throws inside the frame loop on the third frame, "thread" on a background thread.</summary>
    public const string TestHookVariable = "RAMPARTS_CRASH_TEST";

    private static readonly TimeSpan HandOverWait = TimeSpan.FromSeconds(3);
    private static readonly ManualResetEventSlim Reported = new();
    private static Log? log;
    private static World? world;
    private static int gameThread;
    private static volatile Exception? forwarded;
    private static bool windowed;
    private static bool waitForKey;

    /// <summary>Starts watching for errors of every thread; call once, on the game thread, before the world exists.</summary>
    public static void Install(Log runLog, bool window, bool waitForKeyInWindow)
    {
        (log, windowed, waitForKey, gameThread) = (runLog, window, waitForKeyInWindow, Environment.CurrentManagedThreadId);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => FromOtherThread(e.ExceptionObject as Exception ?? new Exception($"{e.ExceptionObject}"));
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            e.SetObserved();
            FromOtherThread(e.Exception);
        };
    }

    /// <summary>The world of the run: its player record is saved on a crash, and its frames carry errors handed over from other threads.</summary>
    public static void Watch(World runWorld)
    {
        world = runWorld;
        runWorld.FrameEnded += ThrowForwarded;
        var hook = Environment.GetEnvironmentVariable(TestHookVariable);
        if (hook == "1") ThrowOnFrame(runWorld, 3);
        else if (hook == "thread") new Thread(() => throw new InvalidOperationException($"{TestHookVariable}: a test error on a background thread")) { IsBackground = true }.Start();
    }

    /// <summary>Reports an error that stopped the game thread and returns the exit code.</summary>
    public static int Report(Exception error)
    {
        var cause = error is ForwardedException forwardedError ? forwardedError.InnerException! : error;
        // The record first: if the log cannot be written (a full disk), the player's progress matters more.
        var saved = SaveRecord();
        log?.Exception(cause, "Ramparts stopped after an unexpected error");
        NameRecording();
        // The window belongs to the game thread.
        Tell(saved, inWindow: windowed && Environment.CurrentManagedThreadId == gameThread);
        Reported.Set();
        return ExitCode;
    }

    private static void FromOtherThread(Exception error)
    {
        if (Environment.CurrentManagedThreadId == gameThread || world == null)
        {
            Report(error);
            Environment.Exit(ExitCode);
        }
        forwarded = error;
        if (!Reported.Wait(HandOverWait))
        {
            log?.Exception(error, "Ramparts stopped after an unexpected error on another thread");
            Tell(saved: false, inWindow: false);
        }
        Environment.Exit(ExitCode);
    }

    private static void ThrowForwarded()
    {
        if (forwarded is { } error) throw new ForwardedException(error);
    }

    private static void ThrowOnFrame(World runWorld, long frame) =>
        runWorld.FrameEnded += () =>
        {
            if (runWorld.Time.FrameCount == frame) throw new InvalidOperationException($"{TestHookVariable}: a test error inside the frame loop");
        };

    private static bool SaveRecord()
    {
        try
        {
            var record = world?.FindSingle<PlayerDataManager>();
            if (record == null) return false;
            return record.SaveData();
        }
        catch (Exception e)
        {
            log?.Exception(e, "The player record could not be saved after the error");
            return false;
        }
    }

    // The battle so far, so that the crash can be replayed: named in the log and on the console beside the log's place.
    private static void NameRecording()
    {
        try
        {
            if (world?.FindSingle<ReplaySession>()?.SaveSoFar() is not { } file) return;
            log?.Info($"The battle's recording so far: {file}");
            Console.Error.WriteLine($"The battle's recording so far: {file}");
        }
        catch (Exception e)
        {
            log?.Exception(e, "The battle's recording could not be saved after the error");
        }
    }

    // A log file that refused lines (a full disk) does not have the details.
    private static string? LogWithDetails => log?.FilePath is { } path && log.DroppedLines == 0 ? path : null;

    private static void Tell(bool saved, bool inWindow)
    {
        Console.Error.WriteLine(CrashWords.Message(saved, LogWithDetails, key => key));
        if (!inWindow) return;
        var word = CrashWords.InLanguageOf(world);
        CrashScreen.Show(CrashWords.Message(saved, LogWithDetails, word), word(CrashWords.PressAnyKey), CrashWords.RightToLeft(world), waitForKey, log);
    }

    /// <summary>An error of another thread, rethrown on the game thread so it stops the frame loop there.</summary>
    private sealed class ForwardedException(Exception inner) : Exception("An error on another thread", inner);
}
