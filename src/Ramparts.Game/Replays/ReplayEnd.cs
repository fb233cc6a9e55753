namespace Ramparts.Game.Replays;

/// <summary>The last line of a recording: how the battle ended, at which battle frame and after how many of the world's frames.</summary>
/// <param name="Outcome">"victory", "defeat", "timeout", or <see cref="Unfinished"/> for a recording saved as the game stopped on an error.</param>
/// <param name="Line">The headless battle command's JSON line, when a headless battle was recorded.</param>
public sealed record ReplayEnd(long Frame, string Outcome, long WorldFrames, double GameSeconds, string? Line)
{
    public const string Unfinished = "unfinished";
}
