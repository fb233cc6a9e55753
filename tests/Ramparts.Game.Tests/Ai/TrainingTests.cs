using Ramparts.Game.Ai;
using Ramparts.Game.Units;
using static Ramparts.Game.Tests.Ai.OpponentField;

namespace Ramparts.Game.Tests.Ai;

public class TrainingTests
{
    private readonly OpponentField field = new();

    [Fact]
    public void RulesAreOrderedByPriorityKeepingTheListedOrderAmongEqualOnes()
    {
        var m = field.Field;
        var rules = new[] { Rule(m.Alpha, 1, 1), Rule(m.Beta, 1, 3), Rule(m.Gamma, 1, 1), Rule(m.Outsider, 1, 3), Rule(m.Alpha, 2, 2) };
        var opponent = new EnemyAI();

        opponent.Apply(new OpponentData { TrainingRules = rules });

        Assert.Equal([rules[1], rules[3], rules[4], rules[0], rules[2]], opponent.trainingRules);
    }

    // At skill 20 the thinking delay is zero: each frame visits one rule, so no rule gets two units in a frame, and
    // the start unit alive plus the two queued make three, the target, so the third Alpha is never queued.
    [Fact]
    public void WithoutAThinkingDelayEachFrameVisitsOneRuleUntilQueuedPlusAliveReachTheTargets()
    {
        var (a, b) = (field.Alpha, field.Beta);
        field.Load(new OpponentData { AILevel = 20, TrainingRules = [Rule(a, 3), Rule(b, 2)] }, enemyGold: 5000, enemyUnits: [a]);

        var queues = new List<string> { Queue() };
        for (var frame = 0; frame < 6; frame++)
        {
            field.Frames();
            queues.Add(Queue());
        }

        Assert.Equal(["Alpha", "Alpha Beta", "Alpha Beta Alpha", "Alpha Beta Alpha Beta", "Alpha Beta Alpha Beta",
            "Alpha Beta Alpha Beta", "Alpha Beta Alpha Beta"], queues);
        Assert.Equal(5000 - 2 * (a.Cost + b.Cost), field.Enemy.Gold);
    }

    // Gold may fall to exactly zero and the population may reach the cap exactly.
    [Theory]
    [InlineData(100, 1, true)]
    [InlineData(99, 1, false)]
    [InlineData(100, 0, false)]
    public void AUnitIsQueuedOnlyWhenTheSideCanPayAndHouseIt(int gold, int maxPopulation, bool queued)
    {
        field.Load(new OpponentData { TrainingRules = [Rule(field.Alpha, 1)] }, enemyGold: gold, maxPopulation: maxPopulation);

        Assert.Equal(queued ? 1 : 0, field.Enemy.UnitsInQueue.Count);
        Assert.Equal(queued ? 0 : gold, field.Enemy.Gold);
    }

    // Skill 1 thinks 9.5 s after a rule below target, poor or not, and half a second after one at target.
    [Fact]
    public void ARuleBelowTargetCostsTheTrainingDelayAndOneAtTargetHalfASecond()
    {
        var (a, b) = (field.Alpha, field.Beta);
        field.Load(new OpponentData { TrainingRules = [Rule(a, 1, 2), Rule(b, 1, 1)] }, enemyGold: 0, enemyUnits: [a]);
        field.Seconds(0.6);
        field.Enemy.Gold = 1000;
        field.Seconds(9.7);
        Assert.Empty(field.Enemy.UnitsInQueue);

        field.Seconds(0.3);
        Assert.Equal([b], field.Enemy.UnitsInQueue);
    }

    [Fact]
    public void RulesAppendedAfterTheSetUpAreVisitedLastWithoutSorting()
    {
        var (a, b, g) = (field.Alpha, field.Beta, field.Gamma);
        field.Load(new OpponentData { AILevel = 20, TrainingRules = [Rule(a, 1, 1)] }, enemyGold: 5000,
            beforeStart: () => field.Opponent.trainingRules.AddRange([Rule(g, 1, 0), Rule(b, 1, 9)]));
        field.Frames(3);

        Assert.Equal([a, g, b], field.Enemy.UnitsInQueue);
    }

    private string Queue() => string.Join(" ", field.Enemy.UnitsInQueue.Select(u => u.Name));
}
