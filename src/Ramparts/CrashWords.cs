using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;

namespace Ramparts.Desktop;

/// <summary>
/// The crash message's words, in English for the console and the log, and in the game's language for the window
/// (from the world's translation table, when the world still has one; the English words otherwise).
/// </summary>
public static class CrashWords
{
    public const string Stopped = "Ramparts stopped after an unexpected error.";
    public const string DetailsIn = "The details are in";
    public const string DetailsAbove = "The details are in the console output above.";
    public const string Saved = "Your progress was saved.";
    public const string NotSaved = "Your progress could not be saved.";
    public const string PressAnyKey = "Press any key to close.";

    public static string Message(bool saved, string? logPath, Func<string, string> word)
    {
        var where = logPath != null ? $"{word(DetailsIn)} {logPath}." : word(DetailsAbove);
        return $"{word(Stopped)} {where} {word(saved ? Saved : NotSaved)}";
    }

    /// <summary>A lookup of the game's words in the world's language; never throws (a broken world gives English).</summary>
    public static Func<string, string> InLanguageOf(World? world)
    {
        CSVLocalizationManager? words = null;
        try { words = world?.FindSingle<CSVLocalizationManager>(); }
        catch (Exception) { }
        return key =>
        {
            try { return words?.GetWord(key) is { Length: > 0 } word ? word : key; }
            catch (Exception) { return key; }
        };
    }

    /// <summary>True when the world's language reads right to left, so each line of the window is shaped.</summary>
    public static bool RightToLeft(World? world)
    {
        try { return world?.FindSingle<CSVLocalizationManager>() is { } words && LanguageCodes.IsRightToLeft(words.Lang); }
        catch (Exception) { return false; }
    }
}
