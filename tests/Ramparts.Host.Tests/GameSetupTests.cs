/*
 * Builds worlds through GameSetup.CreateWorld, from parsed options or a default HostOptions, and
 * checks what a launch sets up. Each test gives CreateWorld a silent log and an in-memory
 * preferences store, advances the world by steps or a HeadlessHost, then looks up the managers
 * with FindSingle or Get. The store is the state that links a launch to an earlier one: tests fill
 * it beforehand, or read it again after the run quits.
 */
using Ramparts.Desktop;
using Ramparts.Desktop.CommandLine;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Services.Consent;
using Ramparts.Platform.Hosting;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Ads;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Host.Tests;

public class GameSetupTests
{
    [Fact]
    public void TheGameOpensTheBattleOfTheModeAndLevelAsked()
    {
        var options = OptionsParser.Parse(["--mode", "campaign", "--level", "2", "--seed", "1"]).Options!;
        var world = GameSetup.CreateWorld(options, new Log(console: false), null, PreferencesStore.InMemory(), 1280, 720);
        world.Step(1f / 60f);

        var match = world.FindSingle<GameLogicManager>()!;
        Assert.Equal("Arrows at Dawn", match.CurrentLevelData!.Name);
        Assert.Equal(GameModeType.Campaign, GameDataManager.Get(world).GameMode);
    }

    /// <summary>
    /// The first argument is the expected AdsOff, and Initialized must be its opposite. The third
    /// case gets there without --no-ads: the headless battle alone turns advertisements off.
    /// </summary>
    [Theory]
    [InlineData(false, "--mode", "campaign")]
    [InlineData(true, "--mode", "campaign", "--no-ads")]
    [InlineData(true, "--headless", "--battle", "campaign", "--autoplay")]
    public void AdvertisementsAreSetUpOnTheBattleAndOffWithNoAdsOrInAHeadlessBattle(bool off, params string[] args)
    {
        var world = GameSetup.CreateWorld(OptionsParser.Parse(args).Options!, new Log(console: false), null, PreferencesStore.InMemory(), 1280, 720);
        for (var i = 0; i < 3; i++) world.Step(1f / 60f);

        var ads = world.FindSingle<AdsManager>()!;
        Assert.Equal((off, !off), (ads.AdsOff, ads.Initialized));
        // The battle and the victory panel must hold this very instance, so its on or off state
        // applies to both.
        Assert.Same(ads, world.FindSingle<GameLogicManager>()!.Advertisements);
        Assert.Same(ads, world.FindSingle<UIManager>()!.VictoryPanel!.Advertisements);
    }

    [Fact]
    public void APlainLaunchAsksNobodyWithoutALookUpAddressAndGoesOnToTheMenu()
    {
        var world = GameSetup.CreateWorld(new HostOptions(), new Log(console: false), null, PreferencesStore.InMemory(), 1280, 720);
        var host = new HeadlessHost(world);
        // Read before any time runs, because two game seconds are enough to leave the consent
        // scene.
        var firstScene = world.Scenes.ActiveScene.Name;

        host.RunGameSeconds(2);

        Assert.Equal((SceneNames.Consent, SceneNames.MainMenu), (firstScene, world.Scenes.ActiveScene.Name));
        // Passing through the consent scene must not store an answer that nobody gave.
        Assert.False(world.Services.Preferences.HasKey(GDPR.PreferenceKey));
    }

    /// <summary>
    /// With no arguments the stored FR applies; --lang de overrides it for that launch, while
    /// fullscreen, scale and volume still come from the store.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "FR")]
    [InlineData(new[] { "--lang", "de" }, "DE")]
    public void TheSettingsChosenLastTimeApplyAtLaunchAndTheCommandLineWinsForTheLanguage(string[] args, string language)
    {
        var store = PreferencesStore.InMemory();
        GameSettings.SetLanguage(store, "FR");
        GameSettings.SetFullscreen(store, true);
        GameSettings.SetInterfaceScale(store, 1.2f);
        GameSettings.SetVolume(store, GameSettings.EffectsVolumeKey, 0.4f);
        var world = GameSetup.CreateWorld(OptionsParser.Parse(args).Options!, new Log(console: false), null, store, 1280, 720);
        world.Step(1f / 60f);

        Assert.Equal(language, world.FindSingle<Ramparts.Game.Services.Localization.CSVLocalizationManager>()!.Lang);
        Assert.True(world.Screen.Fullscreen);
        Assert.Equal(1.2f, world.Ui.InterfaceScale, 3);
        Assert.Equal(0.4f, world.Audio.ListenerVolume, 3);
    }

    [Fact]
    public void TheRunEndingSavesThePlayerRecord()
    {
        var store = PreferencesStore.InMemory();
        var world = GameSetup.CreateWorld(new HostOptions(), new Log(console: false), null, store, 1280, 720);
        world.Step(1f / 60f);
        PlayerDataManager.Get(world).Keys = 41;
        // Taken after Keys is set, so a save made by the setter would already be in it. Only a
        // write during Quit can make the two values differ.
        var before = store.GetString(PlayerDataManager.StoreKey);

        world.Quit();

        Assert.NotEqual(before, store.GetString(PlayerDataManager.StoreKey));
    }
}
