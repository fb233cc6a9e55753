/*
 * Tests the units that attack from a distance: archer, castle archer, spearman and catapult.
 * Archer tests call Shoot directly and inspect the projectile or the bow's settings at once. The
 * others run the simulation, since target search, the empty hand, the held button and the crew's
 * animation depend on time passing. The flying spear and the spear in the hand are separate
 * objects, and several checks follow both.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Units;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Tests.Units.Kinds;

public sealed class ShooterTests
{
    private readonly KindsField field = new();

    public ShooterTests() => UnitKindTemplates.Register(field.World);

    // With range 3 the limit is 3.9 along the field; the target stands behind the archer, so a targeted shot turns it round.
    [Theory]
    [InlineData(3.8f, -1f)]
    [InlineData(4.0f, 1f)]
    public void AnArcherShootsAtTargetsWithinOnePointThreeRangesAndStraightAheadBeyond(float behind, float flight)
    {
        var archer = Archer(minForce: 2f);
        var target = field.Unit<Warrior>(field.Enemy, new Vector3(-behind, 0f, 0f));
        field.Frames();
        archer.TargetToAttack = target;

        archer.Shoot();

        // The archer starts facing +X and the target is on the -X side, so a negative sign means
        // it turned and shot at the target, a positive one that it ignored it.
        Assert.Equal(flight, MathF.Sign(Missile(archer).Velocity.X));
        Assert.Equal(flight, Facing.Sign(archer.Transform));
    }

    /// <summary>
    /// The target at 1.5 is at half of the range of 3. Force rises by 2, which the second row tells
    /// apart from doubling (3 gives 5, not 6), and the angle drops from 40 to 20.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f)]
    [InlineData(3f, 5f)]
    public void AHalfRangeShotIsFlatterAndHarder(float minForce, float force)
    {
        var archer = Archer(minForce);
        var target = field.Unit<Warrior>(field.Enemy, new Vector3(1.5f, 0f, 0f));
        field.Frames();
        archer.TargetToAttack = target;

        archer.Shoot();

        var bow = (ThrowingWeapon)archer.Weapon!;
        Assert.Equal((force, 20f), (bow.forceCoef, bow.ballisticsAngle));
    }

    [Fact]
    public void ACastleArcherShootsFastAtTheNearestEnemyInRangeAndNotAtAll()
    {
        var archer = field.Unit<TowerArcher, ThrowingWeapon>(field.Player, new Vector3(0f, 4f, 0f), a => (a.SelfDefenseRange, a.arrowPrefab) = (20f, KindEffects.CastleArrow));
        // At 25 this enemy is outside the range of 20, so the archer stays idle and Shoot launches
        // nothing.
        var far = field.Unit<Warrior>(field.Enemy, new Vector3(25f, 0f, 0f));
        field.Seconds(0.3);
        Assert.Equal(UnitState.Idle, archer.CurrentState);
        archer.Shoot();
        Assert.Null(((ThrowingWeapon)archer.Weapon!).spawnedProjectile);

        var near = field.Unit<Warrior>(field.Enemy, new Vector3(12f, 0f, 0f));
        // Gives the archer time to notice the new enemy at 12, which it must take as its target by
        // itself.
        field.Seconds(0.3);
        Assert.Equal((UnitState.Attack, (Damageable?)near), (archer.CurrentState, archer.TargetToAttack));
        archer.Shoot();
        field.Seconds(0.5);

        Assert.True(near.CurrentHitPoints < 100f);
        Assert.Equal(100f, far.CurrentHitPoints);
    }

    [Fact]
    public void ASpearmanWithNoEnemyThrowsAheadWithAnEmptyHandForASecondAndItsSpearLeavesTheFieldAfterTwo()
    {
        var spearman = field.Unit<Spearman>(field.Enemy, new Vector3(2f, 0f, 1f), s => s.SelfDefenseRange = 4f);
        field.Frames();
        var held = spearman.Weapon!;

        spearman.ThrowSpear(null);
        // The spear is looked up shortly after the throw, once it is in the level.
        field.Seconds(0.05);

        // The flying spear is picked out as the one child of the level that carries a Weapon;
        // Single fails if there is none or more than one.
        var spear = field.Level.Transform.Children.Single(c => c.GameObject.GetComponent<Weapon>() != null).GameObject;
        // An enemy-side unit faces -X, so with no target it throws towards a point 4 ahead of x =
        // 2, at height 5.
        var towards = Vector3.Normalize(new Vector3(2f - 4f, 5f, 1f) - spearman.Transform.Position);
        var flight = Vector3.Normalize(spear.GetComponent<Rigidbody>()!.Velocity);
        // A dot product above 0.99 allows about 8 degrees, which leaves room for the flight since
        // the throw.
        Assert.True(Vector3.Dot(towards, flight) > 0.99f, $"thrown along {flight}, not {towards}");
        // A thrown spear belongs to no unit, so it is not limited to a unit's current target.
        Assert.Null(spear.GetComponent<Weapon>()!.Unit);
        Assert.False(held.GameObject.ActiveSelf);
        field.Seconds(1);
        Assert.True(held.GameObject.ActiveSelf);
        // About 2.05 seconds after the throw the spear is inactive but still exists, which is what
        // lets the next throw reuse it.
        field.Seconds(1);
        Assert.False(spear.ActiveSelf);

        // The next throw reuses it; in the field it goes when its thrower goes.
        spearman.ThrowSpear(null);
        field.Seconds(0.05);
        Assert.True(spear.ActiveSelf && spear.Transform.Parent == field.Level.Transform);
        field.World.Destroy(spearman.GameObject);
        field.Frames();
        Assert.True(spear.IsDestroyed);
    }

    [Fact]
    public void AThrownSpearHitsWhateverItFallsOnAndAStrikeWithAnEmptyHandThrowsNothing()
    {
        var spearman = field.Unit<Spearman>(field.Player, new Vector3(0f, 0f, 0f), s => s.throwForceMultiplier = 6f);
        var enemy = field.Unit<Warrior>(field.Enemy, new Vector3(2f, 0f, 0f));
        var bystander = field.Unit<Warrior>(field.Enemy, new Vector3(2f, 0f, 0.5f));
        field.Frames();
        spearman.AttackDamage = 25f;
        spearman.SetDamage(25f);

        spearman.ThrowSpear(enemy);
        // The hand is still empty from the first throw, so this one must launch nothing.
        spearman.ThrowSpear(enemy);
        field.Seconds(1.5);

        // The spear may fall on either warrior, so the losses are added up: 25 is one hit, while a
        // second spear could bring 50.
        var damage = 200f - enemy.CurrentHitPoints - bystander.CurrentHitPoints;
        Assert.Equal(25f, damage);
    }

    [Fact]
    public void ASelectedCatapultThrowsOnlyWhileTheButtonIsHeld()
    {
        var catapult = field.Unit<Catapult, ThrowingWeapon>(field.Player, Vector3.Zero, c => c.shootingSpeed = 1f);
        field.Frames();
        field.Match.SelectUnit(catapult);
        var sling = (ThrowingWeapon)catapult.Weapon!;
        sling.projectilePrefab = KindEffects.Stone;

        field.Intent(BattleUnit.ShootButtonDown);
        // Letting go after 0.3 seconds cancels the throw, and the idle second that follows shows
        // no stone comes late. Held for 0.7 seconds, the same button does launch one.
        field.Seconds(0.3);
        field.Intent("Shoot Button Up");
        field.Frames();
        Assert.Equal(UnitState.Idle, catapult.CurrentState);
        field.Seconds(1);
        Assert.Null(sling.spawnedProjectile);

        field.Intent(BattleUnit.ShootButtonDown);
        field.Seconds(0.7);
        Assert.NotNull(sling.spawnedProjectile);
    }

    [Fact]
    public void ACatapultsCrewPushWhileItRollsAndFallWithIt()
    {
        // The catapult is spawned from a record through the match, with 50 hit points, so the 100
        // damage below is sure to kill it.
        var record = new UnitData { Name = "Catapult", Type = UnitType.Catapult, Prefab = "Units.Catapult", HitPoints = 50 };
        var catapult = (Catapult)field.Match.SpawnUnit(field.Player, record, Vector3.Zero, Quaternion.Identity)!;
        catapult.PointToMove = new Vector3(20f, 0f, 0f);
        field.Seconds(0.5);
        Assert.All(catapult.crewmenAnimators, crew => Assert.True(crew.GetBool("Move") && crew.GetFloat("MoveAnimationSpeed") > 0f));

        catapult.ApplyDamage(100f, Vector3.Zero);
        field.Frames();

        Assert.Equal(UnitState.Death, catapult.CurrentState);
        Assert.All(catapult.crewmenAnimators, crew => Assert.Equal((true, false, 0f), (crew.GetBool("Death"), crew.GetBool("Move"), crew.GetFloat("MoveAnimationSpeed"))));
    }

    /// <summary>
    /// Makes an archer with range 3 at the origin, its bow set to the given force and 40 degrees,
    /// the values the half-range test compares against.
    /// </summary>
    private Archer Archer(float minForce)
    {
        // Driven by the test: its own decisions would send it to a post it does not have.
        var archer = field.Unit<Archer, ThrowingWeapon>(field.Player, Vector3.Zero, a => (a.SelfDefenseRange, a.OverrideControl) = (3f, true));
        var bow = (ThrowingWeapon)archer.Weapon!;
        (bow.projectilePrefab, bow.forceCoef, bow.ballisticsAngle) = (KindEffects.Arrow, minForce, 40f);
        return archer;
    }

    /// <summary>
    /// Valid only after a shot: before one, spawnedProjectile is null.
    /// </summary>
    private static Rigidbody Missile(BattleUnit shooter) => ((ThrowingWeapon)shooter.Weapon!).spawnedProjectile!.GetComponent<Rigidbody>()!;
}
