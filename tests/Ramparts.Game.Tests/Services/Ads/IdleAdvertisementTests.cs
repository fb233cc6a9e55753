using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Services.Ads;
using Ramparts.Platform.Input;

namespace Ramparts.Game.Tests.Services.Ads;

public class IdleAdvertisementTests
{
    [Fact]
    public void ARunningBattleShowsNothingAndPausingItShowsTheIdleAdvertisementOnTheNextFrame()
    {
        var fx = new AdsFixture();
        var level = OpenBattle(fx);
        // The idle time runs out during play without a showing, which is why the pause below needs
        // only one frame to bring the card up.
        fx.RealSeconds(AdsManager.IdleSeconds + 1);
        Assert.False(fx.Card.IsShown);

        level.Pause();
        fx.Test.Frames(1);
        Assert.Equal((true, AdsManager.IdlePlacement, 0f), (fx.Card.IsShown, fx.Ads.CurrentPlacement, fx.World.Time.TimeScale));

        // Closed, the battle stays paused behind its pause window, not a frame of it running on.
        fx.WatchToEndAndClose();
        // Checked straight after the close with no frame between, then again a second later, so
        // even a brief return to normal speed would be caught.
        Assert.Equal(0f, fx.World.Time.TimeScale);
        fx.RealSeconds(1);
        Assert.Equal((true, 0f), (level.Paused, fx.World.Time.TimeScale));
    }

    [Fact]
    public void TheMenuShowsItAfter45SecondsWithoutInput()
    {
        var fx = new AdsFixture();
        OpenScene(fx, SceneNames.MainMenu);
        // One second short of the limit shows nothing; 1.1 more passes it by a tenth.
        fx.RealSeconds(AdsManager.IdleSeconds - 1);
        Assert.False(fx.Card.IsShown);
        fx.RealSeconds(1.1);
        Assert.Equal((true, AdsManager.IdlePlacement), (fx.Card.IsShown, fx.Ads.CurrentPlacement));
    }

    /// <summary>A screen behind the card that reacts to Escape, as the menu asks whether to quit.</summary>
    private sealed class EscapeCounter : Ramparts.Platform.Core.Component
    {
        /// <summary>
        /// Counts the frames on which Escape went down as this component saw them, so 0 means the
        /// card kept the key to itself.
        /// </summary>
        public int Seen;
        protected override void Update() { if (World.Input.GetKeyDown(Key.Escape)) Seen++; }
    }

    [Fact]
    public void TheCardTakesTheKeysSoTheScreenBehindNeverSeesThem()
    {
        var fx = new AdsFixture();
        fx.World.Scenes.Register(SceneNames.MainMenu, static (w, _) => w.CreateObject("Menu").AddComponent<EscapeCounter>());
        fx.World.Scenes.Load(SceneNames.MainMenu);
        var menu = fx.World.FindSingle<EscapeCounter>()!;
        fx.RealSeconds(AdsManager.IdleSeconds + 0.1);
        Assert.True(fx.Card.IsShown);

        fx.Press(Key.Escape); // still counting down
        Assert.True(fx.Card.IsShown);
        fx.RealSeconds(fx.Card.Remaining + 0.05);
        // This press closes the card, yet the menu must not see it in the same frame, or one key
        // would both close the card and act on the menu. Only the next press reaches the menu.
        fx.Press(Key.Escape); // closes it
        Assert.Equal((false, 0), (fx.Card.IsShown, menu.Seen));
        fx.Press(Key.Escape);
        Assert.Equal(1, menu.Seen);
    }

    public enum Touch { PointerHeld, PointerMoved, Key }

    [Theory]
    [InlineData(Touch.PointerHeld)]
    [InlineData(Touch.PointerMoved)]
    [InlineData(Touch.Key)]
    public void InputStartsTheCountAgain(Touch touch)
    {
        var fx = new AdsFixture();
        OpenScene(fx, SceneNames.MainMenu);
        fx.RealSeconds(30);
        var input = fx.World.Input;
        switch (touch)
        {
            case Touch.PointerHeld: input.FeedPointerButton(true); break;
            case Touch.PointerMoved: input.FeedPointerPosition(new System.Numerics.Vector2(200, 300)); break;
            case Touch.Key: input.FeedKey(Key.Space, true); break;
        }
        fx.Test.Frames(1);
        // Both releases are fed whatever was pressed, so no held button or key goes on counting as
        // input.
        input.FeedPointerButton(false);
        input.FeedKey(Key.Space, false);
        // By now 60 seconds have passed in all but only 30 since the input, so the card stays
        // away. Sixteen more make 46, past the 45 second limit.
        fx.RealSeconds(30);
        Assert.False(fx.Card.IsShown);
        fx.RealSeconds(16);
        Assert.True(fx.Card.IsShown);
    }

    /// <summary>
    /// The battle is a lone LevelManager registered under the battle's scene name, enough to pause
    /// and resume. One frame runs before it is handed out.
    /// </summary>
    private static LevelManager OpenBattle(AdsFixture fx)
    {
        fx.World.Scenes.Register(SceneNames.Battle, static (w, _) => w.CreateObject("Level Manager").AddComponent<LevelManager>());
        fx.World.Scenes.Load(SceneNames.Battle);
        fx.Test.Frames(1);
        return fx.World.FindSingle<LevelManager>()!;
    }

    /// <summary>
    /// The scene is empty, so these tests depend on its name alone.
    /// </summary>
    private static void OpenScene(AdsFixture fx, string name)
    {
        fx.World.Scenes.Register(name, static (_, _) => { });
        fx.World.Scenes.Load(name);
    }
}
