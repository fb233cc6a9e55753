/*
 * Checks the life of the effects a hit leaves behind: the number that floats up and the spray of
 * particles. An effect is shown at the hit point, switches its own object off after about a second
 * and is then used again by the pool. The tests drive this by striking a unit and running game
 * time, then look for popups or particle systems in the world. The last test watches memory
 * instead, and uses the pool directly.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Units;

public sealed class EffectTests
{
    private readonly Battlefield field = new();

    [Fact]
    public void ADamageNumberRisesFadesAndIsPutAwayForTheNextHit()
    {
        var unit = field.StartedUnit();

        HitRouting.WeaponHit(unit, 10f, new Vector3(0f, 1f, 0f), null);
        var popup = Shown();
        field.Seconds(0.5);
        Assert.True(popup.Transform.Position.Y > 1.5f);
        Assert.True(popup.textMesh!.Color.A < 1f);
        // With the half second before, 1.1 seconds have now passed, which is longer than a number
        // lasts.
        field.Seconds(0.6);
        Assert.False(popup.GameObject.ActiveSelf);

        HitRouting.WeaponHit(unit, 10f, new Vector3(2f, 1f, 0f), null);

        // The same object comes back, so whatever the first showing changed has to be reset: its
        // position moves to the new hit and its faded colour is opaque again.
        Assert.Same(popup, Shown());
        Assert.Equal(new Vector3(2f, 1f, 0f), popup.Transform.Position);
        Assert.Equal(1f, popup.textMesh.Color.A);
    }

    [Fact]
    public void EveryHitThroughTheUnitEntrySpraysParticlesThatPutThemselvesAway()
    {
        var unit = field.StartedUnit();

        unit.ApplyDamage(10f, new Vector3(0f, 1f, 0f), null, canBlock: false);
        // A few frames give the spray time to emit before its particles are counted.
        field.Frames(3);
        var sprays = new List<Platform.Rendering.ParticleSystem>();
        field.World.FindAll(sprays);
        var spray = Assert.Single(sprays);
        Assert.True(spray.ParticleCount > 0);
        field.Seconds(1.1);

        Assert.False(spray.GameObject.ActiveSelf);
    }

    [Fact]
    public void PastItsLimitOfNumbersAtOnceANumberShownIsTakenBackForTheNewHitInsteadOfMakingAnother()
    {
        var unit = field.StartedUnit();
        // The unit must outlive more hits than the limit, and its usual 100 points would be gone
        // after ten.
        unit.MaxHitPoints = unit.CurrentHitPoints = 1e6f;

        // The bound is inclusive, so there is one hit more than the limit allows.
        for (var i = 0; i <= UnitEffects.MaxHitEffects; i++)
        {
            HitRouting.WeaponHit(unit, 10f, new Vector3(0f, 1f, 0f), null);
            // Running a frame only on every fiftieth hit keeps the elapsed time short, so that no
            // number expires before the count below.
            if (i % 50 == 0) field.Frames(1);
        }
        var popups = new List<Popup>();
        field.World.FindAll(popups);
        field.Frames(1);

        Assert.Equal(UnitEffects.MaxHitEffects, popups.Count);
        Assert.All(popups, p => Assert.True(p.IsActiveAndEnabled));
        field.Seconds(1.1);
        Assert.All(popups, p => Assert.False(p.GameObject.ActiveSelf));
    }

    // The pool's ring of a limited effect once kept the copies of every battle, long after their scene had gone.
    [Fact]
    public void CopiesRemovedWithTheirSceneAreLetGoWhenTheNextCopyIsMade()
    {
        var world = new GameTestWorld().World;
        // The scene is empty, and loading it a second time removes what was spawned since the
        // first load.
        world.Scenes.Register("field", static (_, _) => { });
        world.Scenes.Load("field");
        var first = FirstCopy(world);
        world.Scenes.Load("field");
        world.Step(1f / 60f);
        // The new spawn is what makes the pool drop its removed copies, so it has to come before
        // the collection.
        EffectPool.Of(world).Spawn(UnitEffects.DamagePopup, default);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(first.IsAlive);
    }

    // Made in a method of its own, so no local of the test keeps the copy alive.
    private static WeakReference FirstCopy(Ramparts.Platform.Core.World world) => new(EffectPool.Of(world).Spawn(UnitEffects.DamagePopup, default));

    /// <summary>
    /// Fails unless exactly one popup is visible, so it also guards against a hit that shows two.
    /// </summary>
    private Popup Shown()
    {
        var popups = new List<Popup>();
        field.World.FindAll(popups);
        return Assert.Single(popups, p => p.IsActiveAndEnabled);
    }
}
