/*
 * Checks how an Explosion damages, pushes and stuns the units it catches. Most tests place one
 * through the Blast helper, whose template has a trigger sphere of radius 1.5, and then run game
 * time until the effects have played out. The last test gets its blast from a Giant, whose
 * WeaponEndHit uses the hitPrefab it was given.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Units.Kinds;

public sealed class ExplosionTests
{
    private readonly KindsField field = new();

    [Fact]
    public void AUnitKilledByABlastIsKnockedDownFirstAndDiesLyingStunned()
    {
        var unit = field.Unit<Warrior>(field.Player, new Vector3(0.5f, 0f, 0f));
        unit.MaxHitPoints = 10f;
        field.Frames();
        var states = new List<UnitState>();
        // Every state change is recorded, because the final state alone would not show a brief
        // pass through Death.
        unit.StateChanged += states.Add;

        Blast(Vector3.Zero, damage: 50f);
        field.Seconds(2);

        Assert.False(unit.IsAlive);
        Assert.Equal(UnitState.Stun, unit.CurrentState);
        Assert.DoesNotContain(UnitState.Death, states);
    }

    [Theory]
    [InlineData(false, 2.2f)]
    [InlineData(true, 0f)]
    public void ABlastPushesAwayFromItsOwnerUnlessTheUnitIsImmuneButAlwaysDamages(bool immune, float pushed)
    {
        var owner = field.Unit<Giant>(field.Enemy, new Vector3(-2f, 0f, 0f));
        // Rooted to the spot: left to itself the unit would walk up to the blast's owner to strike back.
        var unit = field.Unit<Warrior>(field.Player, new Vector3(0.5f, 0f, 0f), u => u.ImmuneToStun = immune);
        unit.MoveSpeed = 0f;
        field.Frames();

        // The blast lies exactly on the unit, so its centre gives no direction. The owner at x =
        // -2 does: the push of 2.2 goes along +x and takes the unit from 0.5 to 2.7.
        Blast(new Vector3(0.5f, 0f, 0f), damage: 20f, owner: owner);
        // Long enough for the whole push, yet shorter than the two-second stun clip that ends in
        // OffStun, so Stunned can still be read.
        field.Seconds(1.2);

        Assert.Equal(80f, unit.CurrentHitPoints);
        Assert.Equal(0.5f + pushed, unit.Transform.Position.X, 2);
        Assert.Equal(0f, unit.Transform.Position.Z, 3);
        Assert.Equal(!immune, unit.Stunned);
    }

    [Fact]
    public void OnlyWhatIsInTheBlastInItsFirstMomentIsHitEachOnceAndTwoBlastsHitTwice()
    {
        var inside = field.Unit<Warrior>(field.Player, new Vector3(0.5f, 0f, 0f));
        var late = field.Unit<Warrior>(field.Player, new Vector3(10f, 0f, 0f));
        field.Frames();

        Blast(Vector3.Zero, damage: 10f);
        Blast(Vector3.Zero, damage: 10f);
        field.Seconds(0.1);
        // The blasts live for one second, so at this point the late unit steps into both while
        // they still exist. Its full health shows that they have stopped taking new targets.
        late.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        field.Seconds(0.5);

        Assert.Equal(80f, inside.CurrentHitPoints);
        Assert.Equal(100f, late.CurrentHitPoints);
    }

    [Fact]
    public void AGiantsStrikeEndsInAGroundBlastThatDownsAGroupButNotTheImmune()
    {
        UnitKindTemplates.Register(field.World);
        var giant = field.Unit<Giant>(field.Enemy, new Vector3(3f, 0f, 0f), g => g.hitPrefab = KindEffects.GiantBlast);
        giant.AttackDamage = 40f;
        var group = new[] { 1.5f, 2f, 2.4f }.Select(x => field.Unit<Warrior>(field.Player, new Vector3(x, 0f, 0.3f))).ToArray();
        group[2].ImmuneToStun = true;
        field.Frames();

        giant.WeaponEndHit();
        field.Seconds(0.5);

        Assert.All(group, unit => Assert.Equal(60f, unit.CurrentHitPoints));
        Assert.Equal([true, true, false], group.Select(u => u.Stunned));
        // The giant stands at x = 3, so the push goes towards -x. The exact comparison for the
        // immune unit means that nothing moved it at all.
        Assert.True(group[0].Transform.Position.X < 1.5f && group[2].Transform.Position.X == 2.4f);
    }

    /// <summary>
    /// The blast is put on the enemy's weapon layer, so the units it is meant to hit belong to the
    /// Player side.
    /// </summary>
    private Explosion Blast(Vector3 at, float damage, BattleUnit? owner = null) =>
        Explosion.Place(field.World, Template, at, KindsField.EnemyWeapons, owner, damage)!;

    /// <summary>
    /// The template is static, but its function receives the world, so each test's blasts are built
    /// in that test's own field.
    /// </summary>
    private static readonly Platform.Core.Template Template = new("Test Blast", world =>
    {
        var blast = world.CreateObject("Test Blast");
        var volume = blast.AddComponent<Platform.Physics.SphereCollider>();
        (volume.IsTrigger, volume.Radius) = (true, 1.5f);
        blast.AddComponent<Explosion>().explosionForce = 2.2f;
        blast.AddComponent<PooledEffect>().lifetime = 1f;
        return blast;
    });
}
