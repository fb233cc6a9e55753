using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Localization;

/// <summary>
/// Answers every text the player reads, by key, in the current language, from the shipped translation table.
/// The table is loaded and the language chosen once, at start or at the first question, whichever comes first,
/// so components that start in the same frame already get their words.
/// </summary>
public sealed class CSVLocalizationManager : Component
{
    public const string DefaultTablePath = "content/localization/translations.csv";

    private string lang = LanguageCodes.English;
    private TranslationTable? table;
    private bool ready;

    /// <summary>The table file, relative to the game's folder unless rooted.</summary>
    public string CsvFile { get; set; } = DefaultTablePath;
    /// <summary>When true the language follows the system language at start, over whatever <see cref="Lang"/> held.</summary>
    public bool AutoDetect { get; set; } = true;

    /// <summary>Raised after <see cref="Lang"/> changes to a different code.</summary>
    public event Action LanguageChanged = delegate { };

    /// <summary>The current language code ("EN", "AR", "FR", "DE", "RU", "ES").</summary>
    public string Lang
    {
        get
        {
            EnsureReady();
            return lang;
        }
        set
        {
            if (lang == value) return;
            lang = value;
            LanguageChanged();
        }
    }

    /// <summary>The table's header row.</summary>
    public IReadOnlyList<string> Langs => Table.Header;

    public TranslationTable Table
    {
        get
        {
            EnsureReady();
            return table!;
        }
    }

    /// <summary>Uses an already loaded table instead of reading <see cref="CsvFile"/>.</summary>
    public void UseTable(TranslationTable loaded) => table = loaded;

    /// <summary>Chooses the language from the system language (through the platform services, which a command-line option may override).</summary>
    public void CheckLang() => Lang = LanguageCodes.FromSystemLanguage(World.Services.SystemLanguage);

    /// <summary>The text of <paramref name="key"/> in the current language, or "" when the table has none.</summary>
    public string GetWord(string key) => Table.Get(Lang, key);

    /// <summary>Text ready for drawing: Arabic shaped and in visual order; text without Arabic comes back unchanged.</summary>
    public static string Shape(string text) => ArabicShaper.Shape(text);

    /// <summary>Shapes only while the language is a right-to-left one, for the texts that are shaped only then.</summary>
    public string ShapeForLanguage(string text) => LanguageCodes.IsRightToLeft(Lang) ? Shape(text) : text;

    protected override void Start() => EnsureReady();

    private void EnsureReady()
    {
        if (ready) return;
        ready = true;
        // Digits stay Western: the shaper never substitutes them.
        if (AutoDetect) CheckLang();
        table ??= LoadTable();
    }

    private TranslationTable LoadTable()
    {
        var path = Path.IsPathRooted(CsvFile) ? CsvFile : Path.Combine(AppContext.BaseDirectory, CsvFile);
        var loaded = TranslationTable.Load(path);
        foreach (var problem in loaded.Problems) World.Log.Warning(problem);
        return loaded;
    }
}
