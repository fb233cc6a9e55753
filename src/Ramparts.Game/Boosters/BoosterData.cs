using Ramparts.Game.Content;
using Ramparts.Game.Units;

namespace Ramparts.Game.Boosters;

/// <summary>
/// The record of one booster kind: its texts, timing, price, the booster object that casts it, and the settings that
/// object reads when it is cast (each kind reads only its own; the loader checks that a kind has what it needs).
/// </summary>
public sealed class BoosterData : INamedRecord
{
    /// <summary>Localisation key of the name; also the name other records use to refer to it.</summary>
    public string Name { get; init; } = "";
    /// <summary>Name of the icon the game draws for it (<see cref="Pictures.BoosterPictures"/>).</summary>
    public string Picture { get; init; } = "";
    /// <summary>Localisation key of the description.</summary>
    public string Description { get; init; } = "";
    /// <summary>Seconds of game time the timed kinds last.</summary>
    public float Duration { get; init; } = 1;
    /// <summary>Seconds of game time before the booster can be cast again.</summary>
    public float ReloadingTime { get; init; } = 1;
    /// <summary>Shop price in coins.</summary>
    public int Cost { get; init; }
    /// <summary>Name of the booster object that a cast is handed to (<see cref="BoosterKinds"/>).</summary>
    public string Booster { get; init; } = "";

    /// <summary>Damage, mining: the factor applied; swordsmen: the attack animation speed used during the boost.</summary>
    public float Multiplier { get; init; } = 2;
    /// <summary>Healing: the share of maximum hit points given back (1 heals to full).</summary>
    public float HealValue { get; init; } = 1;
    /// <summary>Template of the marker put on every unit a cast affects; none marks nothing.</summary>
    public string Marker { get; init; } = "";
    /// <summary>Rain and reinforcements: seconds of game time between two shots or two arrivals.</summary>
    public float TimeBetweenSpawn { get; init; } = 0.5f;
    /// <summary>Rain: template of the falling arrow.</summary>
    public string Arrow { get; init; } = "";
    /// <summary>Rain: where an arrow appears, from the spot its target will reach.</summary>
    public DataVector ArrowSpawnOffset { get; init; } = new();
    public float ArrowDamage { get; init; } = 25;
    /// <summary>Rain: the push given to each arrow towards its target (an impulse: the arrow's speed is this over its mass).</summary>
    public float ArrowForce { get; init; } = 25;
    /// <summary>Rain: radius of the random scatter of the arrows' starting points.</summary>
    public float ArrowsPositionRandom { get; init; } = 1;
    /// <summary>Reinforcements: the units that march out, in order.</summary>
    public IReadOnlyList<UnitData> UnitsToSpawn { get; init; } = [];
    /// <summary>Summon giant: the unit summoned.</summary>
    public UnitData? GiantData { get; init; }
    /// <summary>Reinforcements and summon giant: template of the effect left where a unit arrives.</summary>
    public string SpawnEffect { get; init; } = "";

    public override string ToString() => Name;
}
