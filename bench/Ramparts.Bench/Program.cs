using System.Reflection;

namespace Ramparts.Bench;

/// <summary>
/// Runs the benchmarks named on the command line (all when none is named) and prints medians and ratios.
/// Build in Release: dotnet run -c Release --project bench/Ramparts.Bench [-- name ...]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        if (args.Contains("--list"))
        {
            foreach (var b in all) Console.WriteLine($"{b.Name,-24} {b.Description}");
            return 0;
        }
        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No benchmark named {string.Join(", ", args)}. Known: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }
#if DEBUG
        Console.WriteLine("warning: Debug build; figures are not representative (use -c Release)");
#endif
        foreach (var b in chosen)
        {
            Console.WriteLine($"== {b.Name}: {b.Description}");
            b.Run(new BenchReport(b.Name));
        }
        return 0;
    }
}

/// <summary>One benchmark: builds a fixed, seeded scenario and reports figures.</summary>
public interface IBenchmark
{
    string Name { get; }
    string Description { get; }
    void Run(BenchReport report);
}
