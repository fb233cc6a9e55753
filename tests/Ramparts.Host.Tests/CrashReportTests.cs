/*
 * Starts the game as a child process with the crash hook set in its environment, then compares
 * exit code, error output and log file with what a crash should leave behind. One test repeats
 * this with a log that cannot be written. The last test runs no process: it calls CrashWords
 * directly with a small world that holds the localization table.
 */
using Ramparts.Desktop;
using Ramparts.Platform.Tests.Fixtures;
using Xunit.Abstractions;

namespace Ramparts.Host.Tests;

/// <summary>
/// The crash test hook makes the real executable fail inside its frame loop or on a background thread: the error and
/// its stack reach the log file, the player record is saved, the message names the log, and the exit code says so.
/// </summary>
[Collection(RealWindowCollection.Name)]
public class CrashReportTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly ITestOutputHelper output;

    public CrashReportTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData("1", "a test error inside the frame loop", false)]
    [InlineData("thread", "a test error on a background thread", false)]
    [InlineData("1", "a test error inside the frame loop", true)]
    public void AnUnhandledErrorIsLoggedWithItsStackTheRecordSavedTheLogNamedAndTheExitCodeNonZero(string hook, string error, bool window)
    {
        // Returning early counts as a pass in xUnit, so the line written here is what tells that
        // the window case did not run.
        if (window && !GameProcess.IsOnPath("xvfb-run"))
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed, so no window can be opened here (.ci/run installs it).");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("ramparts-crash-");
        // The frame count is only a distant end: the hook has to stop the run long before it, and
        // the exit code shows that it did.
        string[] args = window ? ["--frames", "100000", "--data-dir", folder.FullName] : ["--headless", "--frames", "100000", "--data-dir", folder.FullName];
        var run = GameProcess.Run(args, Patience, underXvfb: window, environment: new Dictionary<string, string> { [CrashReport.TestHookVariable] = hook });

        var logPath = Path.Combine(folder.FullName, "ramparts.log");
        Assert.True(run.ExitCode == CrashReport.ExitCode, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains($"The details are in {logPath}. Your progress was saved.", run.Errors);
        var logged = File.ReadAllText(logPath);
        Assert.Contains($"[Error] Ramparts stopped after an unexpected error: System.InvalidOperationException: {CrashReport.TestHookVariable}: {error}", logged);
        // Stack trace lines in .NET begin with this indented "at", so the match proves that the
        // stack was logged and not just the message.
        Assert.Contains("   at Ramparts.Desktop.CrashReport", logged);
        // Reached only when the checks above hold, so a failed run leaves its folder and log for
        // inspection.
        folder.Delete(recursive: true);
    }

    // Where no tmpfs can be mounted, the log file alone sits on the full device and the save still has room.
    [Fact]
    public void OnAFullDiskTheCrashIsToldOnTheConsoleAndTheFailedSaveSaysSo()
    {
        // Null when no disk could be mounted; the rest of the test then takes its second route
        // through an ordinary temporary folder.
        using var disk = FullDisk.TryMount();
        var folder = disk?.Folder ?? Directory.CreateTempSubdirectory("ramparts-crash-").FullName;
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // The link has the log's name but leads to the full device, so writing the log fails while
        // the player's record, in the same folder, can still be written. This is why the expected
        // message below differs between the two routes.
        if (disk == null) File.CreateSymbolicLink(Path.Combine(data, "ramparts.log"), FullDisk.DeviceFull);

        var run = GameProcess.Run(["--headless", "--frames", "100000", "--data-dir", data], Patience,
            environment: new Dictionary<string, string> { [CrashReport.TestHookVariable] = "1" });

        Assert.Equal(CrashReport.ExitCode, run.ExitCode);
        Assert.Contains("The details are in the console output above. Your progress " + (disk == null ? "was saved." : "could not be saved."), run.Errors);
        Assert.Contains("RAMPARTS_CRASH_TEST: a test error inside the frame loop", run.Errors);
        // Exactly one line may complain about the log: repeating it for each failed write would
        // fail here, as would silence.
        Assert.Single(run.Errors.Split('\n'), line => line.Contains("cannot be written (No space left on device"));
        // Only the ordinary folder is deleted by hand; the mounted disk is released by its using
        // declaration.
        if (disk == null) Directory.Delete(folder, recursive: true);
    }

    // The console and the log keep English; the crash window speaks the game's language, from the shipped table.
    [Theory]
    [InlineData("French", true, "Ramparts s'est arrêté après une erreur inattendue. Les détails sont dans /x/ramparts.log. Votre progression a été enregistrée.")]
    [InlineData("Russian", false, "Ramparts остановилась из-за непредвиденной ошибки. Подробности выше в выводе консоли. Не удалось сохранить ваш прогресс.")]
    [InlineData(null, true, "Ramparts stopped after an unexpected error. The details are in /x/ramparts.log. Your progress was saved.")]
    public void TheCrashWindowSaysItInTheGamesLanguage(string? language, bool saved, string expected)
    {
        // Stays null in the last case, which shows that a crash without a world still gets a
        // message, in English.
        Ramparts.Platform.Core.World? world = null;
        if (language != null)
        {
            world = new Ramparts.Platform.Core.World(new Ramparts.Platform.Core.WorldOptions { Log = new Ramparts.Platform.Diagnostics.Log(console: false) });
            // The language is set before the manager is added and the world stepped, so it is in
            // place when the manager starts.
            world.Services.SystemLanguage = language;
            var holder = world.CreateObject("words");
            world.RememberSingle(holder.AddComponent<Ramparts.Game.Services.Localization.CSVLocalizationManager>());
            world.Step(1f / 60f);
        }

        // A null log path selects the wording that points to the console output, as the Russian
        // case expects.
        var message = CrashWords.Message(saved, saved ? "/x/ramparts.log" : null, CrashWords.InLanguageOf(world));

        Assert.Equal(expected, message);
    }
}
