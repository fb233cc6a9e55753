/*
 * Checks two localisation components: one fed with a parsed CSV table, the other with XML
 * dictionary text and a stored language preference. WorldIn supplies the system language that
 * auto-detection works from, and Manager and Label build the CSV manager and a label bound to it.
 * The tests read the chosen language code, looked-up words, label text after one frame, or the
 * stored preference.
 */
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Localization;

public class LocalizationManagerTests
{
    /// <summary>
    /// The second row stops after its EN cell, so its AR and RU cells are missing. The header has
    /// no FR, DE or ES column either, yet the system-language cases still expect those codes.
    /// </summary>
    private const string Csv = "ID,KEY,EN,AR,RU\n1,Wave 3,Wave 3,الموجة 3,Волна 3\n2,Only English,Only English\n";

    private static World WorldIn(string systemLanguage) =>
        new(new WorldOptions { Log = new Log(console: false), Services = new PlatformServices { SystemLanguage = systemLanguage } });

    /// <summary>
    /// AutoDetect and Lang are set before the table is handed over, and no frame is stepped, so the
    /// language has to be settled by the time a caller reads Lang.
    /// </summary>
    private static CSVLocalizationManager Manager(World world, bool autoDetect = true, string lang = "EN")
    {
        var manager = world.CreateObject("localisation").AddComponent<CSVLocalizationManager>();
        manager.AutoDetect = autoDetect;
        manager.Lang = lang;
        manager.UseTable(TranslationTable.Parse(Csv, "test.csv"));
        return manager;
    }

    /// <summary>
    /// Portuguese stands for a system language without a match, which ends in EN.
    /// </summary>
    [Theory]
    [InlineData("Arabic", "AR")]
    [InlineData("French", "FR")]
    [InlineData("German", "DE")]
    [InlineData("Russian", "RU")]
    [InlineData("Spanish", "ES")]
    [InlineData("Portuguese", "EN")]
    public void TheSystemLanguageChoosesTheLanguage(string system, string code) =>
        Assert.Equal(code, Manager(WorldIn(system)).Lang);

    [Fact]
    public void WithoutAutoDetectTheDesignersLanguageStays() =>
        Assert.Equal("RU", Manager(WorldIn("Arabic"), autoDetect: false, lang: "RU").Lang);

    [Fact]
    public void MissingKeysAndMissingCellsGiveEmptyText()
    {
        var manager = Manager(WorldIn("Russian"));

        Assert.Equal("Волна 3", manager.GetWord("Wave 3"));
        // The row exists but has no RU cell; the result is empty text, with no fallback to the
        // English cell.
        Assert.Equal("", manager.GetWord("Only English"));
        Assert.Equal("", manager.GetWord("No such key"));
    }

    [Fact]
    public void LocaleStringWritesShapedArabicAndKeepsTheDesignedTextForUnknownKeys()
    {
        var world = WorldIn("Arabic");
        var manager = Manager(world);
        var wave = Label(world, "Wave 3", manager);
        var unknown = Label(world, "No such key", manager);

        // One frame is enough for the LocaleString components to have written their labels.
        world.Step(1f / 60f);

        Assert.Equal("3 \uFE94\uFE9F\uFEEE\uFEE4\uFEDF\uFE8D", wave.Text);
        Assert.Equal("designed", unknown.Text);
    }

    [Fact]
    public void TheXmlDictionaryFollowsARussianSystemAndStoresTheChoice()
    {
        const string xml = "<Root><Data><EN Key=\"Play\" Word=\"Play\"/><RU Key=\"Play\" Word=\"Играть\"/><DE Key=\"Play\" Word=\"Spielen\"/></Data></Root>";
        var preference = new MemoryLanguagePreference();
        var obj = WorldIn("Russian").CreateObject("dictionary");
        // The object stays inactive until LanguageFile and Preference are set, so activation finds
        // both in place; the choice of RU is already stored right after it.
        obj.SetActive(false);
        var dictionary = obj.AddComponent<LocalizationManager>();
        dictionary.LanguageFile = xml;
        dictionary.Preference = preference;
        obj.SetActive(true);

        Assert.Same(dictionary, LocalizationManager.Instance);
        Assert.Equal("RU", preference.Load());
        Assert.Equal("Играть", dictionary.GetWord("Play"));
        // The two-argument form takes the language first and ignores the current one, which is RU
        // here.
        Assert.Equal("Play", dictionary.GetWord("EN", "Play"));
        Assert.Equal("", dictionary.GetWord("DE", "Play")); // not one of its tags
        Assert.Equal("", dictionary.GetWord("Quit"));
    }

    [Fact]
    public void TheXmlDictionaryKeepsItsLanguageInThePreferencesStoreByDefault()
    {
        var world = WorldIn("Russian");
        var dictionary = world.CreateObject("dictionary").AddComponent<LocalizationManager>();

        Assert.Equal("RU", world.Services.Preferences.GetString("SLanguageL"));
        // Assigning Lang writes to the store at once, with no save call or frame in between.
        dictionary.Lang = "EN";
        Assert.Equal("EN", world.Services.Preferences.GetString("SLanguageL"));
    }

    /// <summary>
    /// The label gets its text before the LocaleString joins it on the same object, so a text still
    /// reading "designed" after a frame shows that nothing was written over it.
    /// </summary>
    private static Label Label(World world, string key, CSVLocalizationManager manager)
    {
        var obj = world.CreateObject(key);
        var label = obj.AddComponent<Label>();
        label.Text = "designed";
        var locale = obj.AddComponent<LocaleString>();
        locale.Key = key;
        locale.Localization = manager;
        return label;
    }
}
