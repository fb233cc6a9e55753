using Ramparts.Game.Content.Reading;

namespace Ramparts.Game.Content;

/// <summary>
/// Reads and checks the designer data once at start. Either every record is sound and linked, or the result lists
/// every problem found, each with file, record, field and line, so a designer fixes them in one round.
/// </summary>
public static class ContentLoader
{
    /// <summary>Reads the data of <paramref name="contentFolder"/>, or of the located content folder.</summary>
    /// <exception cref="ContentLoadException">Anything is wrong; the message lists it all.</exception>
    public static GameContent Load(string? contentFolder = null) => ReadContent(contentFolder).ContentOrThrow();

    /// <summary>Like <see cref="Load"/>, returning the problems instead of throwing.</summary>
    public static ContentLoadResult ReadContent(string? contentFolder = null)
    {
        var folder = contentFolder ?? ContentLocator.Find();
        return folder is null ? NoContentFolder() : ReadFolder(Path.Combine(folder, ContentFiles.DataFolder));
    }

    /// <summary>Reads the data files of one folder. Files the game does not know are reported, so a misnamed file is noticed.</summary>
    public static ContentLoadResult ReadFolder(string dataFolder)
    {
        var problems = new List<ContentProblem>();
        var files = new Dictionary<string, byte[]?>(StringComparer.Ordinal);
        if (Directory.Exists(dataFolder))
            foreach (var path in Directory.EnumerateFiles(dataFolder, "*.json")) AddFile(files, problems, path);
        return Merge(problems, new ContentReading().Run(files, dataFolder));
    }

    /// <summary>Reads data given as texts by file name (as the files would hold them).</summary>
    public static ContentLoadResult ReadTexts(IReadOnlyDictionary<string, string> texts)
    {
        var files = new Dictionary<string, byte[]?>(StringComparer.Ordinal);
        foreach (var (name, text) in texts) files[name] = System.Text.Encoding.UTF8.GetBytes(text);
        return new ContentReading().Run(files, "the given files");
    }

    private static void AddFile(Dictionary<string, byte[]?> files, List<ContentProblem> problems, string path)
    {
        var name = Path.GetFileName(path);
        try { files[name] = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(name, "", "", null, $"cannot be read: {e.Message}"));
            files[name] = null; // reported here; not "missing" on top
        }
    }

    private static ContentLoadResult Merge(List<ContentProblem> fileProblems, ContentLoadResult reading)
    {
        if (fileProblems.Count == 0) return reading;
        fileProblems.AddRange(reading.Problems);
        return new ContentLoadResult(null, fileProblems);
    }

    private static ContentLoadResult NoContentFolder() => new(null,
    [
        new ContentProblem(ContentLocator.FolderName, "", "", null,
            $"the game's content folder was not found; looked for {ContentLocator.FolderName}/{ContentFiles.DataFolder} in: {string.Join(", ", ContentLocator.Candidates())}"),
    ]);
}
