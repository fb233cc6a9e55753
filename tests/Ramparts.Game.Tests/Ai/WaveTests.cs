/*
 * Follows attack waves from the timer to the units on the field, mostly in campaign levels without
 * an enemy castle. OpponentField records waves and spawns with their game time, so the tests
 * advance the clock to just before or after an expected moment and compare. The timer moves in
 * one-second steps, and a wave is scheduled when it exceeds the delay, not when it equals it.
 */
using Ramparts.Game.Ai;
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using static Ramparts.Game.Tests.Ai.OpponentField;

namespace Ramparts.Game.Tests.Ai;

public class WaveTests
{
    private readonly OpponentField field = new();

    // The timer passes 4 at the fifth one-second tick; the wave leaves 3 s later, 8 s after the start.
    [Fact]
    public void AWaveIsScheduledOnceItsDelayIsExceededAndLeavesThreeSecondsLater()
    {
        field.Load(new OpponentData { AttackWaves = [Wave(4f, field.Alpha)] }, enemyCastle: false);
        var start = field.Now;

        field.Seconds(4.95);
        Assert.Equal(4f, field.Opponent.waveTimer);
        field.Seconds(0.1);
        // Scheduling puts the timer back to 0 at once, so the count for a next wave overlaps the
        // three seconds before this one leaves.
        Assert.Equal(0f, field.Opponent.waveTimer);
        field.Seconds(2.9);
        Assert.Empty(field.Waves);
        field.Seconds(0.1);

        Assert.Equal(8.0, field.Waves.Single().Time - start, 1);
        Assert.Equal(8.0, field.EnemySpawns.Single().Time - start, 1);
        Assert.Equal(1, field.Field.Match.CurrentWave);
    }

    [Fact]
    public void AWavesUnitsLeaveAQuarterSecondApartInRowsOfFourAcrossTheDepthEachCharging()
    {
        var a = field.Alpha;
        field.Load(new OpponentData { AttackWaves = [Wave(0f, a, a, a, a, a)] }, enemyCastle: false);
        // The wave is scheduled at 1 s and leaves at 4 s; its fifth unit follows at 5 s, inside
        // these six seconds.
        field.Seconds(6);

        var spawn = field.Enemy.UnitsSpawnPoint!.Position;
        var first = field.EnemySpawns[0].Time;
        Assert.Equal([0f, 5f, 10f, 15f, 0f], field.EnemySpawns.Select(s => s.At.Z - spawn.Z));
        Assert.Equal([0, 0.25, 0.5, 0.75, 1.0], field.EnemySpawns.Select(s => Math.Round(s.Time - first, 2)));
        Assert.All(field.EnemySpawns, s => Assert.Equal(UnitBehaviour.Attack, s.Unit.Behaviour));
        Assert.All(field.EnemySpawns, s => Assert.False(s.Unit.Hired));
    }

    // A campaign field without an enemy castle is won once the last wave has left and its units are beaten.
    [Fact]
    public void AfterTheLastCampaignWaveNothingRemainsAndClearingTheFieldWins()
    {
        field.Load(new OpponentData { AttackWaves = [Wave(1f, field.Alpha), Wave(1f, field.Beta)] }, enemyCastle: false);
        // A delay of 1 is exceeded at the second tick, so the waves are scheduled at 2 s and 4 s
        // and leave at 5 s and 7 s.
        field.Seconds(7.1);
        Assert.Equal(2, field.Waves.Count);
        Assert.False(field.Opponent.NoUnitsRemain);

        field.Seconds(1);
        Assert.True(field.Opponent.NoUnitsRemain);
        field.KillEnemyUnits();
        Assert.True(field.Field.LevelManager.Completed);
    }

    [Fact]
    public void OnlineWavesAreNeverSent()
    {
        field.Load(new OpponentData { AttackWaves = [Wave(1f, field.Alpha)] }, GameModeType.Online);
        field.Seconds(20);

        Assert.Empty(field.Waves);
        // The delay of 1 s is long past, yet the timer was not reset: no wave was even scheduled.
        Assert.Equal(20f, field.Opponent.waveTimer, 0);
    }

    // The campaign dusk lasts the first wave's delay plus all the delays.
    [Fact]
    public void WavesBringDuskOverTheirWholeRun()
    {
        field.Load(new OpponentData { AttackWaves = [Wave(10f, field.Alpha), Wave(20f, field.Alpha)] }, enemyCastle: false);
        var sun = field.Field.Match.CurrentLevelObject!.Sun!.Transform;

        field.Seconds(20);
        // The run is 10 + (10 + 20) = 40 s, so at 20 s half of the sun's descent of 4 is still to
        // come.
        Assert.Equal(GameLogicManager.SunDuskHeight + 4f * 0.5f, sun.LocalPosition.Y, 1);
        field.Seconds(20);
        Assert.Equal(GameLogicManager.SunDuskHeight, sun.LocalPosition.Y, 3);
    }
}
