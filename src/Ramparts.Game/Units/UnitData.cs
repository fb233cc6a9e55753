using Ramparts.Game.Content;
using Ramparts.Game.Progression;

namespace Ramparts.Game.Units;

/// <summary>
/// The designer record of one unit kind. Shared and read-only at run time: spawning copies its values into the live
/// unit, which holds every changing value.
/// </summary>
public sealed class UnitData : INamedRecord
{
    private IReadOnlyList<UpgradeData> upgrades = [];

    /// <summary>Display name (a localisation key); spawned units are named after it plus a count.</summary>
    public string Name { get; init; } = "";
    public UnitType Type { get; init; } = UnitType.Miner;
    /// <summary>Name of the icon for training buttons, queues, shops and upgrade panels.</summary>
    public string Picture { get; init; } = "";
    /// <summary>Name of the unit template copied into the scene for every unit of this kind.</summary>
    public string Prefab { get; init; } = "";
    /// <summary>The upgrade tracks of this kind, in display order; applied when a unit is spawned.</summary>
    public IReadOnlyList<UpgradeData> Upgrades { get => upgrades; init => upgrades = value; }
    public float AttackPower { get; init; } = 10;
    public float HitPoints { get; init; } = 100;
    /// <summary>Subtracted from every hit.</summary>
    public float Armour { get; init; }
    /// <summary>Percent (0-100) chance to block a blockable hit completely.</summary>
    public float BlockChance { get; init; }
    /// <summary>World units per second of walking.</summary>
    public float MoveSpeed { get; init; } = 3;
    /// <summary>Seconds of game time the castle needs to train one unit.</summary>
    public float TimeToTrain { get; init; } = 3;
    /// <summary>Gold taken when queued, given back if taken out of the queue.</summary>
    public int Cost { get; init; } = 100;
    public int Population { get; init; } = 1;
    /// <summary>1-based defense line of the owner's castle; 0 or less means none (the unit defends at its castle).</summary>
    public int DefenseLine { get; init; } = 1;
    /// <summary>Whether the unit engages enemies under the Defense order.</summary>
    public bool ActiveDefense { get; init; } = true;
    /// <summary>Whether the unit advances and fights under the Attack order.</summary>
    public bool ActiveAttack { get; init; } = true;
    public UnitButtons AvailableButtons { get; init; } = new();

    /// <summary>
    /// A copy with every value of this record. The upgrade list is copied too, so a copy made to be changed at run
    /// time can never reach back into the shared record; the tracks themselves stay shared.
    /// </summary>
    public UnitData Clone()
    {
        var copy = (UnitData)MemberwiseClone();
        copy.upgrades = [.. upgrades];
        return copy;
    }

    public override string ToString() => Name;
}
