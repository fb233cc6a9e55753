namespace Ramparts.Game.Content;

/// <summary>The outcome of reading the data: the content when nothing is wrong, and every problem found.</summary>
public sealed class ContentLoadResult(GameContent? content, IReadOnlyList<ContentProblem> problems)
{
    /// <summary>Null when there is any problem: the game does not start on half-checked data.</summary>
    public GameContent? Content { get; } = content;
    public IReadOnlyList<ContentProblem> Problems { get; } = problems;

    public GameContent ContentOrThrow() => Content ?? throw new ContentLoadException(Problems);
}
