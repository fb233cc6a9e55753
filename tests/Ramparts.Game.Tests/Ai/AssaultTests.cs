/*
 * Tests an opponent that has no castle, only an army waiting at fixed posts. The single test
 * follows one timeline: placement at load, the first charge when the countdown ends, and a second
 * charge after the army has been called back.
 */
using System.Numerics;
using Ramparts.Game.Ai;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Ai;

public class AssaultTests
{
    private readonly OpponentField field = new();

    // Posts are level coordinates: the level is moved 3 along the field before the first frame.
    [Fact]
    public void TheArmyHoldsItsPostsUntilTheCountdownThenChargesAgainAndAgain()
    {
        var army = new AssaultArmy { AttackDelay = 10f, Units = [new() { Unit = field.Alpha, X = 20f, Z = 2f }, new() { Unit = field.Beta, X = 25f, Z = 6f }] };
        field.Load(new OpponentData { AssaultArmy = army }, enemyCastle: false,
            beforeStart: () => field.Field.Match.CurrentLevelObject!.Transform.Position = new Vector3(3f, 0f, 0f));

        // Keeps the units spawned at load, so the later checks follow these same two.
        var units = field.EnemySpawns.Select(s => s.Unit).ToArray();
        Assert.Equal([new Vector3(23f, 0f, 2f), new Vector3(28f, 0f, 6f)], field.EnemySpawns.Select(s => s.At));
        Assert.Equal(field.EnemySpawns.Select(s => s.At), units.Select(u => u.DefensePoint!.Position));
        Assert.All(units, u => Assert.Equal((UnitBehaviour.Defense, -1f), (u.Behaviour, Facing.Sign(u.Transform))));
        Assert.True(field.Opponent.NoUnitsRemain);
        Assert.Contains("timer shown", field.Field.Screen.Calls);
        Assert.Equal("00:10", field.Field.World.SharedValues["AssaultTimer"].Text);

        // Stops just short of the 10-second delay; the next 0.2 seconds cross it.
        field.Seconds(9.9);
        Assert.Equal(UnitBehaviour.Defense, units[0].Behaviour);
        field.Seconds(0.2);
        Assert.All(units, u => Assert.Equal(UnitBehaviour.Attack, u.Behaviour));
        // Calling the army back makes the last check meaningful: only a second countdown, ending
        // near 20 seconds, can have set Attack again.
        field.Enemy.UnitsBehaviour = UnitBehaviour.Defense;
        field.Seconds(10);
        Assert.All(units, u => Assert.Equal(UnitBehaviour.Attack, u.Behaviour));
    }
}
