using Ramparts.Platform.Services;

namespace Ramparts.Game.Services.Localization;

/// <summary>Keeps the dictionary's language in the player's preferences store; it reaches the disk with the store's next save.</summary>
public sealed class StoredLanguagePreference(PreferencesStore store) : ILanguagePreference
{
    public string? Load()
    {
        var stored = store.GetString(ILanguagePreference.StoreKey);
        return stored.Length > 0 ? stored : null;
    }

    public void Save(string language) => store.SetString(ILanguagePreference.StoreKey, language);
}
