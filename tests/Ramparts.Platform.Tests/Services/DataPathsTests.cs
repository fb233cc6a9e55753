/*
 * Checks how the data folder is chosen and then prepared. Choosing is tested with a made-up
 * variable lookup, so no real environment matters, while resolving works on a real temporary
 * folder.
 */
using Ramparts.Platform.Services;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Services;

public class DataPathsTests
{
    /// <summary>
    /// An empty option or variable counts as unset, and a relative XDG_DATA_HOME is passed over for
    /// the home folder. Only the system folders get "Ramparts" appended; a folder named by the
    /// option or the game's own variable is used as it stands.
    /// </summary>
    [Theory]
    [InlineData("/cli", "/env", "/xdg", true, "/cli")]
    [InlineData(null, "/env", "/xdg", true, "/env")]
    [InlineData("", "/env", "/xdg", true, "/env")]
    [InlineData(null, null, "/xdg", true, "/xdg/Ramparts")]
    [InlineData(null, "", "relative/xdg", true, "/home/player/.local/share/Ramparts")]
    [InlineData(null, null, null, true, "/home/player/.local/share/Ramparts")]
    public void TheCommandLineBeatsTheEnvironmentWhichBeatsTheSystemFolder(string? option, string? env, string? xdg, bool linux, string expected)
    {
        var variables = new Dictionary<string, string?> { [DataPaths.EnvironmentVariable] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/player" };
        Assert.Equal(expected, DataPaths.Choose(option, name => variables.GetValueOrDefault(name), linux));
    }

    [Fact]
    public void ResolvingCreatesTheFolderAndNamesItsFiles()
    {
        using var temp = new TempFolder();
        // Two levels are missing here, so resolving has to create the parent as well.
        var wanted = Path.Combine(temp.Path, "nested", "data");

        var paths = DataPaths.Resolve(wanted, new LogRecorder().Log, _ => null);

        Assert.True(Directory.Exists(wanted));
        Assert.Equal(Path.Combine(wanted, "prefs.json"), paths.PreferencesPath);
        Assert.Equal(Path.Combine(wanted, "ramparts.log"), paths.LogPath);
    }
}
