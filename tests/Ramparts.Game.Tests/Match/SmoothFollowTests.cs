/*
 * Checks how a camera follows a unit along X. A helper places the camera at x = 0 and the target
 * at x = 10, and the tests vary the speed and the number of frames run.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Tests.Fixtures;

namespace Ramparts.Game.Tests.Match;

public class SmoothFollowTests
{
    private static (GameTestWorld Test, SmoothFollow Follow) Following(float moveSpeed)
    {
        var t = new GameTestWorld();
        var camera = t.Object("camera");
        camera.Transform.Position = new Vector3(0, 2, -10);
        var follow = camera.AddComponent<SmoothFollow>();
        follow.moveSpeed = moveSpeed;
        var unit = t.Object("unit");
        unit.Transform.Position = new Vector3(10, 0, 3);
        follow.Target = unit.Transform;
        return (t, follow);
    }

    [Fact]
    public void ClosesTheGapExponentiallyAlongXOnlyAndStopsWhileTheGameIsFrozen()
    {
        var (t, follow) = Following(1f);

        t.Frames(30);
        // Each frame of 1/60 s closes 1/60 of the remaining gap at speed 1. After 30 frames about
        // 6.04 of the 10 units are left, so the camera is near 3.96.
        var expectedGap = 10f * MathF.Pow(1f - 1f / 60f, 30);
        Assert.Equal(10f - expectedGap, follow.Transform.Position.X, 3);
        Assert.Equal((2f, -10f), (follow.Transform.Position.Y, follow.Transform.Position.Z));

        var frozenAt = follow.Transform.Position;
        t.World.Time.TimeScale = 0f;
        t.Frames(30);
        Assert.Equal(frozenAt, follow.Transform.Position);
    }

    [Fact]
    public void AFastFollowLandsOnTheTargetInsteadOfSwingingPastIt()
    {
        // At speed 100 one frame's share is 100/60, more than the whole gap. Unless that share is
        // capped at 1, the camera would jump to about 16.7.
        var (t, follow) = Following(100f);

        t.Frames(2);

        Assert.Equal(10f, follow.Transform.Position.X);
    }
}
