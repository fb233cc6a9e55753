namespace Ramparts.Game.Rewards;

/// <summary>The coin shop's bundles, in shop order.</summary>
public sealed class DonatesDataList
{
    public IReadOnlyList<DonateData> Donates { get; init; } = [];
}
