namespace Ramparts.Game.Rewards;

/// <summary>A bundle of the coin shop or the special offer.</summary>
public sealed class DonateData
{
    public string Name { get; init; } = "";
    public string Picture { get; init; } = "";
    /// <summary>Shown, as written, for a bundle that holds no coins.</summary>
    public string Description { get; init; } = "";
    /// <summary>Price; 0 marks a free bundle, given for watching an advertisement.</summary>
    public float Cost { get; init; }
    public IReadOnlyList<BonusData> Bonuses { get; init; } = [];
}
