namespace Ramparts.Game.Progression;

/// <summary>What an upgrade level improves. Values are percentages (a factor 1 + v / 100) unless a rule says otherwise.</summary>
public enum BonusParam
{
    Damage = 0,
    Health = 1,
    Armour = 2,
    /// <summary>Walking speed and walk animation together, so stride and ground speed stay matched.</summary>
    MoveSpeed = 3,
    AttackSpeed = 4,
    DefenseRange = 5,
    TimeToTrain = 6,
    Cost = 7,
    /// <summary>Miners only.</summary>
    MiningSpeed = 8,
    /// <summary>Miners only.</summary>
    MaxGoldInCart = 9,
    /// <summary>Magicians only; a count of extra minions, not a percentage.</summary>
    MinionsCount = 10,
    Size = 11,
    /// <summary>Any value makes the unit immune to stun.</summary>
    ImmuneToStun = 12,
    /// <summary>The block percentage grows by a percentage of itself.</summary>
    BlockChance = 13,
    /// <summary>The castle's income track: gold per second added to the base, not a percentage.</summary>
    GoldPerSecond = 14,
}
