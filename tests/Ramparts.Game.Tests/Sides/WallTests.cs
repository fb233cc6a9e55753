/*
 * Checks a wall's damage, its collapse and its mirrored health bar on walls made straight from
 * their templates. Each test places a wall in the SiegeField's world and steps a frame before
 * using it. Hits go through HitRouting, and the effects they leave are found by searching the
 * world for particle systems.
 */
using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Sides;

public sealed class WallTests
{
    private readonly SiegeField siege = new();

    [Fact]
    public void AWallTakesWeaponHitsWithChipsFallsOnceAndSinksAwayInTwoSeconds()
    {
        var wall = siege.World.Instantiate(WallTemplates.Stone, new Vector3(5f, 0f, 0f), Quaternion.Identity).GetComponent<Wall>()!;
        siege.Frames();
        var deaths = 0;
        wall.Died += _ => deaths++;

        HitRouting.WeaponHit(wall, 103f, new Vector3(4f, 1f, 0f), null);
        Assert.Equal(400f, wall.CurrentHitPoints);
        Assert.Contains(Effects(), e => e.Name == "Stone Chips");
        HitRouting.WeaponHit(wall, 1000f, new Vector3(4f, 1f, 0f), null);
        // The second deadly hit lands on a wall already fallen and must not raise Died again.
        HitRouting.WeaponHit(wall, 1000f, new Vector3(4f, 1f, 0f), null);
        siege.Seconds(1);

        Assert.Equal(1, deaths);
        Assert.Equal(-7.5f, wall.Transform.LocalPosition.Y, 0);
        Assert.Contains(Effects(), e => e.Name == "Collapse");
        // 2.05 s after the fall, just past the two-second sinking, the wall is gone.
        siege.Seconds(1.05);
        Assert.True(wall.IsDestroyed);
    }

    [Fact]
    public void AMirroredWallsBarStillFillsFromTheLeft()
    {
        var wall = siege.World.Instantiate(WallTemplates.Palisade, Vector3.Zero, Quaternion.Identity).GetComponent<Wall>()!;
        wall.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        siege.Frames();

        // A scale of 1 in world space means the bar undoes its parent's -1.
        Assert.Equal(1f, wall.healthBar!.Transform.LossyScale.X);
    }

    /// <summary>
    /// Several particle systems can sit under one effect, so each is traced to its root object and
    /// duplicates are dropped.
    /// </summary>
    private List<GameObject> Effects()
    {
        var particles = new List<ParticleSystem>();
        siege.World.FindAll(particles);
        return particles.Select(p => p.Transform.Root.GameObject).Distinct().ToList();
    }
}
