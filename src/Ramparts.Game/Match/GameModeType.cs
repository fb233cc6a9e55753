namespace Ramparts.Game.Match;

public enum GameModeType
{
    /// <summary>Numbered levels played in order from the campaign map.</summary>
    Campaign = 0,
    /// <summary>A match against a computer opponent dressed as another player.</summary>
    Online = 1,
    /// <summary>Endless, growing waves against an enemy without a castle.</summary>
    Survival = 2,
}
