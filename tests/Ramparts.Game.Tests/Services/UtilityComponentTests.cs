/*
 * Runs the camera shake and the timed self-destruction for a counted number of frames, each case
 * in a fresh test world, and checks the state on both sides of the moment the effect should end.
 */
using System.Numerics;
using Ramparts.Game.Services.Utilities;
using Ramparts.Game.Tests.Fixtures;

namespace Ramparts.Game.Tests.Services;

public class UtilityComponentTests
{
    [Fact]
    public void ShakeLastsDurationOverDecreaseFactorThenReturnsExactly()
    {
        var t = new GameTestWorld();
        var camera = t.Object("camera");
        camera.Transform.LocalPosition = new Vector3(1, 2, -10);
        var shake = camera.AddComponent<CameraShake>();
        shake.shakeEffectDuration = 0.5f;
        shake.decreaseFactor = 2f;
        // The frame before Shake runs the component once while the camera is at rest at (1, 2,
        // -10), the place it must return to exactly.
        t.Frames(1);

        shake.Shake();
        t.Frames(10);
        Assert.NotEqual(new Vector3(1, 2, -10), camera.Transform.LocalPosition);
        t.Frames(8); // the 0.25 s of shaking end within 16 frames; one more frame puts it back
        Assert.Equal(new Vector3(1, 2, -10), camera.Transform.LocalPosition);
        Assert.False(shake.isShaking);
    }

    /// <summary>
    /// Frames last 1/60 s, so 59 fall just short of a one-second lifetime and 62 pass it with a
    /// little slack.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 100, false)]
    [InlineData(1f, 59, false)]
    [InlineData(1f, 62, true)]
    public void AutoDestructableRemovesAfterItsLifetimeUnlessInfinite(float lifeTime, int frames, bool removed)
    {
        var t = new GameTestWorld();
        var o = t.Object("spent");
        o.AddComponent<AutoDestructable>().lifeTime = lifeTime;
        t.Frames(frames);
        Assert.Equal(removed, o.IsDestroyed);
    }
}
