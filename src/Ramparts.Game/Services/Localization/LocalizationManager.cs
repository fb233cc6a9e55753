using System.Xml;
using System.Xml.Linq;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Localization;

/// <summary>
/// The XML word dictionary: entries are elements of "Data" named after a language tag, with the attributes
/// "Key" and "Word". The language is Russian on a Russian system and English otherwise, and is kept in the
/// language preference. Unknown languages and keys give "".
/// </summary>
public sealed class LocalizationManager : Component
{
    private readonly Dictionary<string, Dictionary<string, string>> languages = new(StringComparer.Ordinal);
    private string lang = LanguageCodes.English;
    private ILanguagePreference? preference;

    /// <summary>The last one created.</summary>
    public static LocalizationManager? Instance { get; private set; }

    public string[] Tags { get; set; } = [LanguageCodes.English, LanguageCodes.Russian];
    /// <summary>The dictionary's XML text.</summary>
    public string LanguageFile { get; set; } = string.Empty;
    /// <summary>Where the chosen language is kept; the player's preferences store unless replaced.</summary>
    public ILanguagePreference Preference
    {
        get => preference ??= new StoredLanguagePreference(World.Services.Preferences);
        set => preference = value;
    }

    /// <summary>Setting stores the tag in the preference and keeps what the preference then holds.</summary>
    public string Lang
    {
        get => lang;
        set
        {
            Preference.Save(value);
            lang = Preference.Load() ?? value;
        }
    }

    public string GetLang() => Lang;

    public void SetLang(string language) => Lang = language;

    public string GetWord(string key) => GetWord(lang, key);

    public string GetWord(string lan, string key) =>
        languages.TryGetValue(lan, out var words) && words.TryGetValue(key, out var word) ? word : string.Empty;

    protected override void Awake()
    {
        Instance = this;
        SetLang(World.Services.SystemLanguage == "Russian" ? LanguageCodes.Russian : LanguageCodes.English);
        Parse();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void Parse()
    {
        languages.Clear();
        foreach (var tag in Tags) languages[tag] = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var data = ReadDocument(LanguageFile).Root?.Element("Data");
            if (data != null) Fill(data);
        }
        catch (XmlException e)
        {
            World.Log.Warning($"The word dictionary is not valid XML ({e.Message}); every word is empty.");
        }
    }

    private void Fill(XElement data)
    {
        foreach (var entry in data.Elements())
        {
            if (!languages.TryGetValue(entry.Name.LocalName, out var words)) continue;
            var key = (string?)entry.Attribute("Key");
            if (key != null) words[key] = (string?)entry.Attribute("Word") ?? string.Empty;
        }
    }

    // Shipped data, still read without document type definitions or outside references.
    private static XDocument ReadDocument(string xml)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        return XDocument.Load(reader);
    }
}
