using System.Text;
using System.Text.RegularExpressions;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Tests.Robustness;

namespace Ramparts.Game.Tests.Robustness;

/// <summary>
/// The shipped translation table, damaged every way <see cref="InputMutator"/> knows, read as the game reads it:
/// never an exception, every problem names its line, and every row before the damage keeps all its texts.
/// </summary>
public sealed partial class DamagedTranslationTableTests : IDisposable
{
    private const int SeedsPerKind = 40;
    private const string FileName = "translations.csv";
    private static readonly InputMutator Mutator = new(InputMutator.CsvTokens);
    private static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, CSVLocalizationManager.DefaultTablePath));
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ramparts-table-" + Guid.NewGuid().ToString("N"));

    public DamagedTranslationTableTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<MutationKind> Kinds() => [.. Enum.GetValues<MutationKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ADamagedTableKeepsTheRowsBeforeTheDamageAndNamesTheLineOfEachProblem(MutationKind kind)
    {
        var rows = Rows(Encoding.UTF8.GetString(Shipped));
        SeededRun.Check(SeedsPerKind, seed => Mutator.Mutate(Shipped, kind, seed), mutation => ReadDamaged(mutation.Bytes, rows));
    }

    private void ReadDamaged(byte[] damaged, List<TableRow> shippedRows)
    {
        var path = Path.Combine(folder, FileName);
        File.WriteAllBytes(path, damaged);

        var table = TranslationTable.Load(path);

        var lines = LineBreak().Count(File.ReadAllText(path)) + 1;
        foreach (var problem in table.Problems) CheckNamesALine(problem, lines, table);
        CheckRowsBeforeTheDamageAreKept(table, shippedRows, FirstDamagedLine(damaged));
    }

    private static void CheckNamesALine(string problem, int lines, TranslationTable table)
    {
        Assert.StartsWith(FileName, problem);
        if (table.Header.Count == 0 && problem.Contains("the table is empty", StringComparison.Ordinal)) return;
        var line = ProblemLine().Match(problem);
        Assert.True(line.Success, $"\"{problem}\" names no line");
        var number = long.Parse(line.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(number >= 1 && number <= lines, $"\"{problem}\" names line {number}, but the file has {lines}");
    }

    /// <summary>A row that ends before the first changed byte was read from unchanged text, so it must load exactly as shipped.</summary>
    private static void CheckRowsBeforeTheDamageAreKept(TranslationTable table, List<TableRow> shippedRows, int firstDamagedLine)
    {
        if (EndLine(shippedRows, 0) >= firstDamagedLine) return; // the header itself is damaged: the columns are other ones
        var header = shippedRows[0].Cells;
        for (var r = 1; r < shippedRows.Count && EndLine(shippedRows, r) < firstDamagedLine; r++)
        {
            var cells = shippedRows[r].Cells;
            var key = cells[TranslationTable.KeyColumn];
            Assert.Contains(key, table.Keys);
            for (var j = 0; j < cells.Length; j++) Assert.Equal(cells[j], table.Get(header[j], key));
        }
    }

    private static int FirstDamagedLine(byte[] damaged)
    {
        var same = 0;
        while (same < damaged.Length && same < Shipped.Length && damaged[same] == Shipped[same]) same++;
        if (same == damaged.Length && same == Shipped.Length) return int.MaxValue;
        return Shipped.AsSpan(0, same).Count((byte)'\n') + 1;
    }

    // The last line of a row: the line before the next row starts (blank lines between rows count, which only errs
    // safe), or the line of the file's last byte.
    private static long EndLine(List<TableRow> rows, int index) =>
        index + 1 < rows.Count ? rows[index + 1].Line - 1 : Shipped.AsSpan(0, Shipped.Length - 1).Count((byte)'\n') + 1;

    private static List<TableRow> Rows(string text)
    {
        var problems = new List<string>();
        var rows = CsvTableReader.Read(text, FileName, problems);
        Assert.Empty(problems);
        return rows;
    }

    [GeneratedRegex(@"\r\n|\r|\n")]
    private static partial Regex LineBreak();

    [GeneratedRegex(@"^\S+ line (\d+)\b")]
    private static partial Regex ProblemLine();
}
