/*
 * Starts the game and decides how it runs. Main parses and checks the options, answers usage
 * errors and help itself, and hands the rest to Start. Start resolves the data folder, takes its
 * lock where a record is kept, attaches the log file, installs crash and quit handling, and only
 * then runs headless or in a window. Whatever path is taken, the result becomes the process exit
 * code.
 */
using Ramparts.Desktop.CommandLine;
using Ramparts.Desktop.Platform;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Desktop;

public static class Program
{
    public static readonly string NoDisplayMessage = NoDisplay("DISPLAY is not set");

    /// <summary>The message for a display that is missing or unreachable, naming why.</summary>
    public static string NoDisplay(string reason) => $"No display found ({reason}). Run with --headless to play without a window.";

    public static int Main(string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        // A level problem replaces the successful parse with a failed one, so both kinds of error
        // leave through the single usage exit below.
        if (parsed.Succeeded && LevelRange.Problem(parsed.Options!) is { } levelProblem) parsed = new ParseResult(null, levelProblem);
        if (!parsed.Succeeded)
        {
            Console.Error.WriteLine($"Ramparts: {parsed.Error}");
            Console.Error.WriteLine(Usage.Text);
            return Usage.ExitUsage;
        }
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.WriteLine(Usage.Text);
            return Usage.ExitOk;
        }
        return Start(options);
    }

    private static int Start(HostOptions options)
    {
        var log = new Log();
        var paths = DataPaths.Resolve(options.DataDirectory, log);
        // Only a windowed replay is opened here; a headless run keeps ReplayPath in its options.
        // The header's mode, level, seed and autoplay override those given on the command line.
        if (options.ReplayPath != null && !options.Headless)
        {
            // The recorded battle opens at once, as the recording says it started.
            if (HeadlessReplay.Open(options.ReplayPath, log) is not { } replay) return Usage.ExitFailure;
            options = options with { Replay = replay, Mode = replay.Header.Mode, Level = replay.Header.Level, Seed = replay.Header.Seed, Autoplay = replay.Header.Autoplay };
        }
        DataFolderLock? folderLock = null;
        // Runs that keep no record skip the lock and leave folderLock null. Refusal comes before
        // AttachLogFile, so a second run does not attach the log file in a busy folder.
        if (GameSetup.KeepsRecord(options) && !DataFolderLock.TryTake(paths.Folder, log, out folderLock))
        {
            Console.Error.WriteLine(DataFolderLock.BusyMessage(paths.Folder));
            return Usage.ExitFailure;
        }
        // A using on null does nothing. A real lock is held until Start returns, which is after
        // the finally block has closed the log.
        using var heldLock = folderLock;
        AttachLogFile(log, paths);
        // Raylib itself would crash without a display; say so plainly instead.
        var noDisplay = options.Headless ? null : DisplayProbe.Problem();
        CrashReport.Install(log, window: !options.Headless && noDisplay == null, waitForKeyInWindow: options.Frames == null);
        QuitSignals.Install(log);
        try
        {
            if (options.Headless) return HeadlessRun.Run(options, log, paths);
            if (noDisplay != null)
            {
                Console.Error.WriteLine(NoDisplay(noDisplay));
                return Usage.ExitFailure;
            }
            return new DesktopHost(options, log, paths).Run();
        }
        catch (Exception e)
        {
            return CrashReport.Report(e);
        }
        finally
        {
            log.Close();
        }
    }

    private static void AttachLogFile(Log log, DataPaths paths)
    {
        try { log.AttachFile(paths.LogPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The log file {paths.LogPath} cannot be written ({e.Message}); logging to the console only.");
        }
    }
}
