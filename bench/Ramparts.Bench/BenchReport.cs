using System.Diagnostics;

namespace Ramparts.Bench;

/// <summary>Measures repeated samples of an action and prints median, 99th percentile and allocation.</summary>
public sealed class BenchReport
{
    public BenchReport(string name) => Name = name;

    public string Name { get; }

    /// <summary>Times <paramref name="samples"/> calls after <paramref name="warmup"/> unmeasured ones (long enough for the JIT to settle on optimised code).</summary>
    public Timing Measure(string label, Action action, int samples, int warmup = 600)
    {
        for (var i = 0; i < warmup; i++) action();
        var times = new double[samples];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        var timing = new Timing(label, times[samples / 2], times[Math.Min(samples - 1, (int)(samples * 0.99))], (double)allocated / samples);
        Console.WriteLine($"{label,-44} median {timing.MedianMs,8:0.000} ms   p99 {timing.P99Ms,8:0.000} ms   alloc {timing.BytesPerCall,10:0.0} B/call");
        return timing;
    }

    public void Line(string text) => Console.WriteLine(text);

    public void Ratio(string label, Timing numerator, Timing denominator) =>
        Console.WriteLine($"{label,-44} ratio  {numerator.MedianMs / Math.Max(1e-9, denominator.MedianMs),8:0.00}");
}

public readonly record struct Timing(string Label, double MedianMs, double P99Ms, double BytesPerCall);
