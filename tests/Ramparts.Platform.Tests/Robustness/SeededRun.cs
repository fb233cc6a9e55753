using System.Collections.Concurrent;

namespace Ramparts.Platform.Tests.Robustness;

/// <summary>Checks many seeded damaged inputs and reports every one that failed at once, each with its seed and damage.</summary>
public static class SeededRun
{
    public static void Check(int seeds, Func<int, Mutation> make, Action<Mutation> check)
    {
        var failures = new List<string>();
        for (var seed = 0; seed < seeds; seed++)
            if (Failure(make(seed), check) is { } failure) failures.Add(failure);
        Report(seeds, failures);
    }

    /// <summary>
    /// Like <see cref="Check"/>, spread over the cores for loaders slow enough to need it. Each worker gets a
    /// <typeparamref name="TPlace"/> of its own to work in (a folder, say), disposed when the run ends.
    /// </summary>
    public static void CheckInParallel<TPlace>(int seeds, Func<int, Mutation> make, Func<TPlace> newPlace, Action<Mutation, TPlace> check)
        where TPlace : IDisposable
    {
        var failures = new ConcurrentBag<(int Seed, string Text)>();
        Parallel.For(0, seeds, newPlace, (seed, _, place) =>
        {
            if (Failure(make(seed), mutation => check(mutation, place)) is { } failure) failures.Add((seed, failure));
            return place;
        }, place => place.Dispose());
        Report(seeds, [.. failures.OrderBy(failure => failure.Seed).Select(failure => failure.Text)]);
    }

    private static string? Failure(Mutation mutation, Action<Mutation> check)
    {
        try
        {
            check(mutation);
            return null;
        }
        catch (Exception e)
        {
            return $"{mutation}\n    {(e is Xunit.Sdk.XunitException ? e.Message : e.ToString())}";
        }
    }

    private static void Report(int seeds, List<string> failures) =>
        Assert.True(failures.Count == 0, $"{failures.Count} of {seeds} damaged inputs failed; the first:\n" + string.Join("\n", failures.Take(5)));
}
