namespace Ramparts.Game.Rewards;

/// <summary>What a reward gives.</summary>
public enum BonusType
{
    /// <summary>Coins.</summary>
    Gold = 0,
    /// <summary>Enhancement points.</summary>
    UpgradePoints = 1,
    /// <summary>Boosters of one kind.</summary>
    Booster = 2,
}
