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

    public static int Run(FrameLoop loop, Log log)
    {
        for (var i = 0; i < WarmupFrames && !loop.ShouldStop(); i++) loop.Step();
        var samples = new Samples();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < MeasureSeconds && !loop.ShouldStop())
        {
            // Allocation is counted over the second half only: batches may still grow once early on.
            if (clock.Elapsed.TotalSeconds >= MeasureSeconds / 2) samples.StartCountingAllocation();
            var start = Stopwatch.GetTimestamp();
            loop.Step();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds, loop.Timing);
        }
        if (samples.Count == 0) return Usage.ExitFailure;
        Report(samples, loop, log);
        return Usage.ExitOk;
    }

    private static void Report(Samples samples, FrameLoop loop, Log log)
    {
        var bytesPerFrame = samples.BytesPerFrame();
        var (median, p95) = samples.TotalMedianAndP95();
        var particles = 0;
        var systems = loop.World.Rendering.Particles;
        for (var i = 0; i < systems.Count; i++) particles += systems[i].ParticleCount;
        Console.WriteLine($"render bench at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: {loop.World.Rendering.Meshes.Count} shapes, {loop.Scene.LastInstanceCount} drawn, {particles} particles");
        Console.WriteLine($"render bench split (medians): {samples.Split()}; {bytesPerFrame:0} bytes allocated a frame");
        Console.WriteLine($"render bench: {samples.Count} frames, median {median:0.00} ms ({1000 / median:0.0} fps), p95 {p95:0.00} ms");
        log.Info($"render bench median {median:0.00} ms = {1000 / median:0.0} fps");
    }

    /// <summary>Frame times of the measured frames, in lists big enough that measuring allocates nothing.</summary>
    private sealed class Samples
    {
        private const int Capacity = 100_000;
        private readonly List<double> total = new(Capacity);
        private readonly List<double> step = new(Capacity);
        private readonly List<double> draw = new(Capacity);
        private readonly List<double> present = new(Capacity);
        private long allocatedFrom = -1;
        private int framesFrom;

        public int Count => total.Count;

        public void StartCountingAllocation()
        {
            if (allocatedFrom >= 0) return;
            allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
            framesFrom = total.Count;
        }

        public void Add(double totalMs, FrameTiming timing)
        {
            total.Add(totalMs);
            step.Add(timing.StepMs);
            draw.Add(timing.DrawMs);
            present.Add(timing.PresentMs);
        }

        public double BytesPerFrame() =>
            allocatedFrom < 0 ? 0 : (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedFrom) / Math.Max(1, total.Count - framesFrom);

        public string Split() => $"step {Median(step):0.00} ms, draw calls {Median(draw):0.00} ms, present {Median(present):0.00} ms";

        public (double Median, double P95) TotalMedianAndP95()
        {
            var median = Median(total);
            return (median, total[Math.Min(total.Count - 1, (int)(total.Count * 0.95))]);
        }

        private static double Median(List<double> values)
        {
            values.Sort();
            return values[values.Count / 2];
        }
    }
}
