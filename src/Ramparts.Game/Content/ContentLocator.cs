namespace Ramparts.Game.Content;

/// <summary>
/// Finds the content folder: the copy the build places next to the program, else the repository's folder found
/// walking up from the working directory (running from a source tree while a designer edits the data).
/// </summary>
public static class ContentLocator
{
    public const string FolderName = "content";

    /// <summary>The content folder (the one holding data/), or null when there is none.</summary>
    public static string? Find(string? startDirectory = null)
    {
        foreach (var candidate in Candidates(startDirectory))
            if (Directory.Exists(Path.Combine(candidate, ContentFiles.DataFolder))) return candidate;
        return null;
    }

    /// <summary>Every folder <see cref="Find"/> looks at, in order; shown to the player when none is found.</summary>
    public static IEnumerable<string> Candidates(string? startDirectory = null)
    {
        yield return Path.Combine(AppContext.BaseDirectory, FolderName);
        for (var directory = new DirectoryInfo(startDirectory ?? Directory.GetCurrentDirectory()); directory != null; directory = directory.Parent)
            yield return Path.Combine(directory.FullName, FolderName);
    }
}
