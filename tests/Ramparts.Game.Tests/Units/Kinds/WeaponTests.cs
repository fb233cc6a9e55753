/*
 * Tests whom a weapon hurts when its collider touches something. A weapon held by a unit damages
 * only that unit's living target, once per strike, while one without a unit damages what it
 * touches. The tests place the bodies within reach, switch the collider on and let physics run for
 * a moment.
 */
using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Tests.Units.Kinds;

public sealed class WeaponTests
{
    private readonly KindsField field = new();

    [Fact]
    public void ABladeThroughTwoEnemiesDamagesOnlyItsTargetAndOnlyOncePerStrike()
    {
        var swordsman = field.Unit<Warrior>();
        var target = field.Unit<Warrior>(field.Enemy, new Vector3(1f, 0f, 0f));
        // The bystander stands within the blade's reach too, so only the target rule can spare it.
        var bystander = field.Unit<Warrior>(field.Enemy, new Vector3(1.1f, 0f, 0.3f));
        field.Frames();
        swordsman.TargetToAttack = target;

        swordsman.Weapon!.SetCollider(true);
        field.Seconds(0.3);
        Assert.Equal((90f, 100f), (target.CurrentHitPoints, bystander.CurrentHitPoints));

        // Starts a new strike, which allows the same target to be hit again: 100, then 90, then
        // 80.
        swordsman.WeaponStartHit();
        field.Seconds(0.1);
        Assert.Equal((80f, 100f), (target.CurrentHitPoints, bystander.CurrentHitPoints));
    }

    [Fact]
    public void AWieldedWeaponSparesEveryoneWhileItsUnitHasNoTargetAndATargetThatIsDead()
    {
        var swordsman = field.Unit<Warrior>();
        var enemy = field.Unit<Warrior>(field.Enemy, new Vector3(1f, 0f, 0f));
        field.Frames();

        swordsman.Weapon!.SetCollider(true);
        field.Seconds(0.2);
        Assert.Equal(100f, enemy.CurrentHitPoints);

        swordsman.TargetToAttack = enemy;
        // Only the flag changes and hit points stay at 100, so any later loss could only come from
        // the blade.
        enemy.IsAlive = false;
        field.Seconds(0.2);
        Assert.Equal(100f, enemy.CurrentHitPoints);
    }

    [Fact]
    public void AWeaponWithoutAUnitHitsAnythingItTouchesAndReportsTheHit()
    {
        var spear = field.Block("Loose spear", new Vector3(0f, 1f, 0f), new Vector3(0.3f));
        spear.Layer = KindsField.PlayerWeapons;
        spear.GetComponent<BoxCollider>()!.IsTrigger = true;
        var weapon = spear.AddComponent<Weapon>();
        weapon.Damage = 12f;
        // The crate spans x from -0.05 to 0.45 and the spear reaches 0.15, so they overlap from
        // the start.
        var crate = field.Block("Crate", new Vector3(0.2f, 1f, 0f), new Vector3(0.5f)).AddComponent<Damageable>();
        var hits = new List<(float, Damageable)>();
        weapon.Hit += (damage, target) => hits.Add((damage, target));

        field.Seconds(0.2);

        Assert.Equal(88f, crate.CurrentHitPoints);
        // One report for 0.2 seconds of contact: lasting overlap does not repeat the hit.
        Assert.Equal([(12f, (Damageable)crate)], hits);
    }
}
