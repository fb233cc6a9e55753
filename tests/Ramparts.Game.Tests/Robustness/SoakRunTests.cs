using Ramparts.Game.Match;
using Ramparts.Game.Scenes;
using Ramparts.Game.Scenes.Checks;

namespace Ramparts.Game.Tests.Robustness;

/// <summary>
/// Long runs must not pile up what earlier battles left behind. The short soak runs a few waves of survival with the
/// autoplayer; the full hour is the bench command <c>soak</c>.
/// </summary>
public sealed class SoakRunTests
{
    // The battle screen's bindings, set while it was built, once subscribed twice and kept every old screen alive.
    [Fact]
    public void BattleAfterBattleLeavesNoListenersOfTheSharedValuesBehind()
    {
        var test = new GameTestWorld();
        GameDataManager.Get(test.World).GameMode = GameModeType.Survival;
        BattleScene.Register(test.World);
        var counts = new List<int>();
        for (var battle = 0; battle < 3; battle++)
        {
            test.World.Scenes.Load(BattleScene.Name);
            test.Frames(30);
            counts.Add(test.World.SharedValues.All.Sum(v => v.ListenerCount));
        }

        Assert.Equal(counts[0], counts[2]);
    }

    [Fact]
    public void AShortSoakOfSurvivalWithTheAutoplayerLogsNoErrorAndGrowsNothing()
    {
        var report = new SoakRun(new GameTestWorld(seed: 21).World).Run(gameMinutes: 22);

        Assert.True(report.Passed, report.ToString());
    }
}
