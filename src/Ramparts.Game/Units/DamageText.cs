using System.Globalization;

namespace Ramparts.Game.Units;

/// <summary>The text shown for a hit: the damage rounded to a whole number (halves away from zero), or "Blocked".</summary>
public static class DamageText
{
    public const string Blocked = "Blocked";

    // PERF: hits come many times a second in a battle; the usual numbers are made once and then reused.
    private static readonly string[] Small = new string[1000];

    public static string For(float damage)
    {
        if (!(damage > 0f)) return Blocked;
        var rounded = MathF.Round(damage, MidpointRounding.AwayFromZero);
        if (rounded < Small.Length) return Small[(int)rounded] ??= ((int)rounded).ToString(CultureInfo.InvariantCulture);
        return rounded.ToString("0", CultureInfo.InvariantCulture);
    }
}
