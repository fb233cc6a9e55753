namespace Ramparts.Game.Services.Utilities;

/// <summary>Money arithmetic that stops at the ends of an int instead of wrapping round to the other sign.</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    public static int Times(int value, int factor) => (int)Math.Clamp((long)value * factor, int.MinValue, int.MaxValue);
}
