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
        using var first = GameProcess.StartHeadlessUntilStopped(folder).Game;

        var second = GameProcess.Run(["--headless", "--frames", "5", .. dataDir], Patience, environment: environment);
        first.Kill();
        await first.WaitForExitAsync();

        Assert.Equal(expectedExit, second.ExitCode);
        Assert.Equal(withDataDir, second.Errors.Contains(DataFolderLock.BusyMessage(folder)));
        Directory.Delete(folder, recursive: true);
    }
}
