namespace Ramparts.Game.Replays;

/// <summary>How a recorded battle ended, as the recording's end line says it.</summary>
public static class BattleOutcomeNames
{
    public const string Victory = "victory";
    public const string Defeat = "defeat";
    public const string Timeout = "timeout";
    /// <summary>The player left the battle (for the menu, or a restart) before it was decided.</summary>
    public const string Left = "left";
}
