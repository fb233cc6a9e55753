using Ramparts.Game.Content;

namespace Ramparts.Game.Boosters;

/// <summary>The record of one booster kind: its texts, timing, price and the booster object that casts it.</summary>
public sealed class BoosterData : INamedRecord
{
    /// <summary>Localisation key of the name; also the name other records use to refer to it.</summary>
    public string Name { get; init; } = "";
    public string Picture { get; init; } = "";
    public string Description { get; init; } = "";
    /// <summary>Seconds of game time the timed kinds last.</summary>
    public float Duration { get; init; } = 1;
    /// <summary>Seconds of game time before the booster can be cast again.</summary>
    public float ReloadingTime { get; init; } = 1;
    /// <summary>Shop price in coins.</summary>
    public int Cost { get; init; }
    /// <summary>Name of the booster object that a cast is handed to.</summary>
    public string Booster { get; init; } = "";

    public override string ToString() => Name;
}
