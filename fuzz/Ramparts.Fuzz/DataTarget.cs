using Ramparts.Game.Content;

namespace Ramparts.Fuzz;

/// <summary>
/// Puts the input in place of one shipped data file, beside the other shipped files, and reads the folder as the game
/// does. The data must load, or every problem must name a data file and a record, field or line the file has.
/// </summary>
internal sealed class DataTarget(string file)
{
    private string? folder;

    /// <summary>The data files the build copies beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content", "data");

    public void Read(byte[] input)
    {
        File.WriteAllBytes(Path.Combine(Folder, file), input);
        var result = ContentLoader.ReadFolder(Folder);
        if (result.Content is null == (result.Problems.Count == 0)) throw new FuzzFinding("content and problems disagree");
        foreach (var problem in result.Problems) Check(problem, input);
    }

    private void Check(ContentProblem problem, byte[] input)
    {
        var position = ContentFiles.Position(problem.File);
        if (position < 0) throw new FuzzFinding($"\"{problem}\" names no data file");
        if (problem.Record.Length == 0 && problem.Field.Length == 0 && problem.Line is null) throw new FuzzFinding($"\"{problem}\" names no place");
        var lines = FuzzInput.LineCount(problem.File == file ? input : File.ReadAllBytes(Path.Combine(Folder, problem.File)));
        if (problem.Line is { } line && (line < 1 || line > lines)) throw new FuzzFinding($"\"{problem}\" names line {line} of {lines}");
    }

    // Made on first use, in the process that reads: the fuzzer's own process never needs one.
    private string Folder => folder ??= CopyShippedData();

    private string CopyShippedData()
    {
        // One folder per data file, not per process: the fuzzer starts a new reading process after every crash.
        var copy = Path.Combine(Path.GetTempPath(), $"ramparts-fuzz-data-{file}");
        Directory.CreateDirectory(copy);
        foreach (var name in ContentFiles.All) File.Copy(Path.Combine(ShippedFolder, name), Path.Combine(copy, name), overwrite: true);
        return copy;
    }
}
