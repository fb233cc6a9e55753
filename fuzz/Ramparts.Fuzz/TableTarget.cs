using System.Text;
using System.Text.RegularExpressions;
using Ramparts.Game.Services.Localization;

namespace Ramparts.Fuzz;

/// <summary>Reads the input as the translation table; every problem must name a line the text has.</summary>
internal static partial class TableTarget
{
    private const string Source = "translations.csv";

    public static void Read(byte[] input)
    {
        // Decoded as the game's loader decodes the file: UTF-8 unless a byte-order mark says otherwise.
        var text = new StreamReader(new MemoryStream(input), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd();
        var table = TranslationTable.Parse(text, Source);
        var lines = LineBreak().Count(text) + 1;
        foreach (var problem in table.Problems) Check(problem, lines, table);
    }

    private static void Check(string problem, int lines, TranslationTable table)
    {
        if (table.Header.Count == 0 && problem.EndsWith("it needs a header row.", StringComparison.Ordinal)) return;
        var line = ProblemLine().Match(problem);
        if (!line.Success) throw new FuzzFinding($"\"{problem}\" names no line");
        if (!long.TryParse(line.Groups[1].Value, out var number) || number < 1 || number > lines)
            throw new FuzzFinding($"\"{problem}\" names line {line.Groups[1].Value} of {lines}");
    }

    [GeneratedRegex(@"\r\n|\r|\n")]
    private static partial Regex LineBreak();

    [GeneratedRegex(@"^translations\.csv line (\d+)\b")]
    private static partial Regex ProblemLine();
}
