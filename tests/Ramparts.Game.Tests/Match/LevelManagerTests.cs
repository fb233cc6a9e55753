/*
 * Drives the level manager through loading, pausing, ending, restarting, stepping back a level and
 * leaving for the menu. The constructor installs test content and then loads a scene whose builder
 * makes one manager, so it is present before any frame has run. Tests set the clock or the player
 * record, call the manager and read back its flags, events and saved preferences.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Fixtures;

namespace Ramparts.Game.Tests.Match;

public class LevelManagerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test and theory row, so no world is shared between
    /// them.
    /// </summary>
    private readonly GameTestWorld test = new();

    public LevelManagerTests()
    {
        GameDataManager.Get(test.World).UseContent(TestContent.With());
        test.World.Scenes.Register("Battle", (world, _) => world.CreateObject("level").AddComponent<LevelManager>());
        test.World.Scenes.Load("Battle");
    }

    /// <summary>
    /// Looked up on each read, because a restart replaces the manager and a stored reference would
    /// go stale.
    /// </summary>
    private LevelManager Level => test.World.FindSingle<LevelManager>()!;

    [Fact]
    public void TheFirstFrameLoadsTheLevel()
    {
        var loaded = 0;
        Level.LevelLoaded += () => loaded++;

        // Three frames, yet the count must stay at 1: loading may not repeat on later frames.
        test.Frames(3);

        Assert.Equal(1, loaded);
        Assert.True(Level.Loaded);
        Assert.False(Level.Started || Level.Paused || Level.Completed || Level.Failed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void PauseFreezesTimeAndUnpauseResumesAtTheGameSpeed(float speed)
    {
        // The pause sets the clock to 0, so the speed to return to cannot come from the clock; a 2
        // here has to come back as 2, not as 1.
        test.World.SharedValues["GameSpeed"].Float = speed;
        test.World.Time.TimeScale = speed;
        var seen = new List<string>();
        // The handlers note the flag as they run, which pins that it changes before the event is
        // raised.
        Level.LevelPaused += () => seen.Add($"paused {Level.Paused}");
        Level.LevelUnpaused += () => seen.Add($"unpaused {Level.Paused}");

        Level.Pause();
        var frozen = test.World.Time.TimeScale;
        Level.Unpause();

        Assert.Equal(0f, frozen);
        Assert.Equal(speed, test.World.Time.TimeScale);
        Assert.Equal(["paused True", "unpaused False"], seen);
    }

    [Fact]
    public void CompletingPassesTheStarsAndFailingSetsItsOwnFlag()
    {
        var stars = -1;
        var failed = 0;
        Level.LevelCompleted += s => stars = s;
        Level.LevelFailed += () => failed++;

        Level.CompleteLevel(3);
        Assert.Equal((3, true, false), (stars, Level.Completed, Level.Failed));

        Level.FailLevel();
        Assert.Equal((1, true), (failed, Level.Failed));
    }

    [Fact]
    public void RestartSavesCancelsTweensAndReloadsTheSceneWithAFreshManager()
    {
        var old = Level;
        test.Frames();
        // A doubled clock and a pending tween give the restart something to reset; both are
        // checked before another frame runs.
        test.World.Time.TimeScale = 2f;
        test.World.Tweens.DelayedCall(5f, () => { });
        PlayerDataManager.Get(test.World).Keys = 4;

        old.RestartLevel();
        Assert.Equal(1f, test.World.Time.TimeScale);
        Assert.Equal(0, test.World.Tweens.ActiveCount);
        test.Frames();

        Assert.True(old.IsDestroyed);
        Assert.NotSame(old, Level);
        // The 4 keys were only set in memory, so finding them in the decrypted preference proves
        // the restart saved.
        Assert.Contains("\"Keys\":4", Crypto.Decrypt(test.World.Services.Preferences.GetString("PlayerData"), GameInfo.ProductName));
    }

    /// <summary>
    /// Campaign 3 steps to 2 and leaves the other position at 5; Survival steps 5 to 4 and leaves
    /// the campaign at 3. A position of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.Campaign, 0, 0, 5)]
    [InlineData(GameModeType.Campaign, 3, 2, 5)]
    [InlineData(GameModeType.Survival, 3, 3, 4)]
    [InlineData(GameModeType.Online, 0, 0, 0)]
    public void PreviousLevelStepsBackTheModesPositionNeverBelowZero(GameModeType mode, int campaign, int expectedCampaign, int expectedSimple)
    {
        GameDataManager.Get(test.World).GameMode = mode;
        var player = PlayerDataManager.Get(test.World);
        (player.CurrentCampaignLevel, player.CurrentSimpleLevel) = (campaign, mode == GameModeType.Online ? 0 : 5);

        Level.PreviousLevel();

        Assert.Equal((expectedCampaign, expectedSimple), (player.CurrentCampaignLevel, player.CurrentSimpleLevel));
    }

    [Fact]
    public void ToMenuSavesAndAsksTheSceneChanger()
    {
        var menu = new MenuLoaderSpy();
        Level.MenuLoader = menu;
        // Starts from a stopped clock, so the 1 expected below must be set by the call.
        test.World.Time.TimeScale = 0f;
        PlayerDataManager.Get(test.World).Keys = 6;

        Level.ToMenu();

        Assert.Equal((1, 1f), (menu.Calls, test.World.Time.TimeScale));
        Assert.Contains("\"Keys\":6", Crypto.Decrypt(test.World.Services.Preferences.GetString("PlayerData"), GameInfo.ProductName));
    }

    private sealed class MenuLoaderSpy : IMainMenuLoader
    {
        public int Calls;
        public void LoadMainMenu() => Calls++;
    }
}
