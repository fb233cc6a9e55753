using Ramparts.Platform.Core;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Menus;
using Ramparts.Game.Scenes;
using Ramparts.Game.Scenes.Placeholders;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Input;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Tests.Services.Ads;

/// <summary>The shipped battle with the game's advertisements: the pause window's placements and the autoplayer.</summary>
public class AdsInBattleTests
{
    [Theory]
    [InlineData(GameLogicManager.ContinueButtonUp, "continue")]
    [InlineData(GameLogicManager.RestartButtonUp, "restart")]
    [InlineData(GameLogicManager.MenuButtonUp, "to_menu")]
    public void ThePauseWindowsButtonsShowTheirInterstitialThenDoTheirPart(string command, string placement)
    {
        var fx = new AdsFixture();
        RegisterTheMenu(fx);
        ShippedBattle.Load(fx.Test);
        var level = fx.World.FindSingle<LevelManager>()!;
        fx.World.FindSingle<UIManager>()!.PopupPanel!.Hide();
        Intent(fx, GameLogicManager.PauseButtonUp);

        Intent(fx, command);
        Assert.Equal((true, placement), (fx.Card.IsShown, fx.Ads.CurrentPlacement));
        // Escape belongs to the card while it is up: the pause window behind it does not continue.
        fx.Press(Key.Escape);
        Assert.Equal((true, true), (fx.Card.IsShown, level.Paused));

        fx.WatchToEndAndClose();
        fx.Test.Frames(30);
        var now = fx.World.FindSingle<LevelManager>()!;
        if (placement == "continue") Assert.Equal((level, false, 1f), (now, now.Paused, fx.World.Time.TimeScale));
        else if (placement == "restart") Assert.NotSame(level, now);
        else Assert.True(fx.Test.Host.RunUntil(() => fx.World.Scenes.GetLoaded(SceneNames.MainMenu) != null, 60 * 2), "the menu did not open");
    }

    [Fact]
    public void TheAutoplayerStillWinsAndClosesTheInterstitialAfterCollecting()
    {
        var fx = new AdsFixture(interstitial: new AdUnitSettings { FillRate = 1f, LoadSeconds = 0f, ShowSeconds = 2f });
        var setup = new BattleSetup { Level = 1, MaxGameMinutes = 15 };
        AutoplayBattle.Prepare(fx.World, setup);
        RegisterTheMenu(fx);
        BattleScene.Register(fx.World);
        fx.World.Scenes.Load(BattleScene.Name);
        var battle = fx.World.FindSingle<LevelManager>();

        var report = AutoplayBattle.Play(fx.World, fx.Test.Host, setup);
        Assert.Equal(("victory", 0), (report.Outcome, report.Errors));
        // The same battle without advertisements, from the same seed and with the same two frames before it, goes
        // exactly the same way (timers fall due on the frame their absolute time is reached, so the lead counts).
        var plainWorld = new World(new WorldOptions { Seed = 1, Log = new Ramparts.Platform.Diagnostics.Log(console: false) });
        var plainHost = new HeadlessHost(plainWorld);
        plainHost.Run(2);
        AutoplayBattle.Prepare(plainWorld, setup);
        BattleScene.Register(plainWorld);
        plainWorld.Scenes.Load(BattleScene.Name);
        var plain = AutoplayBattle.Play(plainWorld, plainHost, setup);
        Assert.Equal(plain with { RealSeconds = 0, Frames = 0 }, report with { RealSeconds = 0, Frames = 0 }); // frames: the fixture stepped two first

        var money = PlayerDataManager.Get(fx.World).Money;
        Assert.True(fx.Test.Host.RunUntil(() => fx.Card.IsShown, 60 * 10));
        Assert.Equal("victory_ok", fx.Ads.CurrentPlacement);
        Assert.True(fx.Test.Host.RunUntil(() => !fx.Card.IsShown, 60 * 5));
        // Collecting goes back to the menu, through the loading screen.
        Assert.True(fx.Test.Host.RunUntil(() => fx.World.Scenes.GetLoaded(SceneNames.MainMenu) != null, 60 * 3));
        Assert.True(PlayerDataManager.Get(fx.World).Money > money);
    }

    private static void RegisterTheMenu(AdsFixture fx)
    {
        LoadingScreenScene.Register(fx.World);
        PlaceholderScenes.RegisterMissing(fx.World);
    }

    private static void Intent(AdsFixture fx, string command)
    {
        fx.World.SharedValues[SharedValueNames.UserIntent].Text = command;
        fx.Test.Frames(1);
    }

}
