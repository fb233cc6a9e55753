using System.Diagnostics;
using Raylib_cs;
using Ramparts.Desktop.CommandLine;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop;

/// <summary>--bench-render: draws the bench scene unthrottled for a few seconds and prints the median frame rate.</summary>
public static class RenderBenchmark
{
    /// <summary>Long enough for the fountains to fill (their particles live two seconds), so the batches have grown.</summary>
    public const int WarmupFrames = 180;
    public const double MeasureSeconds = 6;
    // Room for far more frames than a run can draw, so the measurement itself allocates nothing.
    private const int Capacity = 100_000;

    public static int Run(FrameLoop loop, Log log)
    {
        for (var i = 0; i < WarmupFrames && !loop.ShouldStop(); i++) loop.Step();
        var total = new List<double>(Capacity);
        var step = new List<double>(Capacity);
        var draw = new List<double>(Capacity);
        var present = new List<double>(Capacity);
        var clock = Stopwatch.StartNew();
        long allocatedAtHalf = -1, framesAtHalf = 0;
        while (clock.Elapsed.TotalSeconds < MeasureSeconds && !loop.ShouldStop())
        {
            // Allocation is counted over the second half only: batches may still grow once early on.
            if (allocatedAtHalf < 0 && clock.Elapsed.TotalSeconds >= MeasureSeconds / 2) (allocatedAtHalf, framesAtHalf) = (GC.GetAllocatedBytesForCurrentThread(), total.Count);
            var start = Stopwatch.GetTimestamp();
            loop.Step();
            total.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            step.Add(loop.Timing.StepMs);
            draw.Add(loop.Timing.DrawMs);
            present.Add(loop.Timing.PresentMs);
        }
        if (total.Count == 0 || allocatedAtHalf < 0) return Usage.ExitFailure;
        var perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedAtHalf) / Math.Max(1, total.Count - framesAtHalf);
        Console.WriteLine($"render bench split (medians): step {Median(step):0.00} ms, draw calls {Median(draw):0.00} ms, present {Median(present):0.00} ms; {perFrame:0} bytes allocated a frame");
        return Report(total, loop, log);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static int Report(List<double> times, FrameLoop loop, Log log)
    {
        var median = Median(times);
        var p95 = times[Math.Min(times.Count - 1, (int)(times.Count * 0.95))];
        var particles = 0;
        var systems = loop.World.Rendering.Particles;
        for (var i = 0; i < systems.Count; i++) particles += systems[i].ParticleCount;
        Console.WriteLine($"render bench at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: {loop.World.Rendering.Meshes.Count} shapes, {loop.Scene.LastInstanceCount} drawn, {particles} particles");
        Console.WriteLine($"render bench: {times.Count} frames, median {median:0.00} ms ({1000 / median:0.0} fps), p95 {p95:0.00} ms");
        log.Info($"render bench median {median:0.00} ms = {1000 / median:0.0} fps");
        return Usage.ExitOk;
    }
}
