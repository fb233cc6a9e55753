/*
 * Exercises appending lines to files in a data folder, with a temporary folder and a log recorder
 * made afresh for each test. The tests cover a normal append, names that are refused, a missing
 * folder setting and a write that fails. Failures show up as a false result plus, where a folder
 * was given, one warning in the recorder.
 */
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Services;

public sealed class DataFilesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogRecorder log = new();

    private DataFiles Files(string? path)
    {
        var files = new DataFiles(path);
        // Building a world around the services is what connects the files to the recorder's log;
        // the world itself is not used afterwards.
        _ = new World(new WorldOptions { Log = log.Log, Services = new PlatformServices { Files = files } });
        return files;
    }

    [Fact]
    public void LinesAreAddedToTheEndOfTheFileInTheDataFolder()
    {
        var files = Files(folder.Path);
        // The earlier text ends with a line break, so the first appended line starts on a line of
        // its own.
        File.WriteAllText(folder.File("journal.jsonl"), "earlier\n");

        Assert.True(files.AppendLine("journal.jsonl", "first"));
        Assert.True(files.AppendLine("journal.jsonl", "second ü"));

        Assert.Equal(["earlier", "first", "second ü"], File.ReadAllLines(folder.File("journal.jsonl")));
    }

    [Theory]
    [InlineData("../outside.jsonl")]
    [InlineData("sub/inside.jsonl")]
    [InlineData("/tmp/rooted.jsonl")]
    [InlineData("..")]
    [InlineData("")]
    public void OnlyPlainFileNamesAreWritten(string name)
    {
        Assert.False(Files(folder.Path).AppendLine(name, "line"));

        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void WithoutAFolderNothingIsWrittenAndNothingIsSaid()
    {
        var files = Files(null);

        Assert.False(files.AppendLine("journal.jsonl", "line"));
        Assert.Null(files.PathOf("journal.jsonl"));
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void AWriteThatFailsIsAWarningNotAnError()
    {
        // Neither folder level is created, so the plain file name is accepted but the write itself
        // has nowhere to go.
        var missing = Path.Combine(folder.Path, "not", "there");

        Assert.False(Files(missing).AppendLine("journal.jsonl", "line"));

        Assert.Single(log.At(LogLevel.Warning));
        Assert.Equal(0, log.Log.ErrorCount);
    }

    public void Dispose() => folder.Dispose();
}
