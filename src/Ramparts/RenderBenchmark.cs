using System.Diagnostics;
using Raylib_cs;
using Ramparts.Desktop.CommandLine;
using Ramparts.Desktop.Platform;
using Ramparts.Desktop.Rendering;
using Ramparts.Desktop.Text;
using Ramparts.Desktop.Widgets;
using Ramparts.Game.Scenes.Checks;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Desktop;

/// <summary>
/// --bench-render: the shipped battle's clash of all seven kinds (<see cref="Clash"/>) drawn unthrottled in the window,
/// at each army size in turn. Every size gets a world of its own, a minute of fighting stepped without drawing, the
/// same world's step timed without drawing (the headless step, to compare with), then drawn frames timed in parts.
/// Prints a block per size and one closing JSON line of every figure.
/// </summary>
public static class RenderBenchmark
{
    public static readonly int[] DefaultSizes = [100, 200, 400, 800];

    private const int Seed = 11;
    private const float FrameTime = 1f / 60f;
    // As the headless clash: the magicians have summoned and the pools have grown to their working size.
    private const int WarmupFrames = 3600;
    private const int HeadlessFrames = 300;
    // Batches, merged chunks and texture caches grow on the first drawn frames.
    private const int DrawnWarmupFrames = 60;
    private const int DrawnFrames = 300;

    public sealed record Host(HostOptions Options, Log Log, IAudioBackend? Audio, FontAtlas Font, SceneRenderer Scene, WidgetRenderer Widgets);

    public static int Run(Host host)
    {
        var sizes = host.Options.BenchUnits is { } units ? [units] : DefaultSizes;
        var results = new List<RenderBenchResult>();
        foreach (var size in sizes)
        {
            if (Raylib.WindowShouldClose()) break;
            var result = RunSize(host, size);
            results.Add(result);
            foreach (var line in result.Describe()) Console.WriteLine(line);
        }
        if (results.Count == 0) return Usage.ExitFailure;
        Console.WriteLine(RenderBenchResult.ToJson(results, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        return results.Exists(r => r.Errors > 0) ? Usage.ExitFailure : Usage.ExitOk;
    }

    private static RenderBenchResult RunSize(Host host, int units)
    {
        var world = NewWorld(host);
        try
        {
            var clash = new Clash(world, units / 2);
            clash.WatchTheMiddle();
            clash.Frames(WarmupFrames);
            var headless = HeadlessSteps(clash);
            var loop = new FrameLoop(world, host.Scene, host.Widgets, host.Options with { Frames = null, ScreenshotPath = null }, host.Log)
            {
                FixedFrameTime = FrameTime,
            };
            for (var i = 0; i < DrawnWarmupFrames && !loop.ShouldStop(); i++) DrawnFrame(clash, loop);
            var drawn = DrawnSteps(clash, loop);
            if (host.Options.ScreenshotPath is { } path) Shoot(clash, loop, ShotPath(path, units), host.Log);
            return new RenderBenchResult(units, clash.LiveUnits, world.Rendering.Meshes.Count, host.Scene.LastInstanceCount, host.Scene.LastDrawCalls,
                drawn, headless, world.Log.ErrorCount);
        }
        finally
        {
            world.Quit();
        }
    }

    private static World NewWorld(Host host)
    {
        var services = new PlatformServices { Preferences = PreferencesStore.InMemory() };
        if (host.Options.Language != null) services.SystemLanguage = SystemLanguageInfo.FromCode(host.Options.Language);
        var world = new World(new WorldOptions
        {
            Seed = host.Options.Seed ?? Seed,
            Log = host.Log,
            Services = services,
            AudioBackend = host.Audio,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
        });
        world.Ui.TextMeasurer = host.Font;
        return world;
    }

    private static FrameSamples HeadlessSteps(Clash clash)
    {
        var samples = new FrameSamples(HeadlessFrames);
        for (var i = 0; i < HeadlessFrames; i++)
        {
            clash.Mend();
            var start = Stopwatch.GetTimestamp();
            var cpuStart = ThreadCpuTime.NowMs();
            clash.World.Step(FrameTime);
            var cpu = ThreadCpuTime.NowMs() - cpuStart;
            var step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            samples.Add(step, new FrameTiming(step, 0, 0, 0, cpu));
        }
        return samples;
    }

    private static FrameSamples DrawnSteps(Clash clash, FrameLoop loop)
    {
        var samples = new FrameSamples(DrawnFrames);
        samples.StartCountingAllocation();
        for (var i = 0; i < DrawnFrames && !loop.ShouldStop(); i++) samples.Add(DrawnFrame(clash, loop), loop.Timing);
        samples.StopCountingAllocation();
        return samples;
    }

    /// <summary>One whole window frame; the mending before it is the bench's own and is not counted.</summary>
    private static double DrawnFrame(Clash clash, FrameLoop loop, Action? beforePresent = null)
    {
        clash.Mend();
        var start = Stopwatch.GetTimestamp();
        loop.Step(beforePresent);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Shoot(Clash clash, FrameLoop loop, string path, Log log) =>
        DrawnFrame(clash, loop, () => Screenshot.Save(path, log));

    /// <summary>"shot.png" becomes "shot-400.png" for the 400-unit clash.</summary>
    private static string ShotPath(string path, int units) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}-{units}{Path.GetExtension(path)}");
}
