namespace Ramparts.Game.Units;

/// <summary>
/// A side's units in order along x, taken once a frame (again if the list's length changed since), so the search
/// for the nearest enemy along the field looks at a few neighbours instead of the whole enemy army. Positions are
/// those of the first search in the frame; whether a unit can be attacked is for the searcher to check each time.
/// </summary>
public sealed class UnitsAlongField
{
    private float[] xs = [];
    private int[] places = [];
    private List<BattleUnit> source = null!;
    private long builtFrame = -1;
    private int builtCount = -1;

    /// <summary>Units in the order along x.</summary>
    public int Count { get; private set; }

    public float XAt(int index) => xs[index];
    public BattleUnit UnitAt(int index) => source[places[index]];
    /// <summary>The unit's place in the side's list, for ties: the earlier unit wins.</summary>
    public int PlaceAt(int index) => places[index];

    /// <summary>Takes the side's units in order along x unless they were taken this frame with the same count.</summary>
    public void Refresh(List<BattleUnit> units, long frame)
    {
        if (frame == builtFrame && units.Count == builtCount && ReferenceEquals(units, source)) return;
        (source, builtFrame, builtCount, Count) = (units, frame, units.Count, units.Count);
        if (xs.Length < Count) (xs, places) = (new float[Count * 2], new int[Count * 2]);
        for (var i = 0; i < Count; i++)
        {
            xs[i] = units[i].Transform.Position.X;
            places[i] = i;
        }
        Array.Sort(xs, places, 0, Count);
    }

    /// <summary>The first index whose x is at or past <paramref name="x"/>.</summary>
    public int LowerBound(float x)
    {
        var (lo, hi) = (0, Count);
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (xs[mid] < x) lo = mid + 1; else hi = mid;
        }
        return lo;
    }
}
