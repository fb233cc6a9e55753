using System.Text.Json;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Platform.Services;

/// <summary>
/// Reading and writing the preferences file. The file is one JSON object whose values are strings or integers.
/// Writes go to a temporary file beside the store, reach the disk, and then replace the store in one rename,
/// so a crash mid-write leaves the previous store whole.
/// </summary>
internal static class PreferencesFile
{
    public const string TemporarySuffix = ".tmp";

    public enum ReadOutcome { Loaded, Missing, Damaged, Unreadable }

    /// <summary>Far more than a player's store ever holds; a larger file is not one the game wrote.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    public static ReadOutcome Read(string path, Dictionary<string, PreferenceValue> into, Log log)
    {
        byte[]? bytes;
        try
        {
            if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
            if (!File.Exists(path)) return ReadOutcome.Missing;
            bytes = ReadCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences store {path} could not be read ({e.Message}); using an empty store in memory.");
            return ReadOutcome.Unreadable;
        }
        if (bytes == null) return ReadOutcome.Damaged;
        var dropped = new List<string>();
        if (!Parse(bytes, into, dropped)) return ReadOutcome.Damaged;
        foreach (var entry in dropped)
            log.Warning($"Preferences store {path}: the entry {entry} is neither text nor a whole number; it is dropped and the rest is kept.");
        return ReadOutcome.Loaded;
    }

    /// <summary>
    /// The file's bytes; null for an empty file, one over the cap, or something else where a file should be (a pipe
    /// or a device shows a length of 0, and reading one could wait or run forever).
    /// </summary>
    private static byte[]? ReadCapped(string path)
    {
        var target = new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? new FileInfo(path);
        if (target.Length == 0 || target.Length > MaxFileBytes) return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // One byte more than it claims, to notice a file that is longer than it said.
        var buffer = new byte[target.Length + 1];
        var total = 0;
        for (int read; total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0;) total += read;
        return total > target.Length ? null : buffer[..total];
    }

    /// <summary>
    /// Fills <paramref name="into"/> from the JSON text; false (and nothing added) when it is not a store at all. An
    /// entry of another kind (a fraction, a list, null...) is left out and described in <paramref name="dropped"/>, so
    /// one odd entry does not cost the player the rest.
    /// </summary>
    internal static bool Parse(byte[] bytes, Dictionary<string, PreferenceValue> into, List<string> dropped)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            var parsed = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (TryRead(property.Value, out var value)) parsed[property.Name] = value;
                else dropped.Add(Describe(property));
            }
            foreach (var (key, value) in parsed) into[key] = value;
            return true;
        }
        // The parser checks structure, not text: a key or text that is not UTF-8, or holds half a surrogate pair,
        // only fails when read, as an InvalidOperationException.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    // The value goes into the log, so the dropped entry is not lost; a long one is cut.
    private static string Describe(JsonProperty property)
    {
        var raw = property.Value.GetRawText();
        return $"\"{property.Name}\" ({(raw.Length > 200 ? raw[..200] + "..." : raw)})";
    }

    private static bool TryRead(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind == JsonValueKind.String) value = PreferenceValue.Of(element.GetString()!);
        else if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number)) value = PreferenceValue.Of(number);
        else return false;
        return true;
    }

    /// <summary>
    /// Renames a damaged store to a fresh name beside it so the player's data is kept for inspection; the new name,
    /// or null when it could not be moved.
    /// </summary>
    public static string? MoveAside(string path, Log log)
    {
        var aside = FreeAsideName(path);
        try
        {
            File.Move(path, aside, overwrite: false);
            log.Warning($"Preferences store {path} was damaged; it was moved to {aside} and the game starts with empty preferences.");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences store {path} is damaged and could not be moved to {aside} ({e.Message}); it is left as it is and preferences stay in memory.");
            return null;
        }
    }

    private static string FreeAsideName(string path)
    {
        var stem = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        var candidate = stem;
        for (var counter = 1; File.Exists(candidate); counter++) candidate = $"{stem}-{counter}";
        return candidate;
    }

    /// <summary>Writes the store; null when it reached the disk, else why not (logged).</summary>
    public static string? Write(string path, Dictionary<string, PreferenceValue> entries, Log log)
    {
        var temporary = TemporaryName(path);
        try
        {
            WriteFlushed(temporary, entries);
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be saved to {path} ({e.Message}); they are kept in memory.");
            TryDelete(temporary);
            return Reason(e);
        }
    }

    // The system's words without the name of the temporary file, which means nothing to a player.
    private static string Reason(Exception e)
    {
        var named = e.Message.IndexOf(" : '", StringComparison.Ordinal);
        return named > 0 ? e.Message[..named] : e.Message;
    }

    // A name of its own for every write, so two writers never share one half-written file.
    private static string TemporaryName(string path) =>
        $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TemporarySuffix}";

    /// <summary>Removes temporary files an interrupted write left beside the store; only the store's owner may.</summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, name + ".*" + TemporarySuffix)) TryDelete(leftover);
            TryDelete(path + TemporarySuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void WriteFlushed(string temporary, Dictionary<string, PreferenceValue> entries)
    {
        using var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            WriteEntries(writer, entries);
        // Reach the disk before the rename, or a power cut could leave the renamed store empty.
        stream.Flush(flushToDisk: true);
    }

    private static void WriteEntries(Utf8JsonWriter writer, Dictionary<string, PreferenceValue> entries)
    {
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);
        writer.WriteStartObject();
        foreach (var key in keys)
        {
            var value = entries[key];
            if (value.Text is { } text) writer.WriteString(key, text);
            else writer.WriteNumber(key, value.Number);
        }
        writer.WriteEndObject();
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
