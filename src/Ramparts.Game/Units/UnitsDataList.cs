namespace Ramparts.Game.Units;

/// <summary>
/// An ordered list of unit records. In the main list the order is the index of the saved per-kind arrays and of the
/// training buttons, so reordering it changes what old saves mean.
/// </summary>
public sealed class UnitsDataList
{
    public IReadOnlyList<UnitData> Units { get; init; } = [];

    /// <summary>Position of the record in this list, or -1. Matches by identity, as every rule on unit kinds does.</summary>
    public int IndexOf(UnitData unit)
    {
        for (var i = 0; i < Units.Count; i++)
            if (ReferenceEquals(Units[i], unit)) return i;
        return -1;
    }
}
