using Ramparts.Game.Ai;
using static Ramparts.Game.Tests.Ai.OpponentField;

namespace Ramparts.Game.Tests.Ai;

public sealed class OpponentAllocationTests
{
    // At skill 20 both routines think every frame: a rule it cannot pay for, a rule at target, a decision each frame,
    // the wave timer ticking towards a far wave and the reinforcement watch.
    [Fact]
    public void ThinkingEveryFrameAllocatesNothingInSteadyState()
    {
        var field = new OpponentField();
        var (a, g) = (field.Alpha, field.Gamma);
        field.Load(new OpponentData
        {
            AILevel = 20, GameStyle = AIGameStyle.Balanced, TrainingRules = [Rule(g, 1), Rule(a, 1)],
            AttackWaves = [Wave(1000f, a)], Reinforcements = [new() { TowerHitpointsThreshold = 0f, Units = [a] }],
        }, enemyUnits: [a]);
        field.Seconds(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        field.Frames(240);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(4f + 2f, field.Opponent.waveTimer);
        Assert.Equal(0, allocated);
    }
}
