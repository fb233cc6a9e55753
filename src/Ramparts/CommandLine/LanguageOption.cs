using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop.CommandLine;

/// <summary>--lang names one of the languages the game ships; another code is said to be unknown rather than quietly played in English.</summary>
public static class LanguageOption
{
    /// <summary>The code when the game has that language; else null, with a warning that lists the languages it has.</summary>
    public static string? Checked(string code, Log log)
    {
        foreach (var known in LanguageCodes.All)
            if (string.Equals(known, code, StringComparison.OrdinalIgnoreCase)) return code;
        log.Warning($"--lang {code}: the game has no such language; it has {Known()}. Playing in the saved or the system's language instead.");
        return null;
    }

    private static string Known() => string.Join(", ", LanguageCodes.All).ToLowerInvariant();
}
