namespace Ramparts.Game.Progression;

/// <summary>
/// Every upgrade track of the game. A track's position is its upgrade index into the saved levels, so the order
/// must only ever grow at the end.
/// </summary>
public sealed class UpgradesDataList
{
    public IReadOnlyList<UpgradeData> Upgrades { get; init; } = [];

    /// <summary>The track's upgrade index, or -1 when it is not in the list.</summary>
    public int IndexOf(UpgradeData track)
    {
        for (var i = 0; i < Upgrades.Count; i++)
            if (ReferenceEquals(Upgrades[i], track)) return i;
        return -1;
    }
}
