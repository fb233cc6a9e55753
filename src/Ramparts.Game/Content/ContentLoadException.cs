namespace Ramparts.Game.Content;

/// <summary>The designer data could not be used; <see cref="Exception.Message"/> lists every problem, one a line.</summary>
public sealed class ContentLoadException(IReadOnlyList<ContentProblem> problems) : Exception(Describe(problems))
{
    public IReadOnlyList<ContentProblem> Problems { get; } = problems;

    private static string Describe(IReadOnlyList<ContentProblem> problems)
    {
        var lines = new List<string>(problems.Count + 1)
        {
            problems.Count == 1 ? "The game data has a problem:" : $"The game data has {problems.Count} problems:",
        };
        foreach (var problem in problems) lines.Add("  " + problem);
        return string.Join(Environment.NewLine, lines);
    }
}
