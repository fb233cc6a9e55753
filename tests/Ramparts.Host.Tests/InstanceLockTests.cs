using System.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Host.Tests;

/// <summary>Two copies of the game on one data folder: the second says so and leaves; headless runs in memory need no folder of their own.</summary>
public class InstanceLockTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public async Task ASecondRunOnTheSameDataFolderIsRefusedWhileHeadlessRunsInMemoryShareIt(bool withDataDir, int expectedExit)
    {
        var folder = Directory.CreateTempSubdirectory("ramparts-lock-").FullName;
        var environment = new Dictionary<string, string> { [DataPaths.EnvironmentVariable] = folder };
        string[] dataDir = withDataDir ? ["--data-dir", folder] : [];
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameProcess.GameDll, "--headless", "--frames", "100000000", "--data-dir", folder }) start.ArgumentList.Add(a);
        using var first = Process.Start(start)!;
        _ = first.StandardOutput.ReadToEndAsync();
        _ = first.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(folder, "prefs.json")) && clock.Elapsed < Patience) await Task.Delay(50);

        var second = GameProcess.Run(["--headless", "--frames", "5", .. dataDir], Patience, environment: environment);
        first.Kill();
        await first.WaitForExitAsync();

        Assert.Equal(expectedExit, second.ExitCode);
        Assert.Equal(withDataDir, second.Errors.Contains(DataFolderLock.BusyMessage(folder)));
        Directory.Delete(folder, recursive: true);
    }
}
