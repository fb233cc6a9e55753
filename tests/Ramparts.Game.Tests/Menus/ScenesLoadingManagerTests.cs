/*
 * Runs the scene changer in a SceneFlow world and checks which scenes are loaded, how long the
 * loading screen stays, and what happens to time and cameras. Changes take frames to finish, so
 * each request is followed by stepping until a scene appears or the loading screen goes. Most
 * battle tests begin with StartBattle, and several then set the shared game speed to 2, so that a
 * time scale put back to a plain 1 would be caught.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Scenes;
using Ramparts.Game.Scenes.Placeholders;
using Ramparts.Platform.Input;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Tests.Menus;

/// <summary>Scenes changed the way a player changes them: from the menu's buttons, the battle's commands and the screens' Back.</summary>
public sealed class ScenesLoadingManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// world.
    /// </summary>
    private readonly SceneFlow flow = new();

    [Fact]
    public void SurvivalFromTheMenuShowsTheLoadingScreenForASecondAndCountsOneFightAndARestartCountsAnother()
    {
        flow.OpenMenu();
        var fights = flow.Player.FightsPlayed;

        flow.World.FindSingle<PlaceholderMenu>()!.OnSurvivalClick();
        var frames = flow.FramesOfLoadingScreen();

        // The one-second wait is about sixty frames; the range leaves room for the frames on which
        // the scenes change over.
        Assert.InRange(frames, 59, 62);
        Assert.True(flow.IsLoaded(SceneNames.Battle) && !flow.IsLoaded(SceneNames.MainMenu));
        Assert.Equal((GameModeType.Survival, true), (GameDataManager.Get(flow.World).GameMode, GameDataManager.Get(flow.World).BattleStarted));
        Assert.Equal(fights + 1, flow.Player.FightsPlayed);

        flow.Test.Frames();
        var battle = flow.World.FindSingle<LevelManager>()!;
        // A restart replaces the LevelManager without passing through the loading screen, so two
        // frames are enough, yet it still counts as a new fight.
        battle.RestartLevel();
        flow.Test.Frames(2);

        Assert.NotSame(battle, flow.World.FindSingle<LevelManager>());
        Assert.False(flow.IsLoaded(SceneNames.LoadingScreen));
        Assert.Equal(fights + 2, flow.Player.FightsPlayed);
    }

    [Fact]
    public void TheBarFollowsTheWaitAndHoldsShortOfFullUntilTheSceneIsBuilt()
    {
        flow.Changer.StartSurvival();
        flow.FramesUntilLoaded(SceneNames.LoadingScreen);
        flow.Test.Frames(30);
        // About half the wait is over, but the bar is still under one half, because the wait alone
        // fills it only up to WaitShare.
        Assert.InRange(flow.Changer.LoadingProgress, 0.4f, 0.5f);

        // Together with the 30 frames above, this stops just before the wait ends: the bar is
        // close to WaitShare and the loading screen is still up.
        flow.Test.Seconds(ScenesLoadingManager.LoadingScreenSeconds * 0.5);
        Assert.InRange(flow.Changer.LoadingProgress, ScenesLoadingManager.WaitShare - 0.02f, ScenesLoadingManager.WaitShare);
        Assert.True(flow.IsLoaded(SceneNames.LoadingScreen));

        flow.FramesUntilLoaded(SceneNames.Battle);
        Assert.Equal(0f, flow.Changer.LoadingProgress);
    }

    [Fact]
    public void TheBattleIsCountedBeforeTheMatchStartsSoTheMatchReadsTheNewCount()
    {
        (int Fights, bool MatchStarted)? whenBuilt = null;
        // The values must be taken at the moment the scene is loaded, since a later look could not
        // tell which came first. If the battle never loaded, whenBuilt would stay null and the
        // assertion would fail.
        flow.World.Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.Name == SceneNames.Battle) whenBuilt = (flow.Player.FightsPlayed, flow.World.FindSingle<LevelManager>()!.Loaded);
        };
        // Starting from 2 means the match must already read 3 when it is built, with its level not
        // yet loaded.
        flow.Player.FightsPlayed = 2;

        flow.Changer.StartOnline();
        flow.FramesUntilLoaded(SceneNames.Battle);

        Assert.Equal((3, false), whenBuilt);
    }

    // An advertisement closing over a paused battle freezes it again just as the change to the menu starts.
    [Fact]
    public void AChangeAskedForWhileTheBattleIsFrozenStillEndsItsWait()
    {
        StartBattle();
        flow.World.FindSingle<LevelManager>()!.Pause();

        flow.Changer.LoadMainMenu();
        // Set after the change was asked for. A wait counted in scaled time would now never end,
        // so the usual 59 to 62 frames prove that it ignores the time scale.
        flow.World.Time.TimeScale = 0f;

        Assert.InRange(flow.FramesOfLoadingScreen(), 59, 62);
        Assert.True(flow.IsLoaded(SceneNames.MainMenu));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBoosterShopFreezesABattleAtDoubleSpeedAndHidesItsCamerasUntilItCloses(bool realShop)
    {
        var flow = realShop ? new SceneFlow(realScreens: BoostersShopScene.Register) : this.flow;
        StartBattle(flow);
        flow.World.SharedValues[SharedValueNames.GameSpeed].Float = 2f;
        // Fetched before the shop opens, because rendering lists no cameras while the shop is up.
        var camera = flow.World.Rendering.MainCamera!;

        // Opens the shop through the battle's own command value, not by calling the changer, so
        // the path from button to scene is covered too.
        flow.World.SharedValues[SharedValueNames.UserIntent].Text = GameLogicManager.ShopButtonUp;
        flow.FramesUntilLoaded(SceneNames.BoostersShop);

        Assert.Equal((false, 0), (camera.GameObject.ActiveSelf, flow.World.Rendering.Cameras.Count));
        Assert.Equal(0f, flow.World.Time.TimeScale);
        Assert.Equal(realShop, flow.World.FindSingle<Ramparts.Game.Boosters.Shop.BoostersShop>() != null);

        Press(flow, Key.Escape);

        Assert.Equal(2f, flow.World.Time.TimeScale);
        Assert.True(camera.IsActiveAndEnabled);
        Assert.False(flow.IsLoaded(SceneNames.BoostersShop));
    }

    // Two freezing screens, one over the other: the game comes back running and in sight only when both are closed.
    [Fact]
    public void AFreezingScreenOverAnotherGivesTheTimeBackOnlyWhenTheLastCloses()
    {
        StartBattle();
        flow.World.SharedValues[SharedValueNames.GameSpeed].Float = 2f;
        var cameras = flow.World.Rendering.Cameras.Count;
        flow.Changer.OpenBoostersShop();
        flow.FramesUntilLoaded(SceneNames.BoostersShop);
        flow.Changer.ShowSpecialOffer();
        flow.FramesUntilLoaded(SceneNames.SpecialOffer);

        // The offer on top closes first, while the shop below still holds the freeze, so time must
        // stay at 0. Only the second close gives back speed 2 and all the cameras.
        flow.Changer.CloseSpecialOffer();
        flow.Test.Frames();
        Assert.Equal(0f, flow.World.Time.TimeScale);

        flow.Changer.CloseBoostersShop();
        flow.Test.Frames();
        Assert.Equal((2f, cameras), (flow.World.Time.TimeScale, flow.World.Rendering.Cameras.Count));
    }

    // A video watched in the coin shop opened from the booster shop must not let the battle run on behind both.
    [Fact]
    public void AnAdvertisementClosedOverAFreezingScreenLeavesTheGameStoppedUntilThatScreenCloses()
    {
        StartBattle();
        flow.World.SharedValues[SharedValueNames.GameSpeed].Float = 2f;
        var ads = Ramparts.Game.Services.Ads.AdsManager.Get(flow.World);
        // A full fill rate and no loading time take chance and delay out of the test, so the video
        // can be shown after a few frames.
        ads.Settings = new() { Rewarded = new() { FillRate = 1f, LoadSeconds = 0f, ShowSeconds = 1f } };
        flow.Changer.OpenBoostersShop();
        flow.FramesUntilLoaded(SceneNames.BoostersShop);
        flow.Changer.OpenDonatesShop();
        flow.FramesUntilLoaded(SceneNames.DonateShop);
        flow.Test.Frames(5);

        ads.ShowRewardedVideo("get_free_coins", () => { });
        // Ninety frames are about a second and a half, which outlasts the one-second video before
        // its card is closed.
        flow.Test.Frames(90);
        ads.ShownCard!.CloseButton.Click();
        flow.Test.Frames(30);
        Assert.Equal(0f, flow.World.Time.TimeScale);

        // The coin shop does not freeze the game itself; it is the booster shop's closing that
        // brings time back.
        flow.Changer.CloseDonatesShop();
        flow.Changer.CloseBoostersShop();
        flow.Test.Frames();
        Assert.Equal(2f, flow.World.Time.TimeScale);
    }

    // Escape closes the screen on top only: the coin shop opened from the booster shop, not both at once.
    [Fact]
    public void EscapeClosesOnlyTheScreenOnTop()
    {
        StartBattle();
        flow.Changer.OpenBoostersShop();
        flow.FramesUntilLoaded(SceneNames.BoostersShop);
        flow.Changer.OpenDonatesShop();
        flow.FramesUntilLoaded(SceneNames.DonateShop);

        Press(Key.Escape);
        Assert.Equal((false, true, 0f), (flow.IsLoaded(SceneNames.DonateShop), flow.IsLoaded(SceneNames.BoostersShop), flow.World.Time.TimeScale));

        Press(Key.Escape);
        // The second Escape must be used up by the shop. If it also reached the battle, the battle
        // would be left paused.
        Assert.Equal((false, false), (flow.IsLoaded(SceneNames.BoostersShop), flow.World.FindSingle<LevelManager>()!.Paused));
    }

    [Theory]
    [InlineData(SceneNames.DonateShop)]
    [InlineData(SceneNames.ChestScreen)]
    public void APlainOverlayBecomesTheActiveSceneAndLeavesTimeAndCamerasAlone(string overlay)
    {
        StartBattle();
        flow.World.SharedValues[SharedValueNames.GameSpeed].Float = 2f;
        var camera = flow.World.Rendering.MainCamera!;

        if (overlay == SceneNames.DonateShop) flow.Changer.OpenDonatesShop();
        else flow.Changer.OpenChestScreen();
        flow.FramesUntilLoaded(overlay);

        // These overlays take over as the active scene, but unlike the booster shop they leave the
        // speed at 2 and the battle's camera on.
        Assert.Equal(overlay, flow.World.Scenes.ActiveScene.Name);
        Assert.Equal(2f, flow.World.Time.TimeScale);
        Assert.True(camera.IsActiveAndEnabled);
    }

    [Fact]
    public void TheCampaignMapOpensOverTheMenuAndClosingItShowsTheSameMenu()
    {
        flow.OpenMenu();
        var menu = flow.World.FindSingle<PlaceholderMenu>()!;

        menu.OnCampaignClick();
        flow.FramesUntilLoaded(SceneNames.CampaignMap);

        Assert.Equal(GameModeType.Campaign, GameDataManager.Get(flow.World).GameMode);
        Assert.True(flow.IsLoaded(SceneNames.MainMenu));
        Assert.Equal(SceneNames.CampaignMap, flow.World.Scenes.ActiveScene.Name);

        flow.Changer.CloseCampaignMap();
        flow.Test.Frames();

        Assert.False(flow.IsLoaded(SceneNames.CampaignMap));
        // The same object, not just another menu: the map was laid over the menu and never
        // replaced it.
        Assert.Same(menu, flow.World.FindSingle<PlaceholderMenu>());
    }

    [Fact]
    public void AtTheFirstStartTheLoadingScreenIsShownOnceOverTheMenuAndTheMenuStaysUnderIt()
    {
        // The shared flow is built with firstStart off, so this test needs a world of its own.
        var first = new SceneFlow(firstStart: true);
        first.OpenMenu();

        var frames = first.FramesOfLoadingScreen();

        // OpenMenu has already stepped two frames before counting starts, hence the slightly lower
        // bound.
        Assert.InRange(frames, 58, 62);
        Assert.True(first.IsLoaded(SceneNames.MainMenu));
        Assert.False(GameDataManager.Get(first.World).GameStart);
        // With GameStart cleared, going to the menu again shows the loading screen for that change
        // only; five frames later it must not have come back over the menu.
        first.Changer.LoadMainMenu();
        first.FramesOfLoadingScreen();
        first.Test.Frames(5);
        Assert.False(first.IsLoaded(SceneNames.LoadingScreen));
    }

    // Opened from the command line, a screen has nothing under it to go back to.
    [Theory]
    [InlineData(SceneNames.ChestScreen)]
    [InlineData(SceneNames.BoostersShop)]
    [InlineData(SceneNames.LoadingScreen)]
    public void AScreenOpenedOnItsOwnLeadsToTheMenu(string screen)
    {
        flow.World.Scenes.Load(screen);
        flow.Test.Frames(2);

        // The loading screen moves on by itself, while the other two wait for the player to go
        // back.
        if (screen != SceneNames.LoadingScreen) Press(Key.Escape);

        flow.FramesUntilLoaded(SceneNames.MainMenu, 200);
        Assert.Equal(1f, flow.World.Time.TimeScale);
    }

    private void Press(Key key) => Press(flow, key);

    /// <summary>
    /// Key down and key up each get a frame, so two calls in a row are two separate strokes.
    /// </summary>
    private static void Press(SceneFlow flow, Key key)
    {
        flow.World.Input.FeedKey(key, true);
        flow.Test.Frames();
        flow.World.Input.FeedKey(key, false);
        flow.Test.Frames();
    }

    private void StartBattle() => StartBattle(flow);

    /// <summary>
    /// Returns once the loading screen has gone and two more frames have run, so callers find a
    /// battle already under way.
    /// </summary>
    private static void StartBattle(SceneFlow flow)
    {
        flow.Changer.StartSurvival();
        flow.FramesOfLoadingScreen();
        flow.Test.Frames(2);
    }
}
