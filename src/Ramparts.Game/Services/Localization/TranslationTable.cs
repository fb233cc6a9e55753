namespace Ramparts.Game.Services.Localization;

/// <summary>
/// The loaded translation table. Row 0 heads the columns (language codes, and any other columns); every later row
/// is one entry whose key is in the second cell, and each of its cells is stored under its column and the key.
/// Rows that break the format are left out and listed in <see cref="Problems"/>; the good rows still load.
/// </summary>
public sealed class TranslationTable
{
    public const int KeyColumn = 1;

    private readonly Dictionary<string, Dictionary<string, string>> columns;

    private TranslationTable(string source, string[] header, Dictionary<string, Dictionary<string, string>> columns,
        List<string> keys, List<string> problems)
    {
        Source = source;
        Header = header;
        this.columns = columns;
        Keys = keys;
        Problems = problems;
    }

    public static TranslationTable Empty { get; } = new("(none)", [], new(), [], []);

    /// <summary>Where the table came from, as named in problem messages.</summary>
    public string Source { get; }
    /// <summary>The header row: the column names.</summary>
    public IReadOnlyList<string> Header { get; }
    /// <summary>The accepted keys, in row order.</summary>
    public IReadOnlyList<string> Keys { get; }
    /// <summary>Everything wrong with the file, each naming the line (and the key where there is one).</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>The cell of <paramref name="column"/> in the row of <paramref name="key"/>, or "" when there is none.</summary>
    public string Get(string column, string key) =>
        columns.TryGetValue(column, out var cells) && cells.TryGetValue(key, out var text) ? text : string.Empty;

    public bool HasColumn(string column) => columns.ContainsKey(column);

    /// <summary>
    /// Reads a table file as UTF-8; a missing or unreadable file gives an empty table with the reason. Bytes that are
    /// not UTF-8 (a table saved as Latin-1) are a problem naming their line; the rest of the table is still read.
    /// </summary>
    public static TranslationTable Load(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var source = Path.GetFileName(path);
            var problems = new List<string>();
            if (Utf8Text.Problem(bytes, source) is { } notUtf8) problems.Add(notUtf8);
            return Parse(Utf8Text.Decode(bytes), source, problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new TranslationTable(path, [], new(), [], [$"{path}: the translation table cannot be read ({e.Message})."]);
        }
    }

    public static TranslationTable Parse(string csvText, string source) => Parse(csvText, source, new List<string>());

    private static TranslationTable Parse(string csvText, string source, List<string> problems)
    {
        // A table saved by a spreadsheet program may begin with a byte-order mark.
        var rows = CsvTableReader.Read(csvText.TrimStart('\uFEFF'), source, problems);
        if (rows.Count == 0)
        {
            problems.Add($"{source}: the table is empty; it needs a header row.");
            return new TranslationTable(source, [], new(), [], problems);
        }
        return TranslationTableBuilder.Build(source, rows, problems);
    }

    internal static TranslationTable Create(string source, string[] header,
        Dictionary<string, Dictionary<string, string>> columns, List<string> keys, List<string> problems) =>
        new(source, header, columns, keys, problems);
}
