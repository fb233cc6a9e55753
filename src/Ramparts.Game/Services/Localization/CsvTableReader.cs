using CsvHelper;

namespace Ramparts.Game.Services.Localization;

/// <summary>
/// Reads the translation table's comma-separated rows: cells may be quoted, a doubled quote is one quote,
/// quoted cells may hold commas and line breaks, rows end with CR, LF or CR LF. Wholly empty lines are no row.
/// Rows with broken quoting are reported and left out.
/// </summary>
internal static class CsvTableReader
{
    private static readonly CsvReaderOptions Options = new()
    {
        Separator = ',',
        HasHeader = false,
        Mode = CsvMode.Rfc4180,
        AllowLineBreaksInQuotes = true,
        SkipEmptyLines = true,
        TrimWhitespace = false,
        TrackLineNumbers = true,
        MalformedData = CsvMalformedDataHandling.Skip,
    };

    public static List<TableRow> Read(string text, string source, List<string> problems)
    {
        var rows = new List<TableRow>();
        var options = Options with { OnMalformedRecord = bad => problems.Add(Describe(source, bad)) };
        using var reader = CsvReader.FromText(text, options);
        while (reader.Read()) rows.Add(new TableRow(reader.LineNumber, Cells(reader)));
        return rows;
    }

    private static string[] Cells(CsvReader reader)
    {
        var cells = new string[reader.FieldCount];
        for (var i = 0; i < cells.Length; i++) cells[i] = reader.GetString(i);
        return cells;
    }

    private static string Describe(string source, CsvMalformedRecord bad) =>
        $"{source} line {bad.LineNumber}: {Reason(bad.Reason)}; this row is ignored.";

    private static string Reason(CsvMalformedReason reason) => reason switch
    {
        CsvMalformedReason.StrayQuote => "a quote inside a cell that does not start with a quote (double it, or quote the whole cell)",
        CsvMalformedReason.TextAfterClosingQuote => "text after the closing quote of a cell",
        CsvMalformedReason.UnterminatedQuote => "a quoted cell is never closed",
        _ => $"the row cannot be read ({reason})",
    };
}
