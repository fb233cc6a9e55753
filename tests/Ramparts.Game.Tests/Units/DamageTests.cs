/*
 * Checks how hits and healing change hit points, which events and sounds they cause and who is
 * remembered as the attacker. Some tests call the unit directly; others go through HitRouting,
 * which treats weapon, arrow and explosion hits differently for units, castles and walls. Hits
 * take effect at once, so most tests assert without running a frame in between. Two recording
 * subclasses show which hits pass through the overridable damage method.
 */
using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Units;

public sealed class DamageTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so no hit
    /// points, log lines or popups carry over.
    /// </summary>
    private readonly Battlefield field = new();

    /// <summary>
    /// Armour is subtracted from damage and the result stops at zero: 5 against 8 takes 0 and shows
    /// "Blocked", while 20 against 5 takes 15. Rounding touches only the text: 12.5 shows as 13,
    /// and 0.4 shows as "0" yet still costs 0.4 points.
    /// </summary>
    [Theory]
    [InlineData(5f, 8f, "Blocked", 0f, 100f)]
    [InlineData(12.5f, 0f, "13", 12.5f, 87.5f)]
    [InlineData(0.4f, 0f, "0", 0.4f, 99.6f)]
    [InlineData(20f, 5f, "15", 15f, 85f)]
    public void AHitLosesWhatArmourLeavesAndShowsItRounded(float damage, float armour, string shown, float taken, float left)
    {
        var unit = field.Unit();
        // Set before the first frame, so the armour is in place when the unit starts.
        unit.MaxArmour = armour;
        field.Frames();
        var reported = new List<float>();
        unit.DamageTaken += (d, target) => reported.Add(d);

        unit.ApplyDamage(damage, unit.Transform.Position);
        field.Frames();

        // The event is raised even for a fully absorbed hit, with 0 as its amount, and the hit
        // sound plays too.
        Assert.Equal([taken], reported);
        Assert.Equal(left, unit.CurrentHitPoints, 3);
        Assert.Equal([shown], field.ShownNumbers());
        Assert.Contains("Sound hit", field.Log);
    }

    [Fact]
    public void AKillingHitSoundsDeathThenRaisesDiedThenDiesOnceAndLaterHitsDoNothing()
    {
        var unit = field.StartedUnit();
        // Recording begins after the start step, which keeps any state change of the start itself
        // out of the expected list.
        field.Record(unit);

        unit.ApplyDamage(100f, Vector3.Zero);
        var afterKill = field.Log.Count;
        unit.ApplyDamage(10f, Vector3.Zero);

        // Died is raised while IsAlive is still true, and the change to Death comes after it.
        // Handlers of Died can therefore still see a living unit, and swapping the two steps would
        // break them.
        Assert.Equal(["Sound hit", "DamageTaken 100", "Sound death", "Died (alive True)", "State Death"], field.Log);
        Assert.Equal(afterKill, field.Log.Count);
        Assert.False(unit.IsAlive);
        Assert.Equal(0f, unit.CurrentHitPoints);
    }

    [Fact]
    public void HealingIsCappedAtTheMaximumButReportsTheAmountAskedFor()
    {
        var unit = field.StartedUnit();
        unit.ApplyDamage(30f, Vector3.Zero);
        var healed = new List<float>();
        unit.Healed += (amount, _) => healed.Add(amount);

        unit.Heal(1000f);

        // From 70 points, a heal of 1000 stops at the maximum of 100, yet the event passes on
        // 1000. A listener that needs the points really gained has to work them out itself.
        Assert.Equal(100f, unit.CurrentHitPoints);
        Assert.Equal([1000f], healed);
        Assert.True(unit.healthBar!.IsShown);
    }

    [Fact]
    public void AnInvulnerableUnitIgnoresWeaponsArrowsAndExplosions()
    {
        var unit = field.StartedUnit();
        field.Record(unit);
        unit.Invulnerable = true;

        HitRouting.WeaponHit(unit, 50f, Vector3.Zero, null);
        HitRouting.ArrowHit(unit, 50f, Vector3.Zero);
        HitRouting.ExplosionHit(unit, 50f, Vector3.Zero, null);

        Assert.Equal(100f, unit.CurrentHitPoints);
        // An empty log means that an ignored hit makes no sound either, as sounds are written
        // there without Record.
        Assert.Empty(field.Log);
        Assert.False(unit.justAttacked);
    }

    [Fact]
    public void UnitsBlockOnlyWeaponsAndRememberWeaponAndBlastAttackersButNotArchers()
    {
        var attacker = field.StartedUnit(field.Enemy);
        var unit = field.StartedUnit();
        // A chance of 100 makes the block certain, so the test does not depend on the world's
        // random numbers.
        unit.BlockChance = 100f;

        Assert.Equal(HitTarget.Unit, HitRouting.WeaponHit(unit, 10f, Vector3.Zero, attacker));
        // The blocked blow costs nothing but still stores its attacker, and the routing still
        // reports that a unit was struck.
        Assert.Equal((100f, attacker), (unit.CurrentHitPoints, unit.lastAttackingUnit));
        HitRouting.ArrowHit(unit, 10f, Vector3.Zero);
        // The arrow gets past the full block chance and takes 10, leaving the earlier attacker in
        // place.
        Assert.Equal((90f, attacker), (unit.CurrentHitPoints, unit.lastAttackingUnit));
        HitRouting.ExplosionHit(unit, 10f, Vector3.Zero, null);
        // A blast without an attacker overwrites the stored one with null, unlike an arrow, which
        // leaves it alone.
        Assert.Equal((80f, (BattleUnit?)null), (unit.CurrentHitPoints, unit.lastAttackingUnit));
        HitRouting.ExplosionHit(unit, 10f, Vector3.Zero, attacker);
        Assert.Equal((70f, attacker), (unit.CurrentHitPoints, unit.lastAttackingUnit));
    }

    [Fact]
    public void CastlesTakeWeaponsAndArrowsThroughTheirEntryAndBlastsAsBaseHits()
    {
        var attacker = field.StartedUnit();
        var castle = field.World.CreateObject("Castle").AddComponent<RecordingTower>();
        var wall = field.World.CreateObject("Wall").AddComponent<RecordingWall>();
        field.Frames();

        Assert.Equal(HitTarget.Castle, HitRouting.WeaponHit(castle, 10f, Vector3.Zero, attacker));
        HitRouting.ArrowHit(castle, 10f, Vector3.Zero);
        HitRouting.ExplosionHit(castle, 10f, Vector3.Zero, attacker);
        Assert.Equal(HitTarget.Wall, HitRouting.WeaponHit(wall, 10f, Vector3.Zero, attacker));
        HitRouting.ArrowHit(wall, 10f, Vector3.Zero);

        // Three hits on the castle give two entries: the arrow arrives without an attacker, and
        // the blast goes round the overridden method. On the wall the arrow goes round it as well,
        // so only the weapon is listed.
        Assert.Equal([$"castle entry {attacker.Name}", "castle entry none"], castle.Entries);
        // Starting from 100, three hits of 10 leave 70, so the blast that made no entry was still
        // counted.
        Assert.Equal(70f, castle.CurrentHitPoints);
        Assert.Equal([$"wall entry {attacker.Name}"], wall.Entries);
        Assert.Equal(80f, wall.CurrentHitPoints);
    }

    /// <summary>
    /// Notes each call and then passes it to the base class, so the hit points fall as they would
    /// without the recording.
    /// </summary>
    private sealed class RecordingTower : Tower
    {
        public List<string> Entries { get; } = new();

        public override void ApplyDamage(float damage, Vector3 hitPoint, BattleUnit? attackingUnit)
        {
            Entries.Add($"castle entry {attackingUnit?.Name ?? "none"}");
            base.ApplyDamage(damage, hitPoint, attackingUnit);
        }
    }

    private sealed class RecordingWall : Wall
    {
        public List<string> Entries { get; } = new();

        public override void ApplyDamage(float damage, Vector3 hitPoint, BattleUnit? attackingUnit)
        {
            Entries.Add($"wall entry {attackingUnit?.Name ?? "none"}");
            base.ApplyDamage(damage, hitPoint, attackingUnit);
        }
    }
}
