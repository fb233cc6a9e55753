namespace Ramparts.Game.Services.Localization;

/// <summary>
/// Where the XML dictionary keeps its chosen language between runs: the preference entry
/// <see cref="StoreKey"/> of the preferences store.
/// </summary>
public interface ILanguagePreference
{
    public const string StoreKey = "SLanguageL";

    /// <summary>The stored language tag, or null when none was stored.</summary>
    string? Load();

    void Save(string language);
}
