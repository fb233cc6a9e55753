namespace Ramparts.Game.Services.Localization;

/// <summary>The languages the game ships, by the codes that head the translation table's columns.</summary>
public static class LanguageCodes
{
    public const string English = "EN";
    public const string Arabic = "AR";
    public const string French = "FR";
    public const string German = "DE";
    public const string Russian = "RU";
    public const string Spanish = "ES";

    public static IReadOnlyList<string> All { get; } = [English, French, German, Russian, Spanish, Arabic];

    /// <summary>The code for a system language given by its English name ("French" → "FR"); any other language plays in English.</summary>
    public static string FromSystemLanguage(string systemLanguage) => systemLanguage switch
    {
        "Arabic" => Arabic,
        "French" => French,
        "German" => German,
        "Russian" => Russian,
        "Spanish" => Spanish,
        _ => English,
    };

    public static bool IsRightToLeft(string code) => code == Arabic;
}
