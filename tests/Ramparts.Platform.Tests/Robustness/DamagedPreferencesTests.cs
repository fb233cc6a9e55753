using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Robustness;

/// <summary>
/// The preferences file, damaged every way <see cref="InputMutator"/> knows, never stops the game: the store either
/// reads it (leaving out, with a warning each, entries of an odd kind), or moves it aside whole and starts empty.
/// Either way the player's bytes are never lost.
/// </summary>
public sealed class DamagedPreferencesTests
{
    private const int SeedsPerKind = 40;
    private static readonly InputMutator Mutator = new(InputMutator.JsonTokens);
    private static readonly byte[] RealStore = WrittenByTheStore();

    public static TheoryData<MutationKind> Kinds() => [.. Enum.GetValues<MutationKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ADamagedStoreIsReadOrMovedAsideWhole(MutationKind kind) =>
        SeededRun.Check(SeedsPerKind, seed => Mutator.Mutate(RealStore, kind, seed), mutation => _ = OpenDamaged(mutation.Bytes));

    // Damage that once escaped the store as an exception and stopped the game at start.
    [Theory]
    [InlineData("invalid UTF-8 in a text", new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A, 0x22, 0xFF, 0x22, 0x7D })]       // {"a":"<FF>"}
    [InlineData("invalid UTF-8 in a key", new byte[] { 0x7B, 0x22, 0xC3, 0x22, 0x3A, 0x31, 0x7D })]                    // {"<C3>":1}
    [InlineData("half a surrogate pair in a text", new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A, 0x22, 0x5C, 0x75, 0x64, 0x38, 0x30, 0x30, 0x22, 0x7D })] // {"a":"\ud800"}
    public void TextThatIsNoUnicodeIsDamageNotACrash(string damage, byte[] bytes)
    {
        Assert.True(OpenDamaged(bytes), $"{damage}: the store read it");
    }

    /// <summary>Opens a store file holding <paramref name="bytes"/>, checks the outcome is one of the two allowed, and tells which: true when moved aside.</summary>
    private static bool OpenDamaged(byte[] bytes)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllBytes(path, bytes);
        var log = new LogRecorder();

        var store = new PreferencesStore(path, log.Log);

        var read = folder.Names() is ["prefs.json"];
        if (read) CheckRead(store, path, bytes, log);
        else CheckMovedAside(store, folder, path, bytes, log);
        return !read;
    }

    private static void CheckRead(PreferencesStore store, string path, byte[] bytes, LogRecorder log)
    {
        // Entries of an odd kind are dropped one by one, each named; nothing else may be said.
        Assert.All(log.Messages, m => Assert.Contains("it is dropped and the rest is kept", m.Message));
        Assert.Equal(bytes, File.ReadAllBytes(path));
        // What was read must also be writable, or the next save would fail on it.
        Assert.True(store.Save());
        Assert.Equal(store.Count, new PreferencesStore(path, log.Log).Count);
    }

    private static void CheckMovedAside(PreferencesStore store, TempFolder folder, string path, byte[] bytes, LogRecorder log)
    {
        Assert.Equal(0, store.Count);
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(aside, Assert.Single(log.At(LogLevel.Warning)));
        store.SetInt("GDPR", 1);
        Assert.True(store.Save());
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    /// <summary>A store file as the game leaves it: an enciphered record, a language, switches, texts with quotes and non-ASCII letters.</summary>
    private static byte[] WrittenByTheStore()
    {
        using var folder = new TempFolder();
        var store = new PreferencesStore(folder.File("prefs.json"), new Log(console: false));
        store.SetString("PlayerData", "q8Jx0vB2m5yW3QZc9s0f1Vb7TgkK4ePqj6c3dNw+9aE4yqKp0sR8ZxW/7LQ1uT2hFv3mG5kJ9nB8cD0eA6sH4w==");
        store.SetString("SLanguageL", "AR");
        store.SetString("Note", "say \"hi\" — ünïcödé النصر");
        store.SetInt("GDPR", 1);
        store.SetInt("MusicVolume", -7);
        store.SetInt("Big", int.MaxValue);
        store.Save();
        return File.ReadAllBytes(folder.File("prefs.json"));
    }
}
