/*
 * Puts an EnemyAI on the player's actor and checks that ten seconds of play leave that side's
 * queue, unit count and behaviour unchanged. The level's own opponent gets empty settings.
 */
using Ramparts.Game.Ai;
using Ramparts.Game.Units;
using static Ramparts.Game.Tests.Ai.OpponentField;

namespace Ramparts.Game.Tests.Ai;

public class OpponentStartTests
{
    private readonly OpponentField field = new();

    [Fact]
    public void AnOpponentOnThePlayersSideNeverActs()
    {
        var a = field.Alpha;
        field.Load(new OpponentData());
        // Each setting would show within ten seconds: no thinking delay, a wave without delay, and
        // a threshold of 1.1 that even a full-health castle is below.
        var settings = new OpponentData
        {
            AILevel = 20, GameStyle = AIGameStyle.Aggressive, TrainingRules = [Rule(a, 5)], AttackWaves = [Wave(0f, a)],
            Reinforcements = [new() { TowerHitpointsThreshold = 1.1f, Units = [a] }],
            AssaultArmy = new() { AttackDelay = 1f, Units = [new() { Unit = a, X = -20f }] },
        };
        var misplaced = field.Player.GameObject.AddComponent<EnemyAI>();
        misplaced.Apply(settings);
        var unitsBefore = field.Player.Units.Count;

        field.Seconds(10);

        Assert.Empty(field.Player.UnitsInQueue);
        Assert.Equal(unitsBefore, field.Player.Units.Count);
        Assert.Equal(UnitBehaviour.Defense, field.Player.UnitsBehaviour);
    }
}
