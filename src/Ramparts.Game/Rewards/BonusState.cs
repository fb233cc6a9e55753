namespace Ramparts.Game.Rewards;

/// <summary>Where a day of the daily bonus stands.</summary>
public enum BonusState
{
    Acquired = 0,
    /// <summary>The one reward that can be claimed now.</summary>
    Available = 1,
    Unavailable = 2,
}
