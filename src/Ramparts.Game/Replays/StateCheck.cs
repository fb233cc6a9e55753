using Ramparts.Game.Match;
using Ramparts.Game.Sides;

namespace Ramparts.Game.Replays;

/// <summary>
/// The battle's state at a frame, boiled down: each side's gold, population, living units and castle health (its
/// bits, so nothing is rounded away), with a checksum over them. Two runs of one battle agree on every one.
/// </summary>
public sealed record StateCheck(long Frame, int[] Values, string Checksum)
{
    /// <summary>Frames between two checks.</summary>
    public const int Period = 300;

    public static readonly string[] ValueNames =
        ["player gold", "player population", "player units", "player castle health", "enemy gold", "enemy population", "enemy units", "enemy castle health"];

    public static StateCheck Take(long frame, GameLogicManager match)
    {
        var values = new int[ValueNames.Length];
        Fill(values, 0, match.Player);
        Fill(values, 4, match.Enemy);
        return new StateCheck(frame, values, Hash(values));
    }

    /// <summary>What differs from another check of the same frame, in words; empty when they agree.</summary>
    public string Difference(StateCheck other)
    {
        var parts = new List<string>();
        for (var i = 0; i < Values.Length && i < other.Values.Length; i++)
            if (Values[i] != other.Values[i]) parts.Add($"{ValueNames[i]} {Shown(i, Values[i])} recorded, {Shown(i, other.Values[i])} now");
        if (parts.Count == 0 && Checksum != other.Checksum) parts.Add($"checksum {Checksum} recorded, {other.Checksum} now");
        return string.Join("; ", parts);
    }

    private static string Shown(int index, int value) =>
        index % 4 == 3 ? BitConverter.Int32BitsToSingle(value).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Fill(int[] values, int at, GameActor? side)
    {
        if (side == null) return;
        values[at] = side.Gold;
        values[at + 1] = side.Population;
        var alive = 0;
        foreach (var unit in side.Units)
            if (unit.IsAlive) alive++;
        values[at + 2] = alive;
        values[at + 3] = BitConverter.SingleToInt32Bits(side.Tower?.CurrentHitPoints ?? 0f);
    }

    // FNV-1a: short, stable across runs and machines, enough to tell two states apart.
    private static string Hash(int[] values)
    {
        var hash = 2166136261u;
        foreach (var value in values)
            for (var shift = 0; shift < 32; shift += 8)
                hash = (hash ^ (uint)((value >> shift) & 0xFF)) * 16777619u;
        return hash.ToString("x8");
    }
}
