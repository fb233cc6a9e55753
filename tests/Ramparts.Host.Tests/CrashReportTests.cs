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
        if (window && !GameProcess.IsOnPath("xvfb-run"))
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed, so no window can be opened here (.ci/run installs it).");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("ramparts-crash-");
        string[] args = window ? ["--frames", "100000", "--data-dir", folder.FullName] : ["--headless", "--frames", "100000", "--data-dir", folder.FullName];
        var run = GameProcess.Run(args, Patience, underXvfb: window, environment: new Dictionary<string, string> { [CrashReport.TestHookVariable] = hook });

        var logPath = Path.Combine(folder.FullName, "ramparts.log");
        Assert.Equal(CrashReport.ExitCode, run.ExitCode);
        Assert.Contains($"The details are in {logPath}. Your progress was saved.", run.Errors);
        var logged = File.ReadAllText(logPath);
        Assert.Contains($"[Error] Ramparts stopped after an unexpected error: System.InvalidOperationException: {CrashReport.TestHookVariable}: {error}", logged);
        Assert.Contains("   at Ramparts.Desktop.CrashReport", logged);
        folder.Delete(recursive: true);
    }

    // Where no tmpfs can be mounted, the log file alone sits on the full device and the save still has room.
    [Fact]
    public void OnAFullDiskTheCrashIsToldOnTheConsoleAndTheFailedSaveSaysSo()
    {
        using var disk = FullDisk.TryMount();
        var folder = disk?.Folder ?? Directory.CreateTempSubdirectory("ramparts-crash-").FullName;
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        if (disk == null) File.CreateSymbolicLink(Path.Combine(data, "ramparts.log"), FullDisk.DeviceFull);

        var run = GameProcess.Run(["--headless", "--frames", "100000", "--data-dir", data], Patience,
            environment: new Dictionary<string, string> { [CrashReport.TestHookVariable] = "1" });

        Assert.Equal(CrashReport.ExitCode, run.ExitCode);
        Assert.Contains("The details are in the console output above. Your progress " + (disk == null ? "was saved." : "could not be saved."), run.Errors);
        Assert.Contains("RAMPARTS_CRASH_TEST: a test error inside the frame loop", run.Errors);
        Assert.Single(run.Errors.Split('\n'), line => line.Contains("cannot be written (No space left on device"));
        if (disk == null) Directory.Delete(folder, recursive: true);
    }
}
