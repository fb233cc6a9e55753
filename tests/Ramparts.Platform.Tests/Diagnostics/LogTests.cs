/*
 * Checks that a file log survives a disk with no room and keeps its size bounded. The first test
 * attaches a file that refuses to grow, the second one already over its cap, and both then read
 * the log's counters.
 */
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Diagnostics;

public class LogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALogWhoseFileIsOnAFullDiskNeverThrowsAndCountsTheLinesItDropped(bool tmpfs)
    {
        using var disk = tmpfs ? FullDisk.TryMount() : null;
        var log = new Log(console: false);
        log.AttachFile(FullDisk.FileOn(disk, "ramparts.log"));

        for (var i = 0; i < 20; i++) log.Error($"line {i} " + new string('x', 300));
        log.Warning("still here");

        // 20 errors and one warning were dropped from the file, yet the counts per level still
        // include them.
        Assert.Equal(21, log.DroppedLines);
        Assert.Equal(20, log.ErrorCount);
        Assert.Equal(1, log.WarningCount);
        log.Close();
    }

    [Fact]
    public void TheLogFileRotatesAtItsSizeCapKeepingOnePreviousFile()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("ramparts.log"), new string('o', 5000) + "\n");
        var log = new Log(console: false) { MaxFileBytes = 1000 };
        log.AttachFile(folder.File("ramparts.log"));
        for (var i = 0; i < 60; i++) log.Info($"line {i:000} " + new string('x', 60));
        log.Close();

        Assert.Equal(["ramparts.log", "ramparts.log.1"], folder.Names());
        // 60 lines of at least 69 characters pass the 1000-byte cap more than once, and the limit
        // of 1100 leaves room for one line that crosses it.
        Assert.InRange(new FileInfo(folder.File("ramparts.log")).Length, 1, 1100);
        Assert.EndsWith("x", File.ReadAllLines(folder.File("ramparts.log.1"))[^1]);
        Assert.Contains("line 059", File.ReadAllText(folder.File("ramparts.log")));
        Assert.Equal(0, log.DroppedLines);
    }
}
