/*
 * Files parsed rows by column name and then key, and reports bad rows as messages while the good
 * ones still load. Build is the way in: row 0 becomes the header, CheckHeader makes one dictionary
 * per distinct column name, and Add passes each later row through Check before storing it.
 * CheckHeader must run first, because Add looks up the dictionaries it made. The problems list is
 * the caller's, so new messages follow those already in it.
 */
namespace Ramparts.Game.Services.Localization;

/// <summary>Checks the rows of a translation table and files every good cell under its column and key.</summary>
internal sealed class TranslationTableBuilder
{
    private readonly string source;
    private readonly string[] header;
    private readonly List<string> problems;
    private readonly Dictionary<string, Dictionary<string, string>> columns = new(StringComparer.Ordinal);
    /// <summary>
    /// The line of the accepted row that holds each key. Rejected rows are not entered, so a later
    /// good row may still use their key.
    /// </summary>
    private readonly Dictionary<string, long> keyLines = new(StringComparer.Ordinal);
    private readonly List<string> keys = new();

    private TranslationTableBuilder(string source, string[] header, List<string> problems)
    {
        this.source = source;
        this.header = header;
        this.problems = problems;
    }

    /// <summary>
    /// Needs at least the header row in the list; TranslationTable.Parse answers an empty list
    /// itself.
    /// </summary>
    public static TranslationTable Build(string source, List<TableRow> rows, List<string> problems)
    {
        var builder = new TranslationTableBuilder(source, rows[0].Cells, problems);
        builder.CheckHeader(rows[0].Line);
        for (var r = 1; r < rows.Count; r++) builder.Add(rows[r]);
        return TranslationTable.Create(source, builder.header, builder.columns, builder.keys, problems);
    }

    private void CheckHeader(long line)
    {
        if (header.Length <= TranslationTable.KeyColumn)
            problems.Add($"{source} line {line}: the header row needs at least two cells (the keys are in the second column).");
        for (var j = 0; j < header.Length; j++)
        {
            if (!columns.TryAdd(header[j], new Dictionary<string, string>(StringComparer.Ordinal)))
                problems.Add($"{source} line {line}: the column name \"{header[j]}\" is used twice; only its first column is read.");
        }
    }

    private void Add(TableRow row)
    {
        var problem = Check(row);
        if (problem != null)
        {
            problems.Add($"{source} line {row.Line}{problem}; this row is ignored.");
            return;
        }
        var key = row.Cells[TranslationTable.KeyColumn];
        // Kept, as its languages are right; the others show the key. A short last row is how a cut-off file ends.
        if (row.Cells.Length < header.Length)
            problems.Add($"{source} line {row.Line} (key \"{key}\"): {row.Cells.Length} cells but the header has {header.Length}; the languages without a cell show the key (is the file cut off?).");
        keyLines.Add(key, row.Line);
        keys.Add(key);
        // Check has turned away rows longer than the header, so header[j] exists. TryAdd keeps the
        // leftmost cell when a column name repeats: under the header EN,Key,EN the row a,k,b
        // stores "a" for k.
        for (var j = 0; j < row.Cells.Length; j++) columns[header[j]].TryAdd(key, row.Cells[j]);
    }

    private string? Check(TableRow row)
    {
        var cells = row.Cells;
        if (cells.Length <= TranslationTable.KeyColumn)
            return $": a row needs at least two cells (the key is in the second) but this one has {cells.Length} (\"{cells[0]}\")";
        var key = cells[TranslationTable.KeyColumn];
        if (key.Length == 0) return ": the key cell (second column) is empty";
        if (keyLines.TryGetValue(key, out var first)) return $" (key \"{key}\"): the key is already used on line {first}";
        // With a one-cell header every row fails either this check or an earlier one, so the table
        // ends up without keys.
        if (cells.Length > header.Length)
            return $" (key \"{key}\"): {cells.Length} cells but the header has {header.Length}; a text with a comma must be in quotes";
        return null;
    }
}
