namespace Ramparts.Game.Units;

/// <summary>The kind of a unit. Each unit class writes its own value when its object is created.</summary>
public enum UnitType
{
    Miner = 0,
    Warrior = 1,
    Archer = 2,
    Spearman = 3,
    Magician = 4,
    Giant = 5,
    Catapult = 6,
    /// <summary>Only ever a record's type: a minion reports the class its template uses.</summary>
    Minion = 7,
    /// <summary>Only ever a record's type.</summary>
    Boss = 8,
}
