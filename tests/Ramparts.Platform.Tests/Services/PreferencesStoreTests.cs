/*
 * Tests the preferences store against real files in a temporary folder that is removed after each
 * test. The usual path is to write or save a file, open a new store on it, and compare the
 * entries, the names left in the folder and the recorded log. Beyond plain saving and reopening,
 * the tests cover leftover temporary files, a full disk, two writers at once, odd entries, and
 * damaged or unreadable files. In the failure cases the old bytes must survive and the store must
 * stay usable in memory.
 */
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Services;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogRecorder log = new();

    private string StorePath => folder.File("prefs.json");
    /// <summary>
    /// Each call makes a new store that reads the file afresh, so a second one shows what was
    /// really saved rather than what the first holds in memory.
    /// </summary>
    private PreferencesStore Open() => new(StorePath, log.Log);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Saves one text and one number; other tests rely on these exact two entries, so adding one
    /// here changes their counts.
    /// </summary>
    private PreferencesStore SavedGoodStore()
    {
        var store = Open();
        store.SetString("PlayerData", "abc==");
        store.SetInt("GDPR", 1);
        Assert.True(store.Save());
        return store;
    }

    [Fact]
    public void EntriesSurviveReopeningWithTheirKinds()
    {
        var store = SavedGoodStore();
        store.SetString("SLanguageL", "RU \"quoted\" ünïcode");
        store.SetInt("Negative", -7);
        store.SetInt("Gone", 3);
        store.DeleteKey("Gone");
        store.Save();

        var reopened = Open();
        // Two entries come from SavedGoodStore and two are added here; "Gone" was deleted before
        // the save and does not count.
        Assert.Equal(4, reopened.Count);
        Assert.Equal("abc==", reopened.GetString("PlayerData"));
        Assert.Equal("RU \"quoted\" ünïcode", reopened.GetString("SLanguageL"));
        Assert.Equal(1, reopened.GetInt("GDPR"));
        Assert.Equal(-7, reopened.GetInt("Negative"));
        Assert.False(reopened.HasKey("Gone"));
        // A text entry read as a number (and the other way round) gives the fallback, not a guess.
        Assert.Equal(5, reopened.GetInt("PlayerData", 5));
        Assert.Equal("none", reopened.GetString("GDPR", "none"));
        Assert.Equal(["prefs.json"], folder.Names());
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void NothingReachesTheFileUntilSaveAndDeleteAllEmptiesIt()
    {
        var store = SavedGoodStore();
        store.SetInt("GDPR", 0);
        // The file still says 1, because the 0 was set only in the first store's memory.
        Assert.Equal(1, Open().GetInt("GDPR"));
        store.DeleteAll();
        store.Save();
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void AnUnfinishedWriteLeftBehindDoesNotDisturbTheGoodStore()
    {
        SavedGoodStore();
        // Imitates a write cut off before it could replace the store: the good file is intact and
        // a partial one lies beside it.
        File.WriteAllText(StorePath + ".tmp", "{\"PlayerData\": \"half-writ");

        var reopened = Open();
        Assert.Equal("abc==", reopened.GetString("PlayerData"));
        Assert.True(reopened.Save());
        Assert.Equal(["prefs.json"], folder.Names());
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void AFailedWriteOnAFullDiskLeavesThePreviousStoreWholeAndSaysSo()
    {
        // The disk starts with free space so that the first save can succeed; it is filled only
        // afterwards.
        using var disk = FullDisk.TryMount(fill: false);
        if (disk == null) return;   // no tmpfs without root; the log's tests cover the full device
        var path = Path.Combine(disk.Folder, "prefs.json");
        var store = new PreferencesStore(path, log.Log);
        store.SetString("PlayerData", "abc==");
        Assert.True(store.Save());
        disk.Fill();
        // The longer text makes the new file need space that the full disk no longer has.
        store.SetString("PlayerData", "newer " + new string('x', 8000));

        Assert.False(store.Save());

        Assert.Equal("abc==", new PreferencesStore(path, log.Log).GetString("PlayerData"));
        Assert.Single(log.At(LogLevel.Error));
        // The failed save must leave no partial file of its own beside the store.
        Assert.Equal(["filler", "prefs.json"], Directory.GetFiles(disk.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TwoWritersSavingTheSameStoreAtOnceNeverShareATemporaryFile()
    {
        // This leftover must not get in the writers' way, and it too has to be gone at the end.
        File.WriteAllText(StorePath + ".tmp", "left by an older version");
        var stores = new[] { Open(), Open() };
        var failures = 0;
        Parallel.For(0, 2, i =>
        {
            for (var n = 0; n < 150; n++)
            {
                // Each writer sets its own key in its own store, so what the file finally holds
                // depends on timing and is not checked; only failed saves and stray files are.
                stores[i].SetInt("writer" + i, n);
                // The two loops may run on different threads, so a plain increment could lose a
                // failure.
                if (!stores[i].Save()) Interlocked.Increment(ref failures);
            }
        });

        Assert.Equal(0, failures);
        Assert.Equal(["prefs.json"], folder.Names());
    }

    // A pipe would make reading wait for ever and a device read for ever; a folder cannot be replaced by a save.
    [Theory]
    [InlineData("fifo", true)]
    [InlineData("zero", true)]
    [InlineData("huge", true)]
    [InlineData("folder", false)]
    public void SomethingOtherThanAPlainFileOfSaneSizeIsNotReadAndIsNeverLost(string kind, bool movedAside)
    {
        // Waiting for mkfifo to exit makes sure the pipe exists before the store is opened.
        if (kind == "fifo") System.Diagnostics.Process.Start("mkfifo", [StorePath]).WaitForExit();
        if (kind == "zero") File.CreateSymbolicLink(StorePath, "/dev/zero");
        // The text alone is MaxFileBytes characters long, so the key and braces push the file over
        // the limit although it is valid JSON.
        if (kind == "huge") File.WriteAllText(StorePath, "{\"a\": \"" + new string('x', PreferencesFile.MaxFileBytes) + "\"}");
        if (kind == "folder") Directory.CreateDirectory(StorePath);

        var store = Open();

        Assert.Equal(0, store.Count);
        Assert.Equal(movedAside, Directory.GetFileSystemEntries(folder.Path, "prefs.json.damaged-*").Length == 1);
        // Both sides are negated: a file that was moved aside leaves room for a save to succeed,
        // while the folder stays in place and the save must fail.
        Assert.Equal(!movedAside, store.Save() == false);
    }

    /// <summary>
    /// Only texts and whole numbers that fit an int are kept: 99999999999 is whole but exceeds
    /// 2147483647, so it is dropped like the rest.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("{\"b\": 1}")]
    [InlineData("99999999999")]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("[1, 2]")]
    public void AnOddEntryIsDroppedWithAWarningAndTheRestOfTheStoreKept(string odd)
    {
        // In this raw string single braces are literal JSON and only the doubled ones insert the
        // value, unquoted, so each row lands as a JSON value of its own kind.
        File.WriteAllText(StorePath, $$"""{"PlayerData": "abc==", "GDPR": 1, "Odd": {{odd}}, "SLanguageL": "FR"}""");

        var store = Open();

        Assert.Equal(("abc==", 1, "FR"), (store.GetString("PlayerData"), store.GetInt("GDPR"), store.GetString("SLanguageL")));
        Assert.False(store.HasKey("Odd"));
        // The warning has to name both the key and the value as written, for instance "Odd" (1.5),
        // because the entry is no longer in the store.
        Assert.Contains($"\"Odd\" ({odd})", Assert.Single(log.At(LogLevel.Warning)));
        Assert.Equal(["prefs.json"], folder.Names());
        Assert.True(store.Save());
    }

    /// <summary>
    /// The last two rows are valid JSON, but their root is not an object, which counts as damage to
    /// the whole file rather than to one entry.
    /// </summary>
    [Theory]
    [InlineData("{\"PlayerData\": \"abc")]   // cut off mid-write
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"PlayerData\"")]
    public void ADamagedStoreIsMovedAsideKeptAndReplacedByAnEmptyOne(string damaged)
    {
        File.WriteAllText(StorePath, damaged);

        var store = Open();

        Assert.Equal(0, store.Count);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.False(File.Exists(StorePath));
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains(StorePath, warning);
        Assert.Contains(aside, warning);
    }

    [Fact]
    public void DamageTwiceInOneSecondKeepsBothCopies()
    {
        File.WriteAllText(StorePath, "first");
        // Opening is what moves the damaged file aside, which frees the path for the next one.
        Open();
        File.WriteAllText(StorePath, "second");
        Open();

        // Folder listings have no promised order, so the contents are sorted before comparing. Two
        // copies made moments apart need different names, or the second would replace the first.
        var kept = Directory.GetFiles(folder.Path, "prefs.json.damaged-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void AStoreThatCannotBeWrittenLogsAndKeepsWorkingInMemory()
    {
        // A file where the folder should be: no write can succeed, whoever runs the test.
        File.WriteAllText(folder.File("blocked"), "");
        var store = new PreferencesStore(Path.Combine(folder.File("blocked"), "prefs.json"), log.Log);

        store.SetInt("GDPR", 1);
        Assert.False(store.Save());

        // The value set before the failed save must still be readable from the same store.
        Assert.Equal(1, store.GetInt("GDPR"));
        Assert.Contains("kept in memory", Assert.Single(log.At(LogLevel.Error)));
    }
}
