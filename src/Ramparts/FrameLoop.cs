using System.Diagnostics;
using Raylib_cs;
using Ramparts.Desktop.CommandLine;
using Ramparts.Desktop.Platform;
using Ramparts.Desktop.Rendering;
using Ramparts.Desktop.Widgets;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop;

/// <summary>
/// Milliseconds of one frame spent in the world's step, in gathering the shapes into batches, in issuing the drawing
/// (interface included), and in showing it (the GPU finishing).
/// </summary>
public readonly record struct FrameTiming(double StepMs, double GatherMs, double DrawMs, double PresentMs, double StepCpuMs = 0, double FrameCpuMs = 0);

/// <summary>One frame of the window: window keys, input, the world's step, drawing, and the screenshot if due.</summary>
public sealed class FrameLoop
{
    private readonly World world;
    private readonly SceneRenderer scene;
    private readonly WidgetRenderer widgets;
    private readonly HostOptions options;
    private readonly Log log;
    private readonly InputFeeder input = new();

    public FrameLoop(World world, SceneRenderer scene, WidgetRenderer widgets, HostOptions options, Log log)
    {
        this.world = world;
        this.scene = scene;
        this.widgets = widgets;
        this.options = options;
        this.log = log;
    }

    public World World => world;
    /// <summary>Steps the world by this much game time each frame instead of the real frame time (benchmarks compare like with like).</summary>
    public float? FixedFrameTime { get; init; }
    /// <summary>Steps the world in place of the loop's own step (a replay being watched keeps its recorded frame times and speed).</summary>
    public Action<float>? StepWorld { get; init; }
    /// <summary>Drawn over the game's picture each frame (a replay's bar).</summary>
    public Action? DrawOver { get; init; }
    /// <summary>False keeps the player's input out of the world: a replay plays only what was recorded.</summary>
    public bool FeedInput { get; init; } = true;
    public SceneRenderer Scene => scene;
    public int Frame { get; private set; }
    /// <summary>Where the last frame's time went.</summary>
    public FrameTiming Timing { get; private set; }

    /// <summary>Runs until the window closes, the game quits, or the frame limit; returns the exit code.</summary>
    public int Run()
    {
        var screenshotFailed = false;
        while (!ShouldStop())
        {
            var shoot = options.ScreenshotPath != null && Frame + 1 == options.EffectiveScreenshotFrame;
            Step(shoot ? () => screenshotFailed = !Screenshot.Save(options.ScreenshotPath!, log) : null);
        }
        return screenshotFailed ? Usage.ExitFailure : Usage.ExitOk;
    }

    public bool ShouldStop() =>
        Raylib.WindowShouldClose() || world.QuitRequested || (options.Frames is { } limit && Frame >= limit);

    /// <summary>One whole frame; <paramref name="beforePresent"/> runs after drawing, before the picture is shown.</summary>
    public void Step(Action? beforePresent = null)
    {
        WindowKeys();
        FollowWindowSize();
        if (FeedInput) input.Feed(world.Input);
        world.SetApplicationFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
        var start = Stopwatch.GetTimestamp();
        var cpuStart = ThreadCpuTime.NowMs();
        if (StepWorld != null) StepWorld(Raylib.GetFrameTime());
        else world.Step(FixedFrameTime ?? Raylib.GetFrameTime());
        var stepCpu = ThreadCpuTime.NowMs() - cpuStart;
        (world.Audio.Backend as RaylibAudioBackend)?.Update();
        var stepped = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        scene.Draw(world);
        widgets.Draw(world);
        DrawOver?.Invoke();
        beforePresent?.Invoke();
        var drawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var frameCpu = ThreadCpuTime.NowMs() - cpuStart;
        var gather = scene.LastGatherMs;
        Timing = new FrameTiming(Milliseconds(start, stepped), gather, Milliseconds(stepped, drawn) - gather, Milliseconds(drawn, Stopwatch.GetTimestamp()), stepCpu, frameCpu);
        Frame++;
    }

    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    // The keys toggle the game's wish; the window then follows whatever the game wants (the options may change it too).
    private void WindowKeys()
    {
        var altEnter = Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter) world.Screen.Fullscreen = !world.Screen.Fullscreen;
        if (world.Screen.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    private void FollowWindowSize()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width != world.Screen.Width || height != world.Screen.Height) world.Screen.Resize(width, height);
    }
}
