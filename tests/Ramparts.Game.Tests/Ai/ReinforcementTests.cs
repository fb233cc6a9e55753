using Ramparts.Game.Ai;
using Ramparts.Game.Match;
using Ramparts.Game.Tests.Match;
using Ramparts.Game.Units;
using static Ramparts.Game.Tests.Ai.OpponentField;

namespace Ramparts.Game.Tests.Ai;

public class ReinforcementTests
{
    private readonly OpponentField field = new();

    // Strictly below the threshold, and once per match however long the castle stays low.
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.499f, 1)]
    public void AReinforcementComesOnceWhenTheCastleFallsBelowItsThreshold(float health, int calls)
    {
        var a = field.Alpha;
        Load(new Reinforcement { Units = [a, a] });

        SetCastleHealth(health);
        field.Seconds(5);

        Assert.Equal(calls, field.Reinforcements.Count);
        Assert.Equal(2 * calls, field.EnemySpawns.Count);
    }

    [Fact]
    public void AFallPastTwoThresholdsBetweenTwoLooksCallsBothAtOnceTheirUnitsAFifthOfASecondApart()
    {
        var (a, b) = (field.Alpha, field.Beta);
        Load(new Reinforcement { Units = [a, b] }, new Reinforcement { TowerHitpointsThreshold = 0.3f, Units = [b] });
        SetCastleHealth(0.6f);
        field.Seconds(1);
        Assert.Empty(field.Reinforcements);

        SetCastleHealth(0.2f);
        field.Seconds(1);

        Assert.Equal(2, field.Reinforcements.Count);
        Assert.Equal(field.Reinforcements[0].Time, field.Reinforcements[1].Time);
        var first = field.EnemySpawns[0].Time;
        Assert.Equal([(0.0, a), (0.0, b), (0.2, b)], field.EnemySpawns.Select(s => (Math.Round(s.Time - first, 2), s.Unit.Data!)));
        var point = field.Enemy.Tower!.ReinforcementsPoint!.Position;
        Assert.All(field.EnemySpawns, s => Assert.Equal((point.X, UnitBehaviour.Attack), (s.At.X, s.Unit.Behaviour)));
    }

    // A side that lost its castle is switched off with it: no reinforcement comes for the ruin.
    [Fact]
    public void AFallenCastleCallsNoReinforcement()
    {
        Load(new Reinforcement { Units = [field.Alpha] });

        MatchField.Kill(field.Enemy.Tower!);
        field.Seconds(2);

        Assert.Empty(field.Reinforcements);
    }

    // The watch runs beside training, so it needs a castle and a training rule (here one that never trains).
    private void Load(params Reinforcement[] reinforcements) =>
        field.Load(new OpponentData { TrainingRules = [Rule(field.Gamma, 0)], Reinforcements = reinforcements });

    private void SetCastleHealth(float share)
    {
        var castle = field.Enemy.Tower!;
        castle.CurrentHitPoints = share * castle.MaxHitPoints;
    }
}
