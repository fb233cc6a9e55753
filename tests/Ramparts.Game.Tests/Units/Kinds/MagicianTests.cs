/*
 * Checks when and where a Magician summons minions, and where its spell lands without a target.
 * The Magician helper makes one with a chosen minion limit and reload time, and the tests then run
 * game time and read its Minions list, its timer and the match's spawn event. The constructor
 * registers the templates first, because the minion record names its prefab only by a string.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Units.Kinds;

public sealed class MagicianTests
{
    private readonly KindsField field = new();
    private readonly UnitData minion = new() { Name = "Minion", Type = UnitType.Minion, Prefab = "Units.Minion", HitPoints = 30 };

    public MagicianTests() => UnitKindTemplates.Register(field.World);

    [Fact]
    public void TheSummonTimerStandsStillAtTheFullCountAndGoesOnWhenAMinionDies()
    {
        var magician = Magician(maxMinions: 1, reload: 2f);
        // Four seconds cover the two-second reload and the summoning, so the only allowed minion
        // exists and the timer should have stopped.
        field.Seconds(4);
        var minionAlive = Assert.Single(magician.Minions);
        var stoodAt = magician.spawnReloadingTimer;
        field.Seconds(3);
        Assert.Equal(stoodAt, magician.spawnReloadingTimer);

        minionAlive.ApplyDamage(1000f, Vector3.Zero);
        field.Seconds(0.5);

        Assert.Empty(magician.Minions);
        // The timer must go on from where it stood and not from zero. One decimal of precision
        // leaves room for the frames around the death.
        Assert.Equal(stoodAt + 0.5f, magician.spawnReloadingTimer, 1);
    }

    [Fact]
    public void MinionsAppearFiveUnitsInFrontAsUnitsOfTheSideThatTakeNoPopulation()
    {
        var magician = Magician(maxMinions: 3, reload: 1f, at: new Vector3(2f, 0f, 1f));
        var placed = new List<Vector3>();
        // The position is noted at the moment of spawning, as the minion may have walked off by
        // the time of the check.
        field.Match.OnUnitSpawned += unit => placed.Add(unit.Transform.Position);
        field.Seconds(2.5);

        // One minion after 2.5 seconds, with a reload of 1 and room for three, means that a summon
        // takes longer than the reload alone.
        var summoned = Assert.Single(magician.Minions);
        Assert.Equal([new Vector3(7f, 0f, 1f)], placed);
        Assert.Contains(summoned, field.Player.Units);
        Assert.Equal((field.Player, false), (summoned.Owner, summoned.Hired));
    }

    [Fact]
    public void UnderTheShelterOrderAMagicianNeverSummonsOnItsOwn()
    {
        var magician = Magician(maxMinions: 3, reload: 1f);
        field.Frames();
        // Given after a single frame, well before the first reload of one second is over. The five
        // seconds that follow would otherwise allow a summon.
        field.Enemy.UnitsBehaviour = field.Player.UnitsBehaviour = UnitBehaviour.Shelter;
        field.Seconds(5);
        Assert.Empty(magician.Minions);
    }

    [Fact]
    public void WithNoEnemyAndNoTargetTheSpellFallsItsRangeInFront()
    {
        var magician = Magician(maxMinions: 0, reload: 100f, at: new Vector3(1f, 0f, 2f));
        // Turned away from the default +x, so the spell must follow the facing: from x = 1 with a
        // range of 9 it lands near x = -8.
        magician.Transform.Rotation = Platform.Mathematics.MathUtil.Euler(0f, -90f, 0f);
        field.Frames();

        // Called directly in place of the animation event, so the cast does not depend on the
        // magician finding something to attack.
        magician.WeaponEndHit();

        var blasts = new List<Explosion>();
        field.World.FindAll(blasts);
        var blast = Assert.Single(blasts);
        Assert.True(Vector3.Distance(new Vector3(1f - 9f, 0f, 2f), blast.Transform.Position) <= 0.5f);
        Assert.Same(magician, blast.Owner);
    }

    private Magician Magician(int maxMinions, float reload, Vector3 at = default)
    {
        var magician = field.Unit<Magician>(field.Player, at, m =>
        {
            (m.Minion, m.MaxMinionsCount, m.spawnReloadingTime) = (minion, maxMinions, reload);
            (m.SelfDefenseRange, m.explosionPrefab) = (9f, KindEffects.SpellBlast);
            m.Behaviour = UnitBehaviour.Defense;
        });
        return magician;
    }
}
