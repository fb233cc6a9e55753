using Ramparts.Game.Content;
using Ramparts.Game.Progression;

namespace Ramparts.Game.Sides;

/// <summary>The statistics of a castle. Castle templates refer to it by name.</summary>
public sealed class TowerData : INamedRecord
{
    /// <summary>The income track's position in <see cref="Upgrades"/>; the castle reads its gold bonus there.</summary>
    public const int IncomeTrackIndex = 2;

    private IReadOnlyList<UpgradeData> upgrades = [];

    public string Name { get; init; } = "";
    /// <summary>Name of the icon.</summary>
    public string Picture { get; init; } = "";
    public float HitPoints { get; init; } = 1000;
    public float Armour { get; init; } = 5;
    /// <summary>Attack damage given to each archer on the walls.</summary>
    public float ArchersDamage { get; init; } = 25;
    /// <summary>Base income in gold per second, paid every income period.</summary>
    public int GoldPerSecond { get; init; } = 2;
    /// <summary>The castle's tracks: the first is the castle-model track, the third the income track.</summary>
    public IReadOnlyList<UpgradeData> Upgrades { get => upgrades; init => upgrades = value; }

    /// <summary>A copy of every value; the track list is copied, the tracks are shared.</summary>
    public TowerData Clone()
    {
        var copy = (TowerData)MemberwiseClone();
        copy.upgrades = [.. upgrades];
        return copy;
    }

    public override string ToString() => Name;
}
