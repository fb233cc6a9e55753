/*
 * Owns the window's lifetime and everything that depends on it. Run opens the window and closes it
 * in a finally; in between, RunWindow loads the drawing resources and hands over to
 * RenderBenchmark or to a FrameLoop around a new world. The saved window size is applied before
 * the world is created and stored again before it quits, through the same preferences object.
 */
using Raylib_cs;
using Ramparts.Desktop.CommandLine;
using Ramparts.Desktop.Platform;
using Ramparts.Desktop.Rendering;
using Ramparts.Desktop.Text;
using Ramparts.Desktop.Widgets;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Game.Menus;
using Ramparts.Platform.Services;

namespace Ramparts.Desktop;

/// <summary>
/// The window: opens it, then each frame feeds input, steps the world and draws it, until the window closes,
/// the game asks to quit or --frames have run. The game's quit step always runs before the window goes.
/// </summary>
public sealed class DesktopHost
{
    public const string Title = "Ramparts";
    private readonly HostOptions options;
    private readonly Log log;
    private readonly DataPaths paths;

    public DesktopHost(HostOptions options, Log log, DataPaths paths)
    {
        this.options = options;
        this.log = log;
        this.paths = paths;
    }

    public int Run()
    {
        RaylibLog.Attach(log);
        // Raylib reads these flags while creating the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened (is the display reachable?). Run with --headless to play without a window.");
            return Usage.ExitFailure;
        }
        // RunWindow has disposed its font, textures and scene by the time this finally closes the
        // window, whose graphics context they need.
        try { return RunWindow(); }
        finally { Raylib.CloseWindow(); }
    }

    private int RunWindow()
    {
        // Raylib closes on Escape by default; with no exit key, Escape no longer ends the loop.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        // A target of 0 removes the frame cap, so the benchmark measures unthrottled frames.
        Raylib.SetTargetFPS(options.BenchRender ? 0 : 60);
        var audio = RaylibAudioBackend.Open(log);
        using var font = FontAtlas.Load(ContentPath("fonts", "DejaVuSans.ttf"), log);
        using var textures = new TextureCache(log);
        using var scene = new SceneRenderer(font, textures);
        var widgets = new WidgetRenderer(font, textures);
        // The benchmark returns before preferences are loaded, so it neither restores nor stores a
        // window size.
        if (options.BenchRender)
        {
            try { return RenderBenchmark.Run(new RenderBenchmark.Host(options, log, audio, font, scene, widgets)); }
            finally { (audio as IDisposable)?.Dispose(); }
        }
        var preferences = GameSetup.Preferences(options, log, paths);
        RestoreWindowSize(preferences);
        var world = GameSetup.CreateWorld(options, log, audio, preferences, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        world.Ui.TextMeasurer = font;
        try
        {
            // Watching a replay swaps in its own step and overlay and shuts out live input;
            // otherwise both delegates stay null and FrameLoop steps the world itself.
            var watch = options.Replay is { } replay ? new ReplayWatch(world, replay, font) : null;
            var loop = new FrameLoop(world, scene, widgets, options, log)
            {
                StepWorld = watch != null ? watch.Step : null, DrawOver = watch != null ? watch.Draw : null, FeedInput = watch == null,
            };
            return loop.Run();
        }
        finally
        {
            // Kept before the quit step, whose save writes it with the record.
            if (!world.Screen.Fullscreen) GameSettings.SetWindowSize(preferences, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            world.Quit();
            (audio as IDisposable)?.Dispose();
        }
    }

    /// <summary>
    /// An explicit --size wins: with 1600x900 saved, --size 800x600 stays 800x600, and that becomes
    /// the saved size on exit unless the game is then fullscreen.
    /// </summary>
    private void RestoreWindowSize(PreferencesStore preferences)
    {
        if (options.SizeGiven || GameSettings.WindowSize(preferences) is not { } size) return;
        Raylib.SetWindowSize(size.Width, size.Height);
    }

    /// <summary>
    /// Resolved from the program's own folder, so the working directory does not matter.
    /// </summary>
    public static string ContentPath(params string[] parts) =>
        Path.Combine(AppContext.BaseDirectory, "content", Path.Combine(parts));
}
