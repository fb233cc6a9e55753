/*
 * Loads the skirmish scene, lets it run for twelve game seconds and checks that its five units are
 * still in their roles: two walking, two fighting and one stunned, with nothing logged as a
 * warning or error.
 */
using Ramparts.Game.Scenes;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Scenes;

public sealed class UnitSkirmishSceneTests
{
    [Fact]
    public void TheSkirmishKeepsWalkingFightingAndLyingStunnedWithoutAWarning()
    {
        var game = new GameTestWorld();
        UnitSkirmishScene.Register(game.World);
        game.World.Scenes.Load(UnitSkirmishScene.Name);
        game.Frames();
        var units = new List<BattleUnit>();
        game.World.FindAll(units);
        var startX = units.Select(u => u.Transform.Position.X).ToArray();

        game.Seconds(12);

        Assert.Equal((0, 0), (game.World.Log.ErrorCount, game.World.Log.WarningCount));
        Assert.All(units, u => Assert.True(u.IsAlive));
        Assert.Equal(2, units.Count(u => u.CurrentState == UnitState.Move));
        Assert.Equal(2, units.Count(u => u.CurrentState == UnitState.Attack && u.CurrentHitPoints < u.MaxHitPoints));
        Assert.Single(units, u => u.Stunned);
        // Both passes go over the same list, so index i pairs a unit with its own start. The
        // absolute distance counts walkers in either direction, and more than one unit of length
        // is needed to count as walking.
        Assert.Equal(2, units.Select((u, i) => MathF.Abs(u.Transform.Position.X - startX[i])).Count(d => d > 1f));
    }
}
