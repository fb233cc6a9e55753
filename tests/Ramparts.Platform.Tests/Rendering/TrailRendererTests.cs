/*
 * Drives a trail renderer through simulated frames in a test world and checks which points it
 * keeps. One test covers points ageing out after the lifetime, the other covers standing still and
 * the fixed capacity. Both set the position first and then step a frame, because stepping is what
 * lets the renderer record it.
 */
using System.Numerics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Rendering;

public class TrailRendererTests
{
    [Fact]
    public void RecordsMovementAndForgetsPointsOlderThanItsLifetimeKeepingOnlyWhereItStands()
    {
        var t = new TestWorld();
        var trail = t.Object("arrow").AddComponent<TrailRenderer>();
        trail.Lifetime = 0.5f;
        for (var i = 0; i < 30; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            t.Frames();
        }
        Assert.InRange(trail.PointCount, 29, 31);
        Assert.True(trail.GetPoint(0).X < trail.GetPoint(trail.PointCount - 1).X);

        t.Seconds(0.6);
        Assert.Equal(1, trail.PointCount);
        // The loop ended at 29 * 0.1 = 2.9, so the one point left is where the object stands.
        Assert.Equal(2.9f, trail.GetPoint(0).X, 3);
    }

    [Fact]
    public void StandingStillAddsNoPointsAndAFullRingDropsTheOldest()
    {
        var t = new TestWorld();
        var trail = t.Object("arrow").AddComponent<TrailRenderer>();
        trail.Lifetime = 100f;
        t.Frames(10);
        Assert.Equal(1, trail.PointCount);

        for (var i = 1; i <= 200; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            t.Frames();
        }
        Assert.Equal(64, trail.PointCount);
        // With 64 points kept, index 63 is the newest and holds the final position, 200.
        Assert.Equal(200f, trail.GetPoint(63).X);
    }
}
