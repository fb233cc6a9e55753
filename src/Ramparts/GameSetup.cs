using Ramparts.Desktop.CommandLine;
using Ramparts.Game.Scenes;
using Ramparts.Game.Scenes.Drill;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Desktop;

/// <summary>Makes the world the options describe and loads its first scene; shared by the window and headless runs.</summary>
public static class GameSetup
{
    public static World CreateWorld(HostOptions options, Log log, IAudioBackend? audio, PreferencesStore preferences, int width, int height)
    {
        var services = new PlatformServices { Preferences = preferences };
        if (options.Language != null) services.SystemLanguage = SystemLanguageInfo.FromCode(options.Language);
        var world = new World(new WorldOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            Log = log,
            Services = services,
            AudioBackend = audio,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        DemoScene.Register(world);
        FigureShowcaseScene.Register(world);
        UnitSkirmishScene.Register(world);
        BattleScreenPreviewScene.Register(world);
        SiegeDrillScene.Register(world);
        CastleShowcaseScene.Register(world);
        // TODO: load the game's first scene once the menus exist; the demo stands in for it.
        world.Scenes.Load(options.BenchRender ? DemoScene.BenchName : Chosen(options.Scene, world, log) ?? DemoScene.Name);
        return world;
    }

    private static string? Chosen(string? scene, World world, Log log)
    {
        if (scene == null || world.Scenes.IsRegistered(scene)) return scene;
        log.Warning($"There is no scene named \"{scene}\"; opening the first scene instead.");
        return null;
    }
}
