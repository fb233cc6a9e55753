namespace Ramparts.Game.Match;

/// <summary>The campaign levels in playing order; the saved campaign position indexes it.</summary>
public sealed class LevelsData
{
    public IReadOnlyList<LevelData> Levels { get; init; } = [];
}
