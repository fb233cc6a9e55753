/*
 * Tests projectiles from launch to removal: how a ThrowingWeapon picks an arced or direct shot,
 * and what arrows and stones do on hitting a unit, the ground, a castle or nothing. Tests of
 * aiming fire a bow and read the launch velocity before any frame runs. Tests of impact launch an
 * arrow or drop a stone, let the simulation run, and then check damage, parent and active state.
 * The constructor registers the unit kind templates in the fresh world each test gets.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Tests.Units.Kinds;

public sealed class MissileTests
{
    private readonly KindsField field = new();

    public MissileTests() => UnitKindTemplates.Register(field.World);

    [Theory]
    [InlineData(1f, 12f)]
    [InlineData(-1f, 12f)]
    [InlineData(1f, 25f)]
    public void AnArcedArrowComesDownOnItsTarget(float side, float distance)
    {
        var bow = Bow(new Vector3(0f, 1.5f, 0f));
        var target = field.Unit<Warrior>(field.Enemy, new Vector3(side * distance, 0f, 1f));
        field.Frames();

        bow.Fire(target.Transform);
        field.Seconds(3);

        // The warrior starts with 100 and the bow deals 9, so a single hit leaves 91.
        Assert.Equal(100f - bow.Damage, target.CurrentHitPoints);
        // An arrow that hits becomes a child of its target, so it moves along with it.
        Assert.Same(target.Transform, bow.spawnedProjectile!.Transform.Parent);
    }

    [Theory]
    [InlineData(6f, false)]
    [InlineData(10f, true)]
    public void OnlyTargetsFartherThanSevenGetTheArc(float distance, bool arced)
    {
        var bow = Bow(new Vector3(0f, 1f, 0f));
        bow.useCorrection = true;
        var target = field.Unit<Warrior>(field.Enemy, new Vector3(distance, 0f, 0f));
        field.Frames();

        bow.Fire(target.Transform);

        var aim = target.Center!.Position;
        // The direct shot aims 0.25 above the target's centre, and its speed grows with distance:
        // the offset is multiplied by forceCoef, 3 here.
        var direct = (aim + new Vector3(0f, 0.25f, 0f) - bow.Transform.Position) * bow.forceCoef;
        // The arc is computed by the bow's own method, so this checks which shot is chosen.
        // Whether the arc lands is checked by the test that lets the arrow fly.
        var expected = arced ? bow.CalculateProjectileVelocity(aim, bow.spawnedProjectile!.Transform, bow.ballisticsAngle)!.Value : direct;
        AssertNear(expected, Velocity(bow), 1e-3f);
    }

    // The arc has no real speed for a target above the line of launch (d × tan θ + h ≤ 0): the bow shoots direct.
    [Fact]
    public void ATargetTooHighForTheArcGetsTheDirectShotInsteadOfNoNumbers()
    {
        // At 15 degrees the line of launch rises only about 8 × 0.27 = 2.1 over the distance,
        // while the perch stands 8 above the bow.
        var bow = Bow(new Vector3(0f, 1f, 0f));
        (bow.useCorrection, bow.ballisticsAngle) = (true, 15f);
        var perch = field.Unit<Warrior>(field.Enemy, new Vector3(8f, 9f, 0f));
        field.Frames();

        Assert.Null(bow.CalculateProjectileVelocity(perch.Center!.Position, bow.Transform, bow.ballisticsAngle));
        bow.Fire(perch.Transform);

        var direct = (perch.Center.Position + new Vector3(0f, 0.25f, 0f) - bow.Transform.Position) * bow.forceCoef;
        AssertNear(direct, Velocity(bow), 1e-3f);
    }

    [Fact]
    public void AnArrowInTheGroundDealsNothingAndLiesLoose()
    {
        // Falling at 6 from height 2, the arrow lands within about a third of a second, far short
        // of the bystander at x = 6.
        var arrow = Arrow(new Vector3(0f, 2f, 0f), new Vector3(1f, -6f, 0f));
        var bystander = field.Unit<Warrior>(field.Enemy, new Vector3(6f, 0f, 0f));

        field.Seconds(1);

        Assert.True(arrow.Spent);
        Assert.Null(arrow.Transform.Parent);
        Assert.Equal(100f, bystander.CurrentHitPoints);
        // It stops where its tip meets the ground, half its length above.
        Assert.InRange(arrow.Transform.Position.Y, 0f, 0.4f);
    }

    [Fact]
    public void AnArrowInACastleSticksInItDamagesItOnceAndIsPutAwayByItsOwnTimer()
    {
        var castle = field.Castle(field.Enemy, 10f);
        field.Frames();
        var arrow = Arrow(new Vector3(0f, 2f, 0f), new Vector3(30f, 0f, 0f));

        field.Seconds(1);
        Assert.Same(castle.Transform, arrow.Transform.Parent);
        Assert.Equal(1000f - arrow.Damage, castle.CurrentHitPoints);
        var stuckAt = arrow.Transform.Position;
        // A further second shows that the arrow stays fixed and that lasting contact does not
        // damage the castle again.
        field.Seconds(1);
        Assert.Equal(stuckAt, arrow.Transform.Position);

        // Two seconds have already passed, so this wait carries the arrow safely past its
        // lifetime. It is then inactive and detached from the castle, not destroyed with it.
        field.Seconds(arrow.lifetime);
        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.Null(arrow.Transform.Parent);
        Assert.Equal(1000f - arrow.Damage, castle.CurrentHitPoints);
    }

    [Fact]
    public void AStoneThatCollidesTwiceBurstsOnce()
    {
        var blasts = new List<Explosion>();
        var stone = field.World.Instantiate(KindEffects.Stone, new Vector3(0f, 3f, 0f), Quaternion.Identity).GetComponent<Projectile>()!;
        // On the enemy projectile layer the stone can hurt the player's warrior beside the blocks.
        stone.GameObject.Layer = field.World.Physics.Layers.NameToLayer("EnemyUnitsProjectile");
        stone.Damage = 30f;
        // Two blocks meeting under the stone: it lands on both in one step, and stays until the end of the frame.
        field.Block("Left", new Vector3(-0.5f, 0.5f, 0f), new Vector3(1f));
        field.Block("Right", new Vector3(0.5f, 0.5f, 0f), new Vector3(1f));
        var victim = field.Unit<Warrior>(field.Player, new Vector3(0f, 1f, 1.2f));

        for (var i = 0; i < 60; i++)
        {
            field.Frames();
            // The search is repeated after every frame so that a short-lived blast is not missed.
            // The same blast can turn up more than once, hence Distinct before counting.
            field.World.FindAll(blasts);
        }

        Assert.Single(blasts.Distinct());
        // One blast of 30 leaves 70; a second would leave 40.
        Assert.Equal(70f, victim.CurrentHitPoints);
    }

    [Fact]
    public void AStoneThatMeetsNothingIsPutAwayByItsOwnTimer()
    {
        // Without the ground the stone falls freely, so only its timer can end it. The checks sit
        // half a second before and half a second after StoneLifetime.
        field.Ground.SetActive(false);
        var stone = EffectPool.Of(field.World).Spawn(KindEffects.Stone, new Vector3(0f, 3f, 0f));

        field.Seconds(KindEffects.StoneLifetime - 0.5f);
        Assert.True(stone.ActiveSelf);
        field.Seconds(1);
        Assert.False(stone.ActiveSelf);
    }

    /// <summary>
    /// Makes a bare bow on the player's unit layer, with no unit holding it. Tests that depend on
    /// useCorrection or another angle set them afterwards.
    /// </summary>
    private ThrowingWeapon Bow(Vector3 at)
    {
        var holder = field.World.CreateObject("Bow");
        holder.Transform.Position = at;
        holder.Layer = KindsField.PlayerUnits;
        var bow = holder.AddComponent<ThrowingWeapon>();
        (bow.projectilePrefab, bow.ballisticsAngle, bow.forceCoef, bow.Damage) = (KindEffects.Arrow, 40f, 3f, 9f);
        return bow;
    }

    /// <summary>
    /// Launches an arrow without a bow: it comes from the effect pool, and its layer, damage of 15
    /// and velocity are set by hand before the first frame.
    /// </summary>
    private Arrow Arrow(Vector3 at, Vector3 velocity)
    {
        var arrow = EffectPool.Of(field.World).Spawn(KindEffects.Arrow, at).GetComponent<Arrow>()!;
        arrow.GameObject.Layer = field.World.Physics.Layers.NameToLayer("PlayerUnitsProjectile");
        arrow.Damage = 15f;
        arrow.GetComponent<Rigidbody>()!.Velocity = velocity;
        return arrow;
    }

    /// <summary>
    /// Needs a shot to have been fired, and gives the launch velocity only if no frame has run
    /// since.
    /// </summary>
    private static Vector3 Velocity(ThrowingWeapon bow) => bow.spawnedProjectile!.GetComponent<Rigidbody>()!.Velocity;

    /// <summary>
    /// The tolerance scales with the expected length but never drops below the given value: 0.001
    /// allows 0.03 on a vector of length 30.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
}
