/*
 * Covers what a side does with all its units at once: passing on orders, ending the match won or
 * lost, falling with its castle and taking over upgrade levels. Units come from the match's spawn,
 * which lists them on the side, and frames are run so that side and units start before the call
 * under test. The checks then look at the units' state and whether they are still enabled, since a
 * finished match has to stop them as well as the side.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Sides;

public sealed class SideTests
{
    private readonly SiegeField siege = new();
    private readonly UnitData swordsman = SiegeField.Kind("Swordsman");

    [Fact]
    public void EverySideStartsOnTheDefenseOrderAndEveryWriteReachesEveryUnitAndItsListeners()
    {
        var side = siege.Player;
        var units = new[] { siege.Spawn(side, swordsman, Vector3.Zero), siege.Spawn(side, swordsman, Vector3.UnitX) };
        var heard = new List<UnitBehaviour>();
        side.UnitsBehaviourChanged += heard.Add;
        siege.Frames();
        Assert.All(units, u => Assert.Equal(UnitBehaviour.Defense, u.Behaviour));

        // Puts one unit out of step with its side, so the next line must reach it although the
        // side's own order does not change.
        units[0].Behaviour = UnitBehaviour.Attack;
        side.UnitsBehaviour = UnitBehaviour.Defense;

        Assert.All(units, u => Assert.Equal(UnitBehaviour.Defense, u.Behaviour));
        // The first entry comes from the side's start and the second from the repeated write:
        // writing the same order again is still announced.
        Assert.Equal([UnitBehaviour.Defense, UnitBehaviour.Defense], heard);
    }

    [Fact]
    public void AWonMatchCheersWithTheLivingAndStopsEveryUnitTheDeadIncluded()
    {
        var side = siege.Player;
        var living = siege.Spawn(side, swordsman, Vector3.Zero);
        // Listed on the side without being spawned by the match, so its death leaves it on the list.
        var dead = siege.Field.Unit(side, Vector3.UnitX);
        side.Units.Add(dead);
        siege.Frames();
        HitRouting.WeaponHit(dead, 1000f, Vector3.Zero, null);

        side.OnVictory();

        // The dead unit is stopped with the rest but keeps its death state and does not cheer.
        Assert.Equal((UnitState.Victory, UnitState.Death), (living.CurrentState, dead.CurrentState));
        Assert.False(living.Enabled || dead.Enabled);
    }

    [Fact]
    public void ALostMatchLeavesTheLivingStandingWhateverTheirOrderSays()
    {
        // With a castle the unit has a defense post far from where it stands, so under its order
        // it would walk; staying put shows that the defeat overrides this.
        siege.Castle(siege.Player, -30f);
        var unit = siege.Spawn(siege.Player, swordsman, Vector3.Zero);
        siege.Frames();

        siege.Player.OnLose();
        var stoodAt = unit.Transform.Position;
        siege.Seconds(1);

        Assert.Equal(UnitState.Idle, unit.CurrentState);
        Assert.Equal(stoodAt, unit.Transform.Position);
    }

    [Fact]
    public void TheFallOfItsCastleStopsTheSideAndAllItsUnits()
    {
        var castle = siege.Castle(siege.Player, -30f);
        var unit = siege.Spawn(siege.Player, swordsman, Vector3.Zero);
        // Queued before the fall, so there is a unit the side could still train.
        siege.Player.AddUnitToQueue(swordsman);
        siege.Frames();

        HitRouting.WeaponHit(castle, 5000f, castle.Transform.Position, null);
        siege.Seconds(2);

        Assert.False(siege.Player.Enabled || unit.Enabled);
        // After two seconds the unit is still waiting: a stopped side no longer works through its
        // queue.
        Assert.Single(siege.Player.UnitsInQueue);
    }

    [Fact]
    public void ThePlayersLevelsComeFromTheSaveTheEnemyKeepsItsOwnAndBothGetEveryOtherTrackAtZero()
    {
        var content = TestContent.With(upgrades: 3);
        // The levels are keyed by the content's track objects, so this content must be in place
        // before any level is set or read.
        GameDataManager.Get(siege.World).UseContent(content);
        var tracks = content.UpgradesData.Upgrades;
        // The save is shorter than the list of tracks, so the third track has to be filled in with
        // 0.
        PlayerDataManager.Get(siege.World).UpgradesLevels = [2, 1];
        // Set beforehand to show that SetUpgrades adds the missing tracks without overwriting a
        // level already there.
        siege.Enemy.UpgradesLevels[tracks[2]] = 3;

        siege.Player.SetUpgrades();
        siege.Enemy.SetUpgrades();

        Assert.Equal([2, 1, 0], tracks.Select(t => siege.Player.UpgradesLevels[t]));
        Assert.Equal([0, 0, 3], tracks.Select(t => siege.Enemy.UpgradesLevels[t]));
    }
}
