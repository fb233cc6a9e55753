/*
 * Tests the shelter inside a castle: units go in, man the archers and hide the hero, and come out
 * again one at a time when the side's order changes. Most tests put units in directly with
 * CoverUnit and then write UnitsBehaviour to start the release; the last gives the shelter order
 * and lets the units walk. CoveredUnits holds those inside in order of entry, and the release
 * empties it from the end. Time matters here, so the tests step frames or seconds and look at who
 * is active.
 */
using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Sides;

public sealed class ShelterTests
{
    private readonly SiegeField siege = new();
    private readonly Tower castle;

    /// <summary>
    /// Runs before every case, so each begins with a started, empty castle.
    /// </summary>
    public ShelterTests()
    {
        castle = siege.Castle(siege.Player, -30f);
        siege.Frames();
    }

    /// <summary>
    /// The archers follow whole pairs: 3 units man 3 / 2 = 1 and 5 man 2. A single unit leaves the
    /// hero in view.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(3, 1, false)]
    [InlineData(5, 2, false)]
    public void EveryTwoShelteredUnitsManAnArcherAndTwoHideTheHero(int sheltered, int manned, bool heroShown)
    {
        foreach (var unit in Units(sheltered)) castle.CoverUnit(unit);

        Assert.Equal(manned, castle.Archers.Count(a => a.GameObject.ActiveSelf));
        Assert.Equal(heroShown, castle.hero!.ActiveSelf);
        // Going inside does not take a unit off its side's list.
        Assert.Equal(sheltered, siege.Player.Units.Count);
    }

    [Fact]
    public void ReleasedUnitsComeOutLastInFirstOutATwentiethToATenthOfASecondApart()
    {
        var units = Units(5);
        foreach (var unit in units) castle.CoverUnit(unit);
        var out_ = new List<(BattleUnit Unit, double At, int Manned)>();

        siege.Player.UnitsBehaviour = UnitBehaviour.Defense;
        // Sixty frames are one second, ample for five releases; the cap keeps a stuck release from
        // looping forever.
        for (var frame = 0; frame < 60 && out_.Count < 5; frame++)
        {
            siege.Frames();
            // Notes each unit once, on the first frame it is seen active, with the archers manned
            // at that moment.
            foreach (var unit in units)
                if (unit.GameObject.ActiveSelf && out_.All(o => o.Unit != unit))
                    out_.Add((unit, siege.World.Time.Time, castle.Archers.Count(a => a.GameObject.ActiveSelf)));
        }

        Assert.Equal(units.AsEnumerable().Reverse(), out_.Select(o => o.Unit));
        // After each release 4, 3, 2, 1 and 0 units remain inside, and half of that, rounded down,
        // gives these counts.
        Assert.Equal([2, 1, 1, 0, 0], out_.Select(o => o.Manned));
        // The upper bound has one frame added, because a release can only happen when a frame
        // runs.
        Assert.All(out_.Zip(out_.Skip(1)), pair => Assert.InRange(pair.Second.At - pair.First.At, 0.05, 0.1 + 1.0 / 60));
        Assert.All(units, u => Assert.Equal(UnitState.Move, u.CurrentState));
        Assert.Empty(castle.CoveredUnits);
        // The hero is still hidden as the last unit steps out and returns only after one more
        // short wait.
        Assert.False(castle.hero!.ActiveSelf);
        siege.Seconds(0.12);
        Assert.True(castle.hero.ActiveSelf);
    }

    [Fact]
    public void AReleaseRestartedHalfwayLetsEveryUnitOutOnce()
    {
        var units = Units(6);
        foreach (var unit in units) castle.CoverUnit(unit);
        var releases = new Dictionary<BattleUnit, int>();
        // Subscribed after the units went in, so only changes on the way out are counted; a second
        // release of the same unit would make it 2.
        foreach (var unit in units) unit.StateChanged += _ => releases[unit] = releases.GetValueOrDefault(unit) + 1;

        siege.Player.UnitsBehaviour = UnitBehaviour.Defense;
        siege.Frames(10);
        var outBeforeRestart = units.Count(u => u.GameObject.ActiveSelf);
        // A second order in the middle of the release starts it again with the units still inside.
        siege.Player.UnitsBehaviour = UnitBehaviour.Attack;
        siege.Seconds(1);

        // Makes sure the restart really fell halfway, with some units out and some still in.
        Assert.InRange(outBeforeRestart, 1, 5);
        Assert.Empty(castle.CoveredUnits);
        Assert.All(units, u => Assert.True(u.GameObject.ActiveSelf));
        Assert.All(units, u => Assert.Equal(1, releases[u]));
    }

    [Fact]
    public void UnitsOrderedToShelterWalkToTheGateAndAreTakenIn()
    {
        // These two keep their own control so that they can walk. The first starts closer to the
        // gate and so enters first, which gives the order checked below.
        var units = new[] { siege.Spawn(siege.Player, SiegeField.Kind("A"), new Vector3(-20f, 0f, 2f)), siege.Spawn(siege.Player, SiegeField.Kind("B"), new Vector3(-15f, 0f, -2f)) };
        siege.Player.UnitsBehaviour = UnitBehaviour.Shelter;

        siege.Seconds(8);

        Assert.Equal(units, castle.CoveredUnits);
        // The battle state does not change on entry: a unit inside still counts as moving to
        // shelter.
        Assert.All(units, u => Assert.Equal(BattleState.MovingToShelter, u.CurrentBattleState));
        Assert.False(castle.hero!.ActiveSelf);
    }

    // Units of the side standing in front of the gate, in order; their own decisions are off.
    private BattleUnit[] Units(int count)
    {
        var units = new BattleUnit[count];
        for (var i = 0; i < count; i++)
        {
            units[i] = siege.Spawn(siege.Player, SiegeField.Kind($"Kind {i}"), castle.unitSpawnPoint!.Position);
            units[i].OverrideControl = true;
        }
        siege.Frames();
        return units;
    }
}
