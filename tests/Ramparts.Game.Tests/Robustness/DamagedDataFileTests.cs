using System.Text;
using Ramparts.Game.Content;
using Ramparts.Game.Tests.Content;
using Ramparts.Platform.Tests.Robustness;

namespace Ramparts.Game.Tests.Robustness;

/// <summary>
/// Every shipped data file, damaged every way <see cref="InputMutator"/> knows, read through the loader as the game
/// reads it: the data either loads, or the loader lists problems a designer can find, never an exception.
/// </summary>
public sealed class DamagedDataFileTests
{
    // Each kind of damage reaches every file this many times.
    private const int SeedsPerFile = 28;
    private static readonly InputMutator Mutator = new(InputMutator.JsonTokens);
    private static readonly byte[][] Shipped = [.. ContentFiles.All.Select(file => File.ReadAllBytes(Path.Combine(ShippedData.DataFolder, file)))];

    public static TheoryData<MutationKind> Kinds() => [.. Enum.GetValues<MutationKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ADamagedFileLoadsOrIsReportedByFileRecordAndLine(MutationKind kind)
    {
        var files = ContentFiles.All.Count;
        SeededRun.CheckInParallel(SeedsPerFile * files, seed => Mutator.Mutate(Shipped[seed % files], kind, seed), () => new DataCopy(),
            (mutation, copy) => copy.ReadDamaged(mutation.Seed % files, mutation.Bytes));
    }

    // Damage that once escaped the loader as an exception, or was reported on a line the file does not have.
    // A ¤ stands for the byte 0xC3 alone: a UTF-8 lead byte with nothing after it.
    [Theory]
    [InlineData("units.json", "{\"MainUnits\":[{\"Name\":\"\\ud800\"}]}", 1, "Unicode")]
    [InlineData("units.json", "{\"Main\\udc00Units\":[]}", 1, "Unicode")]
    [InlineData("levels.json", "{\"Campaign\":[{\"Name\":\"¤\"}]}", 1, "Unicode")]
    [InlineData("levels.json", "{\n\"Camp¤aign\":[]}", 2, "Unicode")]
    [InlineData("castles.json", "{\n// a note ended by a lone carriage return\r\"Castle\": x }", 2, "not valid JSON")]
    public void ASmallDamagedFileIsReportedOnItsLine(string file, string text, int line, string says)
    {
        byte[] bytes = [.. text.SelectMany(c => c == '¤' ? [0xC3] : Encoding.UTF8.GetBytes([c]))];
        using var copy = new DataCopy();

        var problems = copy.ReadDamaged(ContentFiles.Position(file), bytes);

        var problem = Assert.Single(problems, p => p.File == file);
        Assert.Equal(line, problem.Line);
        Assert.Contains(says, problem.Message);
    }

    private static int LineCount(byte[] bytes) => bytes.AsSpan().Count((byte)'\n') + 1;

    /// <summary>A data folder of its own holding the shipped files, in which one file at a time is damaged and read.</summary>
    private sealed class DataCopy : IDisposable
    {
        private readonly string folder = Path.Combine(Path.GetTempPath(), "ramparts-data-" + Guid.NewGuid().ToString("N"));

        public DataCopy()
        {
            Directory.CreateDirectory(folder);
            for (var i = 0; i < Shipped.Length; i++) File.WriteAllBytes(PathOf(i), Shipped[i]);
        }

        public void Dispose() => Directory.Delete(folder, recursive: true);

        public IReadOnlyList<ContentProblem> ReadDamaged(int file, byte[] damaged)
        {
            File.WriteAllBytes(PathOf(file), damaged);
            try
            {
                var result = ContentLoader.ReadFolder(folder);
                Assert.True(result.Content is null == result.Problems.Count > 0, "content must come without problems, and problems without content");
                foreach (var problem in result.Problems) CheckNamesItsPlace(problem, file, damaged);
                return result.Problems;
            }
            finally
            {
                File.WriteAllBytes(PathOf(file), Shipped[file]);
            }
        }

        /// <summary>A designer must be able to go to the problem: a data file, and a record, a field or a line that exists.</summary>
        private static void CheckNamesItsPlace(ContentProblem problem, int damagedFile, byte[] damaged)
        {
            var file = ContentFiles.Position(problem.File);
            Assert.True(file >= 0, $"\"{problem}\" names no data file");
            Assert.True(problem.Record.Length > 0 || problem.Field.Length > 0 || problem.Line is not null, $"\"{problem}\" names no place in the file");
            if (problem.Line is not { } line) return;
            var lines = LineCount(file == damagedFile ? damaged : Shipped[file]);
            Assert.True(line >= 1 && line <= lines, $"\"{problem}\" names line {line}, but the file has {lines}");
        }

        private string PathOf(int file) => Path.Combine(folder, ContentFiles.All[file]);
    }
}
