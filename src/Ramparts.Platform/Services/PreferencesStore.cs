using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Services;

/// <summary>
/// The key-value preferences of the player: string and integer entries kept in memory and written to one JSON
/// file on <see cref="Save"/>. Game thread only. A store without a path (or one whose file cannot be written)
/// keeps working in memory.
/// </summary>
public sealed class PreferencesStore
{
    private readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);
    private readonly Log log;
    private bool writable;

    /// <summary>Opens the store at <paramref name="path"/>; a missing file is an empty store, a damaged one is moved aside.</summary>
    public PreferencesStore(string? path, Log? log = null)
    {
        this.log = log ?? new Log();
        Path = path is null ? null : System.IO.Path.GetFullPath(path);
        writable = Path != null && Load(Path);
        if (writable) PreferencesFile.RemoveLeftovers(Path!);
    }

    /// <summary>A store that lives only in memory, for tests and headless runs.</summary>
    public static PreferencesStore InMemory() => new(null, new Log(console: false));

    /// <summary>
    /// The entries of the file at <paramref name="path"/>, kept in memory and never written back (nor a damaged file
    /// moved aside): for runs that start from the player's record but must not change it.
    /// </summary>
    public static PreferencesStore CopyOf(string path, Log log) => new(System.IO.Path.GetFullPath(path), log, copy: true);

    private PreferencesStore(string path, Log log, bool copy)
    {
        (this.log, Path, IsCopy) = (log, path, copy);
        PreferencesFile.Read(path, entries, log);
    }

    /// <summary>The store file, or null for a store kept only in memory.</summary>
    public string? Path { get; }
    /// <summary>True for a <see cref="CopyOf"/> a file, which saves nothing.</summary>
    public bool IsCopy { get; }
    /// <summary>Where a damaged store file was moved as the store opened, or null.</summary>
    public string? KeptAside { get; private set; }

    /// <summary>Raised when a save did not reach the disk, with the reason (already logged).</summary>
    public event Action<string> SaveFailed = delegate { };
    public int Count => entries.Count;

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>The text under <paramref name="key"/>; <paramref name="fallback"/> when absent or when the entry is an integer.</summary>
    public string GetString(string key, string fallback = "") =>
        entries.TryGetValue(key, out var value) && value.Text is { } text ? text : fallback;

    /// <summary>The integer under <paramref name="key"/>; <paramref name="fallback"/> when absent or when the entry is text.</summary>
    public int GetInt(string key, int fallback = 0) =>
        entries.TryGetValue(key, out var value) && value.Text is null ? value.Number : fallback;

    public void SetString(string key, string value) => entries[CheckKey(key)] = PreferenceValue.Of(value ?? string.Empty);
    public void SetInt(string key, int value) => entries[CheckKey(key)] = PreferenceValue.Of(value);
    public void DeleteKey(string key) => entries.Remove(key);
    public void DeleteAll() => entries.Clear();

    /// <summary>Writes every entry to the store file now, atomically; returns false (and logs) when it could not.</summary>
    public bool Save()
    {
        if (Path is null || IsCopy) return true;
        if (!writable)
        {
            log.Error($"Preferences not saved: the store {Path} could not be read or moved aside at start, so it is left untouched.");
            SaveFailed("the saved file could not be read at start, so it is left as it was");
            return false;
        }
        if (PreferencesFile.Write(Path, entries, log) is not { } problem) return true;
        SaveFailed(problem);
        return false;
    }

    private static string CheckKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return key;
    }

    /// <summary>Reads the file into memory; false when the file is there but must not be overwritten.</summary>
    private bool Load(string path)
    {
        var outcome = PreferencesFile.Read(path, entries, log);
        if (outcome == PreferencesFile.ReadOutcome.Damaged) return (KeptAside = PreferencesFile.MoveAside(path, log)) != null;
        return outcome != PreferencesFile.ReadOutcome.Unreadable;
    }
}
