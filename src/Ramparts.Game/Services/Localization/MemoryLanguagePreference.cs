namespace Ramparts.Game.Services.Localization;

/// <summary>Keeps the language for this run only, for tests and tools that must not touch the player's preferences.</summary>
public sealed class MemoryLanguagePreference : ILanguagePreference
{
    private string? language;

    public string? Load() => language;

    public void Save(string language) => this.language = language;
}
