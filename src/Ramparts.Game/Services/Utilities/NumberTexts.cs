using System.Globalization;

namespace Ramparts.Game.Services.Utilities;

/// <summary>
/// The decimal text of small whole numbers, made once each: counters that roll through every value in between
/// would otherwise build a new string every frame of the roll.
/// </summary>
public static class NumberTexts
{
    /// <summary>Numbers from 0 up to this (exclusive) are kept once made.</summary>
    public const int CachedBelow = 10_000;

    private static readonly string?[] Cache = new string?[CachedBelow];

    public static string Of(int value)
    {
        if (value < 0 || value >= CachedBelow) return value.ToString(CultureInfo.InvariantCulture);
        return Cache[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
