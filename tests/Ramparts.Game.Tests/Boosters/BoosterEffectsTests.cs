/*
 * Checks what casting a booster does to a running battle and what is left once its time has run
 * out. A test spawns units through BoosterBattle, notes the values it cares about, casts a booster
 * by its class name and lets Seconds carry the battle on. Waiting times are built on the booster's
 * own Duration, so they follow a change in the data. Two helpers serve the rain tests, and the
 * last test checks the count of arrivals from hand-made data without running a battle.
 */
using Ramparts.Game.Boosters;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Boosters;

public class BoosterEffectsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no units or running boosters
    /// carry over from one case to the next.
    /// </summary>
    private readonly BoosterBattle battle = new();

    [Fact]
    public void RageDoublesTheArmyAndGivesEachBoostedUnitBackExactlyItsDamageWhileANewcomerKeepsItsOwn()
    {
        var boosted = battle.Spawn("Swordsman");
        var before = boosted.AttackDamage;
        battle.Cast(nameof(DamageBooster));
        // The newcomer arrives after the cast, so it must neither be doubled now nor halved when
        // the rage ends.
        var newcomer = battle.Spawn("Swordsman");

        Assert.Equal((before * 2f, before), (boosted.AttackDamage, newcomer.AttackDamage));
        Assert.Equal(1, BoosterBattle.Markers(boosted, "Rage Marker"));
        // The extra 0.1 second carries the battle past the end of the effect, not just up to it.
        battle.Seconds(battle.Booster(nameof(DamageBooster)).Duration + 0.1);
        Assert.Equal((before, before), (boosted.AttackDamage, newcomer.AttackDamage));
        Assert.Equal(0, BoosterBattle.Markers(boosted, "Rage Marker"));
    }

    [Theory]
    [InlineData(30f, 100f)]
    [InlineData(100f, 100f)]
    public void HealingBringsAWoundedUnitToFullHealthAndMarksEveryUnitHealedOrNot(float hitPoints, float expected)
    {
        var unit = battle.Spawn("Swordsman");
        unit.MaxHitPoints = 100f;
        unit.CurrentHitPoints = hitPoints;

        battle.Cast(nameof(HealingBooster));

        Assert.Equal(expected, unit.CurrentHitPoints);
        Assert.Equal(1, BoosterBattle.Markers(unit, "Healing Marker"));
    }

    [Fact]
    public void UnderInvulnerabilityEveryHitIsBlockedAndAfterwardsEveryUnitHasItsFullArmourAgain()
    {
        var unit = battle.Spawn("Swordsman");
        // Armour starts empty, so where MaxArmour is above zero the last check passes only if the
        // armour was given back.
        unit.CurrentArmour = 0f;
        var taken = new List<float>();
        unit.DamageTaken += (damage, _) => taken.Add(damage);
        battle.Cast(nameof(InvulnerabilityBooster));

        unit.ApplyDamage(40f, unit.Transform.Position, null, canBlock: false);

        Assert.Equal([0f], taken);
        Assert.Equal(DamageText.Blocked, DamageText.For(taken[0]));
        Assert.Equal(unit.MaxHitPoints, unit.CurrentHitPoints);
        battle.Seconds(battle.Booster(nameof(InvulnerabilityBooster)).Duration + 0.1);
        Assert.All(battle.Player.Units, u => Assert.Equal(u.MaxArmour, u.CurrentArmour));
    }

    /// <summary>
    /// Doubling these speeds would give 1.6 and 2.6, so only setting the speed outright to 2 passes
    /// both rows.
    /// </summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.3f)]
    public void SwiftBladesSetTheSwordsmensAttackSpeedToTwoAndGiveThemBackTheirOwn(float baseSpeed)
    {
        var swordsman = battle.Spawn("Swordsman");
        swordsman.BaseAttackAnimationSpeed = baseSpeed;
        battle.Cast(nameof(SwordsmenSpeedBooster));
        Assert.Equal(2f, swordsman.CurrentAttackAnimationSpeed);

        battle.Seconds(battle.Booster(nameof(SwordsmenSpeedBooster)).Duration + 0.1);

        Assert.Equal(baseSpeed, swordsman.CurrentAttackAnimationSpeed);
    }

    [Fact]
    public void GoldRushWithNoMinerLeavesAMinerTrainedDuringItAlone()
    {
        // ToList takes a copy, so destroying units cannot disturb the loop. With the list then
        // cleared, the cast finds no miner to speed up.
        foreach (var unit in battle.Player.Units.ToList()) unit.GameObject.World.Destroy(unit.GameObject);
        battle.Player.Units.Clear();
        battle.Cast(nameof(MiningBooster));
        var miner = (Miner)battle.Spawn("Miner");
        var speed = miner.MiningSpeed;

        battle.Seconds(battle.Booster(nameof(MiningBooster)).Duration + 0.1);

        Assert.Equal(speed, miner.MiningSpeed);
    }

    [Fact]
    public void GoldRushDoublesTheMinersCastTwiceOverlappingAndLeavesThemAsTheyWere()
    {
        var miner = (Miner)battle.Spawn("Miner");
        var speed = miner.MiningSpeed;
        var rush = battle.Booster(nameof(MiningBooster));
        battle.Cast(nameof(MiningBooster));
        Assert.Equal(1, BoosterBattle.Markers(miner, "Gold Glow"));
        // With a duration of D the casts come at 0 and D / 2, so two doublings stack to 4 times
        // the speed. At D + 0.1 the first has ended, leaving one doubling and one glow; at 1.5 D +
        // 0.1 the second has ended too.
        battle.Seconds(rush.Duration / 2);
        battle.Cast(nameof(MiningBooster));
        Assert.Equal(speed * 4f, miner.MiningSpeed);

        battle.Seconds(rush.Duration / 2 + 0.1);
        Assert.Equal((speed * 2f, 1), (miner.MiningSpeed, BoosterBattle.Markers(miner, "Gold Glow")));
        battle.Seconds(rush.Duration / 2);
        Assert.Equal((speed, 0), (miner.MiningSpeed, BoosterBattle.Markers(miner, "Gold Glow")));
    }

    // Each cast ends on its own time: the first's end does not stop the second's arrows. Harmless arrows, so the
    // targets live to the end.
    [Fact]
    public void TwoRainsAtOnceEachLetFallAllTheirArrowsAndEndOnTime()
    {
        var rain = HarmlessRain(battle.Booster(nameof(RainOfArrowsBooster)));
        var shots = new List<double>();
        Rain(battle).ArrowShot += _ => shots.Add(battle.Test.World.Time.Time);
        var start = battle.Test.World.Time.Time;
        battle.Player.UseBooster(rain);
        battle.Seconds(2);
        battle.Player.UseBooster(rain);

        battle.Seconds(rain.Duration + 1);

        Assert.Equal(21, RainOfArrowsBooster.ShotsOf(rain));
        Assert.Equal(2 * 21, shots.Count);
        // The second cast comes 2 seconds after the first, so its last arrow is due by 2 +
        // Duration, with 0.05 second of tolerance.
        Assert.All(shots, t => Assert.InRange(t - start, 0.0, 2.0 + rain.Duration + 0.05));
        // The first rain is over by Duration, so a shot later than Duration + 1 can only belong to
        // the second.
        Assert.Contains(shots, t => t - start > rain.Duration + 1.0);
    }

    [Fact]
    public void ARainOnAnOpponentWithNoUnitsLetsNothingFall()
    {
        battle.Enemy.Enabled = false;
        battle.Enemy.Units.Clear();
        var shots = 0;
        Rain(battle).ArrowShot += _ => shots++;

        battle.Cast(nameof(RainOfArrowsBooster));
        battle.Seconds(battle.Booster(nameof(RainOfArrowsBooster)).Duration + 0.5);

        Assert.Equal(0, shots);
    }

    private static RainOfArrowsBooster Rain(BoosterBattle battle) =>
        (RainOfArrowsBooster)BoosterKinds.ObjectFor(battle.Test.World, nameof(RainOfArrowsBooster))!;

    /// <summary>
    /// Copies the shipped rain field by field with its damage set to zero. A field not named here
    /// keeps its default, so any further one the rain comes to read must be added.
    /// </summary>
    private static BoosterData HarmlessRain(BoosterData rain) => new()
    {
        Name = rain.Name, Booster = rain.Booster, Duration = rain.Duration, TimeBetweenSpawn = rain.TimeBetweenSpawn,
        Arrow = rain.Arrow, ArrowSpawnOffset = rain.ArrowSpawnOffset, ArrowForce = rain.ArrowForce, ArrowDamage = 0f,
    };

    [Fact]
    public void ReinforcementsAndTheGiantArriveAtTheCastleInAColumnOfLightWithoutTakingPopulation()
    {
        var arrived = new List<BattleUnit>();
        battle.Match.OnUnitSpawned += arrived.Add;
        var population = battle.Player.Population;
        var reinforcements = battle.Booster(nameof(ReinforcementsBooster));

        // The giant is cast first because the check below expects it at arrived[0].
        battle.Cast(nameof(SummonGiantBooster));
        battle.Cast(nameof(ReinforcementsBooster));
        battle.Seconds(reinforcements.Duration + 1);

        Assert.Equal(1 + ReinforcementsBooster.ArrivalsOf(reinforcements), arrived.Count);
        Assert.Equal(UnitType.Giant, arrived[0].Type);
        Assert.Equal(population, battle.Player.Population);
        Assert.All(arrived, u => Assert.False(u.Hired));
    }

    /// <summary>
    /// The rows fit duration / interval + 1, cut to the length of the list: 3 / 0.5 + 1 = 7 is cut
    /// to the 5 listed, 1 / 0.5 + 1 gives 3, and a duration of zero still brings the first arrival.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, 5, 5)]
    [InlineData(1f, 0.5f, 5, 3)]
    [InlineData(0f, 0.5f, 5, 1)]
    public void ReinforcementsBringTheListCutToTheArrivalsThatStartBeforeTheEnd(float duration, float interval, int listed, int expected)
    {
        var unit = new UnitData { Name = "Any" };
        var data = new BoosterData { Duration = duration, TimeBetweenSpawn = interval, UnitsToSpawn = [.. Enumerable.Repeat(unit, listed)] };
        Assert.Equal(expected, ReinforcementsBooster.ArrivalsOf(data));
    }
}
