using Ramparts.Desktop.CommandLine;
using Ramparts.Desktop.Platform;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Replays;
using Ramparts.Game.Scenes;
using Ramparts.Game.Scenes.Placeholders;
using Ramparts.Game.Scenes.Rewards;
using Ramparts.Game.Rewards;
using Ramparts.Game.Services.Analytics;
using Ramparts.Game.Scenes.KindsBattle;
using Ramparts.Game.Scenes.Drill;
using Ramparts.Game.Services.Audio;
using Ramparts.Game.Services.Ads;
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
        // A run that keeps its record in memory (headless, the autoplayer's demo) writes no other files either.
        var services = new PlatformServices { Preferences = preferences, Files = new DataFiles(Path.GetDirectoryName(preferences.Path)) };
        // The command line's language wins over the one chosen in the options.
        var asked = options.Language is { } code ? LanguageOption.Checked(code, log) : null;
        if ((asked ?? GameSettings.Language(preferences)?.ToLowerInvariant()) is { } language) services.SystemLanguage = SystemLanguageInfo.FromCode(language);
        var world = new World(new WorldOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            Log = log,
            Services = services,
            AudioBackend = audio,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        BattleScene.Register(world);
        DemoScene.Register(world);
        FigureShowcaseScene.Register(world);
        UnitSkirmishScene.Register(world);
        KindsShowcaseScene.Register(world);
        KindsBattleScene.Register(world);
        BattleScreenPreviewScene.Register(world);
        SiegeDrillScene.Register(world);
        CastleShowcaseScene.Register(world);
        MainMenuScene.Register(world);
        CampaignMapScene.Register(world);
        LoadingScreenScene.Register(world);
        ConsentScene.Register(world, options.CountryLookup);
        BoostersShopScene.Register(world);
        DonatesShopScene.Register(world);
        SpecialOfferScene.Register(world);
        ChestsScene.Register(world);
        // Last: a stand-in only where no real screen has been registered.
        PlaceholderScenes.RegisterMissing(world);
        ScenesLoadingManager.Get(world);
        // The record is there from the first frame, whichever scene comes first: a crash on the consent screen saves it too.
        PlayerDataManager.Get(world);
        AnalyticsManager.Get(world);
        // The offer's countdown runs from the start of the game.
        SpecialOfferManager.Get(world);
        world.Quitting += () => QuitProgress.Save(world);
        CrashReport.Watch(world);
        QuitSignals.Watch(world);
        StartAdvertisements(world, options);
        StartReplays(world, options);
        ChooseBattle(world, options);
        GameAudio.Start(world);
        ApplySettings(world, options, preferences);
        world.Scenes.Load(Chosen(options.Scene, world, log) ?? FirstScene(world, options));
        return world;
    }

    /// <summary>
    /// The player's record on disk for a person playing; kept in memory for headless runs and the autoplayer's demo,
    /// which must not spend or earn on the player's behalf, unless a data folder is named.
    /// </summary>
    public static PreferencesStore Preferences(HostOptions options, Log log, DataPaths paths)
    {
        if (KeepsRecord(options)) return new PreferencesStore(paths.PreferencesPath, log);
        // A battle with preset upgrades starts from the player's record but plays with other upgrades: never saved.
        return options.DataDirectory != null ? PreferencesStore.CopyOf(paths.PreferencesPath, log) : PreferencesStore.InMemory();
    }

    /// <summary>True when the run reads and writes the record in the data folder (and so must have the folder to itself).</summary>
    public static bool KeepsRecord(HostOptions options) =>
        // A replay plays with the recorded player's record: the player's own is never touched by it.
        options.ReplayPath == null && ((options.DataDirectory != null && options.Upgrades == null) || !(options.Headless || options.Autoplay || options.BenchRender));

    // A headless battle measures the battle itself: no advertisement may freeze it or add frames to its line.
    private static void StartAdvertisements(World world, HostOptions options)
    {
        var ads = AdsManager.Get(world);
        ads.AdsOff = options.NoAds || options.BattleSetup != null || options.Replay != null;
        ads.Seed = options.Seed;
    }

    // Every battle is recorded; kept in the data folder's replays/ only when the run has a data folder to write to.
    private static void StartReplays(World world, HostOptions options)
    {
        var replays = ReplaySession.Get(world);
        replays.Playing = options.Replay;
        replays.RecordPath = options.RecordPath;
        replays.RunnerSaves = options.BattleSetup != null;
        if (world.Services.Files.Folder is { } folder) replays.Folder = Path.Combine(folder, ReplaySession.FolderName);
    }

    private static void ChooseBattle(World world, HostOptions options)
    {
        if (options.BattleSetup is { } battle)
        {
            AutoplayBattle.Prepare(world, battle);
            return;
        }
        if (options.Mode is { } mode) GameDataManager.Get(world).GameMode = mode;
        if (options.Level is { } level) PlayerDataManager.Get(world).CurrentCampaignLevel = level - 1;
        if (options.Autoplay) GameDataManager.Get(world).Autoplay = true;
        if (options.Autoplay && options.Upgrades is { } preset)
            CampaignProgress.Apply(PlayerDataManager.Get(world), GameDataManager.Get(world), PlayerDataManager.Get(world).CurrentCampaignLevel, preset);
    }

    private static void ApplySettings(World world, HostOptions options, PreferencesStore preferences)
    {
        MusicManager.Get(world).SetVolume(GameSettings.Volume(preferences, GameSettings.MusicVolumeKey));
        SoundManager.Get(world).SetVolume(GameSettings.Volume(preferences, GameSettings.EffectsVolumeKey));
        world.Screen.Fullscreen = options.Fullscreen || GameSettings.Fullscreen(preferences);
        world.Ui.InterfaceScale = GameSettings.InterfaceScale(preferences);
    }

    // A launch naming a battle (its mode, its level, the autoplayer's demo) goes straight to it; otherwise the game
    // opens as a player meets it: the consent screen where there is one, else the main menu.
    private static string FirstScene(World world, HostOptions options)
    {
        if (options.Mode != null || options.Level != null || options.Autoplay) return BattleScene.Name;
        return world.Scenes.IsRegistered(SceneNames.Consent) ? SceneNames.Consent : SceneNames.MainMenu;
    }

    private static string? Chosen(string? scene, World world, Log log)
    {
        if (scene == null || world.Scenes.IsRegistered(scene)) return scene;
        string[] known = [BattleScene.Name, DemoScene.Name, FigureShowcaseScene.Name, UnitSkirmishScene.Name, BattleScreenPreviewScene.Name,
            SiegeDrillScene.Name, CastleShowcaseScene.Name, SceneNames.MainMenu, SceneNames.CampaignMap, SceneNames.LoadingScreen];
        foreach (var name in known)
            if (string.Equals(name, scene, StringComparison.OrdinalIgnoreCase)) return name;
        log.Warning($"There is no scene named \"{scene}\"; opening the first scene instead.");
        return null;
    }
}
