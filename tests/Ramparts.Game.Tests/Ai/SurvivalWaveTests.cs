using Ramparts.Game.Ai;
using Ramparts.Game.Match;
using static Ramparts.Game.Tests.Ai.OpponentField;

namespace Ramparts.Game.Tests.Ai;

public class SurvivalWaveTests
{
    private const float Delay = 10f;

    private readonly OpponentField field = new();

    // Survival waits for a clear field; every wave after the first comes with a popup 5 s ahead, and since the popup
    // moves the index on first, the second wave sent is list entry 2: entry 1 only sets the wait before it.
    [Fact]
    public void ANewWaveWaitsForTheFieldToBeClearAndIsAnnouncedByItsNumber()
    {
        field.Load(new OpponentData { AttackWaves = [Wave(Delay, field.Alpha), Wave(Delay, field.Beta), Wave(Delay, field.Gamma)] },
            GameModeType.Survival, enemyCastle: false);
        field.Seconds(15);
        Assert.Single(field.Waves);

        field.Seconds(20);
        Assert.Single(field.Waves);
        Assert.True(field.Opponent.waveTimer > 20f, "the timer goes on counting while the field is held");
        field.KillEnemyUnits();
        field.Seconds(1);
        Assert.Equal(0f, field.Opponent.waveTimer);

        field.Seconds(3);
        Assert.Equal("popup Field | Wave 2 | Goal: Field goal", field.Field.Screen.Calls[^1]);
        Assert.Single(field.Waves);
        field.Seconds(5);
        Assert.Equal([field.Field.Gamma], field.Waves[^1].Wave.Units);
        Assert.Equal(2, field.Field.Match.CurrentWave);
    }

    // The castle falls after the field was cleared and the next wave fell due, but before it was announced.
    [Fact]
    public void AWaveDueWhenTheBattleIsLostIsNeitherAnnouncedNorSent()
    {
        field.Load(new OpponentData { AttackWaves = [Wave(Delay, field.Alpha), Wave(Delay, field.Beta), Wave(Delay, field.Gamma)] },
            GameModeType.Survival, enemyCastle: false);
        field.Seconds(15);
        field.KillEnemyUnits();
        Assert.True(field.Field.Host.RunUntil(() => field.Opponent.waveTimer == 0f, 60 * 30));

        Ramparts.Game.Tests.Match.MatchField.Kill(field.Player.Tower!);
        field.Seconds(10);

        Assert.DoesNotContain(field.Field.Screen.Calls, c => c.StartsWith("popup Field | Wave 2"));
        Assert.Single(field.Waves);
        Assert.Equal(1f, field.Field.World.Time.TimeScale);
    }

    // The kind added climbs the main list (Alpha, Beta, Gamma) from entry 1: Beta, then Gamma after the launch at
    // index 3, then back to Beta after the launch at 6, as the list has only three entries.
    [Fact]
    public void AfterTheDesignersWavesEachWaveIsThePreviousOnePlusOneUnitOfAClimbingKind()
    {
        field.Load(new OpponentData { AttackWaves = [Wave(Delay, field.Alpha)] }, GameModeType.Survival, enemyCastle: false);

        var sent = new List<string>();
        for (var wave = 0; wave < 7; wave++)
        {
            Assert.True(field.Field.Host.RunUntil(() => field.Waves.Count > wave, 60 * 30), $"wave {wave + 1} was not sent");
            field.Seconds(0.25 * field.Waves[wave].Wave.Units.Count);
            sent.Add(string.Join(" ", field.Waves[wave].Wave.Units.Select(u => u.Name[0])));
            field.KillEnemyUnits();
        }

        Assert.Equal(["A", "A B B", "A B B B", "A B B B G", "A B B B G G", "A B B B G G G", "A B B B G G G B"], sent);
    }
}
