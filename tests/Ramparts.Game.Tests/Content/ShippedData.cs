using Ramparts.Game.Content;

namespace Ramparts.Game.Tests.Content;

/// <summary>The shipped data files as texts, read from the copy the build puts beside the tests.</summary>
internal static class ShippedData
{
    public static string DataFolder => Path.Combine(ContentLocator.Find(AppContext.BaseDirectory)!, ContentFiles.DataFolder);

    /// <summary>The shipped data, read once for every test that needs it as the game reads it.</summary>
    public static GameContent Content => content.Value;

    private static readonly Lazy<GameContent> content = new(() => ContentLoader.ReadFolder(DataFolder).ContentOrThrow());

    public static Dictionary<string, string> Texts() =>
        ContentFiles.All.ToDictionary(name => name, name => File.ReadAllText(Path.Combine(DataFolder, name)));
}
