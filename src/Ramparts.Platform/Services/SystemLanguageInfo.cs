using System.Globalization;

namespace Ramparts.Platform.Services;

public static class SystemLanguageInfo
{
    /// <summary>The language of the current user interface culture, by its English name.</summary>
    public static string Detect()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture) culture = culture.Parent;
        var name = culture.EnglishName;
        return string.IsNullOrEmpty(name) || culture == CultureInfo.InvariantCulture ? "English" : name;
    }

    /// <summary>English language name of a two-letter code such as "fr"; unknown codes give "English".</summary>
    public static string FromCode(string code)
    {
        try
        {
            var culture = CultureInfo.GetCultureInfo(code);
            return culture == CultureInfo.InvariantCulture ? "English" : culture.EnglishName.Split(' ')[0];
        }
        catch (CultureNotFoundException)
        {
            return "English";
        }
    }
}
