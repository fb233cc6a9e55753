using System.Diagnostics;
using Raylib_cs;
using Ramparts.Desktop.CommandLine;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop;

/// <summary>--bench-render: draws the bench scene unthrottled for a few seconds and prints the median frame rate.</summary>
public static class RenderBenchmark
{
    public const int WarmupFrames = 60;
    public const double MeasureSeconds = 6;

    public static int Run(FrameLoop loop, Log log)
    {
        for (var i = 0; i < WarmupFrames && !loop.ShouldStop(); i++) loop.Step();
        var times = new List<double>();
        var steps = new List<double>();
        var draws = new List<double>();
        var presents = new List<double>();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < MeasureSeconds && !loop.ShouldStop())
        {
            var start = Stopwatch.GetTimestamp();
            loop.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            steps.Add(loop.Timing.StepMs);
            draws.Add(loop.Timing.DrawMs);
            presents.Add(loop.Timing.PresentMs);
        }
        if (times.Count > 0) Console.WriteLine($"render bench split (medians): step {Median(steps):0.00} ms, draw calls {Median(draws):0.00} ms, present {Median(presents):0.00} ms");
        return Report(times, loop, log);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static int Report(List<double> times, FrameLoop loop, Log log)
    {
        if (times.Count == 0) return Usage.ExitFailure;
        times.Sort();
        var median = times[times.Count / 2];
        var p95 = times[Math.Min(times.Count - 1, (int)(times.Count * 0.95))];
        var particles = 0;
        var systems = loop.World.Rendering.Particles;
        for (var i = 0; i < systems.Count; i++) particles += systems[i].ParticleCount;
        Console.WriteLine($"render bench at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: {loop.World.Rendering.Meshes.Count} shapes, {loop.World.Rendering.Bars.Count} bars, {loop.Scene.LastInstanceCount} instances, {particles} particles");
        Console.WriteLine($"render bench: {times.Count} frames, median {median:0.00} ms ({1000 / median:0.0} fps), p95 {p95:0.00} ms");
        log.Info($"render bench median {median:0.00} ms = {1000 / median:0.0} fps");
        return Usage.ExitOk;
    }
}
