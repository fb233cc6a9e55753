/*
 * Checks the lock that lets one run at a time hold a data folder. Taking it again while it is held
 * fails, and disposing the holder frees it. A folder that cannot be locked does not stop the run.
 */
using Ramparts.Platform.Services;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Services;

public class DataFolderLockTests
{
    [Fact]
    public void AFolderIsHeldByOneRunAtATimeAndFreeAgainWhenItLetsGo()
    {
        using var folder = new TempFolder();
        var log = new LogRecorder();

        Assert.True(DataFolderLock.TryTake(folder.Path, log.Log, out var first));
        Assert.NotNull(first);
        Assert.False(DataFolderLock.TryTake(folder.Path, log.Log, out var second));
        Assert.Null(second);
        first!.Dispose();
        Assert.True(DataFolderLock.TryTake(folder.Path, log.Log, out var third));
        third!.Dispose();
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void AFolderThatCannotHoldTheLockFileLetsTheRunGoOnWithAWarning()
    {
        var log = new LogRecorder();

        Assert.True(DataFolderLock.TryTake(Path.Combine(Path.GetTempPath(), "ramparts-missing-" + Guid.NewGuid().ToString("N")), log.Log, out var taken));

        // Success with a null lock is a valid outcome, so a caller must not assume that true comes
        // with something to dispose.
        Assert.Null(taken);
        Assert.Contains("cannot be locked", Assert.Single(log.Messages).Message);
    }
}
