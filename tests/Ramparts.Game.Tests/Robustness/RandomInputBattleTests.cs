using Ramparts.Game.Scenes.Checks;

namespace Ramparts.Game.Tests.Robustness;

/// <summary>
/// The shipped battle under random presses, drags, wheel turns and keys, its windows opened and its battles decided
/// along the way: nothing may log an error or throw. The long run is the bench command <c>randominput</c>.
/// </summary>
public sealed class RandomInputBattleTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomInputOverTheBattleScreenAndItsWindowsLogsNoError(int seed)
    {
        var run = new RandomInputBattle(new GameTestWorld(seed).World, seed);

        var report = run.Run(frames: 4000);

        Assert.True(report.Errors == 0, report.ToString());
        Assert.True(report.Battles >= 2 && report.Victories + report.Defeats >= 1, report.ToString());
    }
}
