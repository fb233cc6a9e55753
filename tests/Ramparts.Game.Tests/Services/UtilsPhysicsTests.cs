/*
 * Checks the static helpers that touch physics: the explosion push, the hinge limits and the pick
 * through a screen point. Each case builds only the objects it needs in its own test world, calls
 * one helper and reads the result back from the body, the joint or the hit. The cases are laid out
 * so that a wrong formula or a skipped filter changes the outcome.
 */
using System.Numerics;
using Ramparts.Game.Services.Utilities;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Services;

public class UtilsPhysicsTests
{
    /// <summary>
    /// At (3, 4) the direction is (0.6, 0.8): force 10 over mass 2 gives speed 5, hence velocity
    /// (3, 4). The spin is 0.6 × 10 = 6 radians, not divided by the mass. A body exactly at the
    /// centre has no direction and must stay still.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 3f, 4f, 6f)]
    [InlineData(-3f, 0f, -5f, 0f, -10f)]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    public void AnExplosionPushesAwayFromItsCentreAndSpinsByTheDirectionsX(float x, float y, float vx, float vy, float spinRadians)
    {
        var t = new GameTestWorld();
        var body = t.Object("barrel").AddComponent<Rigidbody2D>();
        body.Transform.Position = new Vector3(x, y, 0);
        body.Mass = 2f;

        // The bodies at distances 5 and 3 lie outside this radius and still get the full push.
        Utils.AddExplosionForce(body, 10f, Vector2.Zero, radius: 0.5f);

        Assert.Equal(new Vector2(vx, vy), body.Velocity);
        Assert.Equal(spinRadians * MathUtil.Rad2Deg, body.AngularVelocity, 3);
        Assert.Equal(0, t.World.Log.WarningCount);
    }

    /// <summary>
    /// Inverting gives minus the absolute value, not a flipped sign: a minimum of -30 stays -30.
    /// </summary>
    [Theory]
    [InlineData(30f, 90f, true, -30f, -90f)]
    [InlineData(-30f, 90f, true, -30f, -90f)]
    [InlineData(30f, 90f, false, 30f, 90f)]
    public void InvertedHingeLimitsTurnNegative(float min, float max, bool invert, float expectedMin, float expectedMax)
    {
        var t = new GameTestWorld();
        var arm = t.Object("arm");
        arm.AddComponent<Rigidbody2D>();
        var hinge = arm.AddComponent<HingeJoint2D>();
        hinge.Limits = new JointAngleLimits2D(min, max);

        Utils.SetLimitAngles(hinge, invert);

        Assert.Equal(new JointAngleLimits2D(expectedMin, expectedMax), hinge.Limits);
    }

    [Fact]
    public void WorldPointIsTheFirstHitOnTheMasksLayersThroughTheMainCamera()
    {
        var t = new GameTestWorld();
        var camera = t.Object("camera");
        camera.Tag = RenderRegistry.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        // Stands nearer to the camera than the ground but on layer 9, so the pick has to pass
        // through it.
        Box(t, "decoration", z: -2f, layer: 9);
        Box(t, "ground", z: 3f, layer: 8);
        var centre = new Vector2(640, 360);

        Assert.True(Utils.GetWorldPoint(t.World, centre, LayerMask.FromLayers(8), out var hit));
        Assert.Equal("ground", hit.Collider.Name);
        // The ground's centre is at z = 3 and its near face half a unit closer.
        Assert.Equal(2.5f, hit.Point.Z, 3);
        Assert.False(Utils.GetWorldPoint(t.World, centre, LayerMask.FromLayers(7), out _));

        // Without the tag there is no main camera to cast from, so even a mask of every layer
        // finds nothing.
        camera.Tag = "Untagged";
        Assert.False(Utils.GetWorldPoint(t.World, centre, LayerMask.Everything, out _));
    }

    private static void Box(GameTestWorld t, string name, float z, int layer)
    {
        var o = t.Object(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(0, 0, z);
        o.AddComponent<BoxCollider>();
    }
}
