namespace Ramparts.Game.Boosters;

/// <summary>Every booster; a booster's position is its index in the saved stock and the shared booster values.</summary>
public sealed class BoostersDataList
{
    public IReadOnlyList<BoosterData> Boosters { get; init; } = [];

    /// <summary>The booster's index, or -1 when it is not in the list.</summary>
    public int IndexOf(BoosterData booster)
    {
        for (var i = 0; i < Boosters.Count; i++)
            if (ReferenceEquals(Boosters[i], booster)) return i;
        return -1;
    }
}
