namespace Ramparts.Game.Ai.Autoplay;

/// <summary>How a battle ended, as far as the player is concerned.</summary>
public enum BattleOutcome
{
    /// <summary>Still going.</summary>
    None,
    Victory,
    Defeat,
    /// <summary>Stopped at the cap of game time before either castle fell.</summary>
    Timeout,
}
