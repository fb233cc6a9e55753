/*
 * Checks how a match ends and what it pays: fallen castles, dead units, unlocks, survival records
 * and the closing panels. Load prepares the field and then puts in a Recorder for analytics and
 * overlays, Started spawns a unit, and MatchField.Kill brings a unit or castle down. Flags and
 * records are read straight after the kill, while the panel and the camera glide need time to pass
 * first. The panel shows up only once ResultDelay is over.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Analytics;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Match;

public class MatchOutcomeTests
{
    private readonly MatchField field = new();
    private readonly Recorder recorder = new();

    [Fact]
    public void TheEnemyCastleFallingWinsAndTheResultPanelComesOnceTheFallHasBeenSeen()
    {
        Load(GameModeType.Campaign);
        var winner = Started(field.Player, field.Alpha);

        MatchField.Kill(field.Enemy.Tower!);

        Assert.True(field.LevelManager.Completed && !field.LevelManager.Failed);
        Assert.False(field.Player.Enabled || field.Enemy.Enabled);
        Assert.Equal(UnitState.Victory, winner.CurrentState);
        // The whole list is compared, so the finish must be reported just once and no offer may
        // open.
        Assert.Equal(["finished True 0"], recorder.Calls);
        // The fall runs in slow motion, so the delay is measured in wall clock seconds. At 0.1
        // short of it there must be no panel; another 0.2 of game time brings it.
        field.RealSeconds(GameLogicManager.ResultDelay - 0.1);
        Assert.DoesNotContain(field.Screen.Calls, c => c.StartsWith("result"));
        Assert.Equal(MatchField.EnemyCastleX, field.Camera.Transform.Position.X, 3);
        field.Seconds(0.2);
        Assert.Equal("result True 50 3 1 | First won", field.Screen.Calls[^1]);
    }

    [Theory]
    [InlineData(GameModeType.Campaign)]
    [InlineData(GameModeType.Online)]
    public void ThePlayersCastleFallingLosesWithTheDefeatPanel(GameModeType mode)
    {
        Load(mode);
        var order = new List<string>();
        // Notes the enemy's state while the event runs, which pins that the loss is announced with
        // that side still enabled.
        field.LevelManager.LevelFailed += () => order.Add($"failed, enemy enabled {field.Enemy.Enabled}");

        MatchField.Kill(field.Player.Tower!);
        field.RealSeconds(GameLogicManager.ResultDelay + 0.1);

        Assert.Equal(["failed, enemy enabled True"], order);
        Assert.Equal("defeat | ", field.Screen.Calls[^1]);
        Assert.Equal(["finished False 0"], recorder.Calls);
        Assert.Equal(MatchField.PlayerCastleX, field.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void OnlyTheFirstCastleToFallDecidesTheMatch()
    {
        Load(GameModeType.Campaign);

        MatchField.Kill(field.Enemy.Tower!);
        // Falls with no frame in between, so the win already decided has to hold against a second
        // castle in the same moment.
        MatchField.Kill(field.Player.Tower!);
        field.RealSeconds(GameLogicManager.ResultDelay + 0.1);

        Assert.False(field.LevelManager.Failed);
        Assert.DoesNotContain(field.Screen.Calls, c => c.StartsWith("defeat"));
    }

    [Fact]
    public void WinningACampaignLevelUnlocksTheKindsOfTheNextOneAndAnnouncesTheNewOnes()
    {
        field.Campaign[1] = MatchField.Level("Second", MatchField.LevelTemplate, available: [field.Alpha, field.Gamma, field.Outsider]);
        // True means locked, in the order Alpha, Beta, Gamma. The next level offers Alpha and
        // Gamma, so only the third entry changes and Beta stays locked.
        Load(GameModeType.Campaign, record: r => r.UnitsLocked = [false, true, true]);

        MatchField.Kill(field.Enemy.Tower!);

        Assert.Equal([true, false, false], field.Record.CampaignLevelsCompleted);
        Assert.Equal([false, true, false], field.Record.UnitsLocked);
        // Winning marks the level as completed but does not move the player on to the next.
        Assert.Equal(0, field.Record.CurrentCampaignLevel);
        // Only the kind that was locked is news; the panel says so under the victory message.
        field.RealSeconds(GameLogicManager.ResultDelay + 0.1);
        Assert.Equal("result True 50 3 1 | First won\nNew unit: Gamma", field.Screen.Calls[^1]);
    }

    [Fact]
    public void WinningTheLastCampaignLevelUnlocksNothing()
    {
        // Index 2 is the last of three levels, so there is no next one to take kinds from.
        Load(GameModeType.Campaign, campaignLevel: 2, record: r => r.UnitsLocked = [false, true, true]);

        MatchField.Kill(field.Enemy.Tower!);

        Assert.Equal([false, false, true], field.Record.CampaignLevelsCompleted);
        Assert.Equal([false, true, true], field.Record.UnitsLocked);
    }

    [Fact]
    public void AHiredUnitGivesItsPopulationBackAndAStartingUnitDoesNot()
    {
        Load(GameModeType.Campaign);
        // Beta has a population of 3: the hired unit brings 4 down to 1, and the starter's death
        // must leave that 1 alone.
        field.Player.Population = 4;
        var hired = Started(field.Player, field.Beta);
        // Set by hand, because the unit comes straight from SpawnUnit and not from a purchase.
        hired.Hired = true;
        var starter = Started(field.Player, field.Beta);

        MatchField.Kill(hired);
        MatchField.Kill(starter);

        Assert.Equal(1, field.Player.Population);
        Assert.Empty(field.Player.Units);
    }

    [Fact]
    public void SurvivalKillsPayTheirPopulationAndRaiseTheKillsRecordOnlyWhenPassed()
    {
        Load(GameModeType.Survival, record: r => r.SurvivalKillsRecord = 2);
        var first = Started(field.Enemy, field.Beta);
        var second = Started(field.Enemy, field.Alpha);
        var third = Started(field.Enemy, field.Alpha);

        MatchField.Kill(first);
        MatchField.Kill(second);
        var recordAfterTwo = field.Record.SurvivalKillsRecord;
        MatchField.Kill(third);

        // One Beta at 3 and two Alphas at 1 each make a reward of 5 for 3 kills. Two kills only
        // equal the record of 2; the third passes it.
        Assert.Equal((5, 3), (field.Match.TotalReward, field.Match.TotalKilledUnits));
        Assert.Equal((2, 3), (recordAfterTwo, field.Record.SurvivalKillsRecord));
    }

    /// <summary>
    /// Columns are waves sent, record before, record after and offer. Five waves beat a record of
    /// 4, four only equal it, and three fall short of 7. Zero opens the offer too, as it is a
    /// multiple of five.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4, true)]
    [InlineData(4, 4, 4, false)]
    [InlineData(5, 4, 5, true)]
    [InlineData(10, 4, 10, true)]
    [InlineData(3, 7, 7, false)]
    public void ClearingASurvivalWaveRaisesTheWaveRecordAndEveryFifthOpensTheOffer(int waves, int recordBefore, int recordAfter, bool offer)
    {
        Load(GameModeType.Survival, record: r => r.SurvivalWaveRecord = recordBefore);
        for (var i = 0; i < waves; i++) field.Match.OnWaveSent(new());
        // Spawned after the waves are counted, so its death clears the field with the full count
        // reached.
        var last = Started(field.Enemy, field.Alpha);

        MatchField.Kill(last);

        Assert.Equal(recordAfter, field.Record.SurvivalWaveRecord);
        Assert.Equal(offer, recorder.Calls.Contains("special offer"));
    }

    [Fact]
    public void ASurvivalDefeatCountsTheWavesSurvivedAndPaysTheKills()
    {
        Load(GameModeType.Survival);
        MatchField.Kill(Started(field.Enemy, field.Beta));
        // The seventh wave was sent but not survived: the panel says 6, while analytics receives
        // 7. The 3 coins are the population of the killed Beta.
        for (var i = 0; i < 7; i++) field.Match.OnWaveSent(new());

        MatchField.Kill(field.Player.Tower!);
        field.RealSeconds(GameLogicManager.ResultDelay + 0.1);

        Assert.Equal("result False 3 0 0 | You survived 6 waves", field.Screen.Calls[^1]);
        Assert.Equal("finished False 7", recorder.Calls[^1]);
    }

    [Fact]
    public void AShownLevelOfferOpensOnVictory()
    {
        field.Campaign[0] = MatchField.Level("First", MatchField.LevelTemplate, showOffer: true);
        Load(GameModeType.Campaign);

        MatchField.Kill(field.Enemy.Tower!);

        Assert.Contains("special offer", recorder.Calls);
    }

    [Fact]
    public void TheEndReleasesTheSelectedUnitAndTheCameraGlidesToTheFallenCastle()
    {
        Load(GameModeType.Campaign);
        var unit = Started(field.Player, field.Alpha);
        unit.Select();

        MatchField.Kill(field.Enemy.Tower!);
        field.Seconds(0.5);
        // Half a second in, the glide still holds the panning off; after 1.1 seconds it must be
        // back on, with the camera at the castle.
        var panDuringGlide = field.Pan.PanRight;
        field.Seconds(0.6);

        Assert.Null(field.Match.SelectedUnit);
        Assert.False(panDuringGlide);
        Assert.True(field.Pan.PanRight);
        Assert.Equal(MatchField.EnemyCastleX, field.Camera.Transform.Position.X, 3);
    }

    /// <summary>
    /// The recorder goes in after the first frame, so nothing reported during loading is in its
    /// list and tests can compare it whole.
    /// </summary>
    private void Load(GameModeType mode, int campaignLevel = 0, Action<PlayerDataManager>? record = null)
    {
        field.Load(mode, campaignLevel, record);
        field.Match.Analytics = recorder;
        field.Match.Overlays = recorder;
    }

    /// <summary>
    /// Spawns one step deeper than the side's spawn point and runs a frame, so the unit is up and
    /// running before a test kills or selects it.
    /// </summary>
    private BattleUnit Started(GameActor side, UnitData data)
    {
        var unit = field.Match.SpawnUnit(side, data, side.UnitsSpawnPoint!.Position + new Vector3(0f, 0f, 1f), side.UnitsSpawnPoint.Rotation)!;
        field.Frames();
        return unit;
    }

    /// <summary>
    /// Takes both roles, so analytics and overlay calls land in one list in the order they came.
    /// </summary>
    private sealed class Recorder : IAnalytics, IOverlayScreens
    {
        public List<string> Calls { get; } = new();
        public void OnLevelStarted() => Calls.Add("started");
        public void OnLevelFinished(bool completed, int wave = 0) => Calls.Add($"finished {completed} {wave}");
        public void OpenBoostersShop() => Calls.Add("boosters shop");
        public void ShowSpecialOffer() => Calls.Add("special offer");
    }
}
