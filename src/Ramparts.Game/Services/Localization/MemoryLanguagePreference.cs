namespace Ramparts.Game.Services.Localization;

/// <summary>Keeps the language for this run only; stands in until the preferences store is wired.</summary>
public sealed class MemoryLanguagePreference : ILanguagePreference
{
    private string? language;

    public string? Load() => language;

    public void Save(string language) => this.language = language;
}
