using Ramparts.Game.Content;

namespace Ramparts.Game.Tests.Content;

/// <summary>The shipped data files as texts, read from the copy the build puts beside the tests.</summary>
internal static class ShippedData
{
    public static string DataFolder => Path.Combine(ContentLocator.Find(AppContext.BaseDirectory)!, ContentFiles.DataFolder);

    public static Dictionary<string, string> Texts() =>
        ContentFiles.All.ToDictionary(name => name, name => File.ReadAllText(Path.Combine(DataFolder, name)));
}
