using System.Globalization;

namespace Ramparts.Game.Services.Localization;

/// <summary>The directional class of a character, as far as one line of game text needs it.</summary>
internal enum BidiClass : byte
{
    /// <summary>Left-to-right letter (Latin, Cyrillic, ...).</summary>
    L,
    /// <summary>Right-to-left letter (Hebrew, and Arabic once numbers after it are resolved).</summary>
    R,
    /// <summary>Arabic letter.</summary>
    AL,
    /// <summary>Western digit.</summary>
    EN,
    /// <summary>Arabic-Indic digit, or a Western digit that follows Arabic text.</summary>
    AN,
    /// <summary>Plus or minus between digits.</summary>
    ES,
    /// <summary>Comma, full stop, colon or slash between digits.</summary>
    CS,
    /// <summary>Percent, currency and similar signs beside a number.</summary>
    ET,
    /// <summary>Mark that takes the class of its base.</summary>
    NSM,
    /// <summary>Space or other neutral.</summary>
    ON,
}

internal static class BidiClassifier
{
    public static BidiClass Of(char c)
    {
        if (c is >= '0' and <= '9' or >= '\u06F0' and <= '\u06F9') return BidiClass.EN;
        if (c is >= '\u0660' and <= '\u0669' or '\u066B' or '\u066C') return BidiClass.AN;
        if (ArabicLetterForms.IsTransparent(c)) return BidiClass.NSM;
        if (c is '+' or '-') return BidiClass.ES;
        if (c is ',' or '.' or ':' or '/' or '\u00A0' or '\u060C') return BidiClass.CS;
        if (c is '%' or '#' or '\u066A' || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.CurrencySymbol) return BidiClass.ET;
        if (IsArabicScript(c)) return BidiClass.AL;
        if (c is >= '\u0590' and <= '\u05FF') return BidiClass.R;
        return char.IsLetter(c) ? BidiClass.L : BidiClass.ON;
    }

    private static bool IsArabicScript(char c) =>
        c is >= '\u0600' and <= '\u07BF' or >= '\u08A0' and <= '\u08FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE';
}
