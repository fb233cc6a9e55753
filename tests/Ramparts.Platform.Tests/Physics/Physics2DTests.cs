/*
 * Exercises 2D bodies, a hinge with limits, and trigger and solid contacts in a PhysicsScene
 * advanced by fixed steps. Impulses change velocities at once, while plain forces act during the
 * next step, so expected numbers follow from mass, inertia and step length. Contacts are read from
 * logs attached before the motion starts.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;

namespace Ramparts.Platform.Tests.Physics;

public class Physics2DTests
{
    [Fact]
    public void ImpulseAndTorqueImpulseSetVelocitiesThatTheStepIntegrates()
    {
        var s = new PhysicsScene();
        var body = s.World.CreateObject("debris").AddComponent<Rigidbody2D>();
        body.Mass = 2f;
        body.Inertia = 0.5f;
        body.GravityScale = 0f;

        // An impulse of (4, 2) on mass 2 gives a velocity of (2, 1) before any step runs.
        body.AddForce(new Vector2(4, 2), ForceMode2D.Impulse);
        // Torque works in radians but AngularVelocity in degrees: inertia 0.5 times 90 degrees in
        // radians gives 90 degrees a second.
        body.AddTorque(0.5f * MathUtil.Deg2Rad * 90f, ForceMode2D.Impulse);
        Assert.Equal(new Vector2(2, 1), body.Velocity);
        Assert.Equal(90f, body.AngularVelocity, 1e-3f);

        // 50 steps make one second, so the body moves by exactly its velocity and turns by 90
        // degrees.
        s.Steps(50);
        Assert.Equal(2f, body.Position.X, 1e-3f);
        Assert.Equal(1f, body.Position.Y, 1e-3f);
        Assert.Equal(90f, body.Rotation, 1e-2f);
        Assert.Equal(90f, body.Transform.EulerAngles.Z, 1e-2f);
    }

    [Fact]
    public void ForceOverAStepAndGravityScale()
    {
        var s = new PhysicsScene();
        var body = s.World.CreateObject("leaf").AddComponent<Rigidbody2D>();
        body.GravityScale = 0.5f;
        body.AddForce(new Vector2(10, 0));
        body.AddTorque(2f);

        s.Steps();

        // Mass and inertia are left at their defaults, and these numbers hold only if both are 1.
        Assert.Equal(10f * PhysicsScene.Step, body.Velocity.X, 1e-5f);
        Assert.Equal(-9.81f * 0.5f * PhysicsScene.Step, body.Velocity.Y, 1e-5f);
        Assert.Equal(2f * PhysicsScene.Step * MathUtil.Rad2Deg, body.AngularVelocity, 1e-3f);
    }

    /// <summary>
    /// The second row gives the limits the wrong way round and must behave like the first. In the
    /// third, the flag swings past straight down at -90 and is stopped at -170.
    /// </summary>
    [Theory]
    [InlineData(-30f, 30f, -30f)]
    [InlineData(30f, -30f, -30f)]
    [InlineData(-170f, 10f, -170f)]
    public void HangingFlagSwingsDownOnItsHingeButStaysWithinTheLimits(float min, float max, float restingAngle)
    {
        var s = new PhysicsScene();
        var flag = s.World.CreateObject("flag");
        flag.Transform.Position = new Vector3(3, 5, 0);
        var body = flag.AddComponent<Rigidbody2D>();
        var hinge = flag.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-1, 0);
        hinge.UseLimits = true;
        var limits = hinge.Limits;
        limits.Min = min;
        limits.Max = max;
        hinge.Limits = limits;

        var lowest = 0f;
        for (var i = 0; i < 300; i++)
        {
            s.Steps();
            // Keeps the deepest angle of the whole swing, since the flag may be anywhere in its
            // range at the last step.
            lowest = MathF.Min(lowest, hinge.JointAngle);
            Assert.InRange(hinge.JointAngle, MathF.Min(min, max) - 0.01f, MathF.Max(min, max) + 0.01f);
        }

        Assert.InRange(lowest, restingAngle - 1f, restingAngle + 0.01f);
        // The flag starts unturned at (3, 5) with its anchor one unit to the left, so the pivot
        // must stay at (2, 5) and the body one unit from it.
        var tip = flag.Transform.TransformPoint(new Vector3(-1, 0, 0));
        Assert.True(Vector3.Distance(new Vector3(2, 5, 0), tip) < 1e-3f, $"the pivot moved to {tip}");
        Assert.Equal(1f, Vector2.Distance(new Vector2(2, 5), body.Position), 1e-3f);
    }

    [Fact]
    public void TriggersReportEnterAndExitAndSolidVolumesWithABodyReportACollision()
    {
        var s = new PhysicsScene();
        var zone = s.World.CreateObject("zone").AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(2, 2);
        zone.IsTrigger = true;
        var coin = s.World.CreateObject("coin");
        coin.Transform.Position = new Vector3(-3, 0, 0);
        coin.AddComponent<CircleCollider2D>().Radius = 0.25f;
        coin.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var wall = s.World.CreateObject("wall");
        wall.Transform.Position = new Vector3(0.8f, 0, 0);
        wall.AddComponent<BoxCollider2D>();
        var coinLog = PhysicsScene.Log(coin.GetComponent<Collider2D>()!);
        var zoneLog = PhysicsScene.Log(zone);

        // Ten units a second for 16 steps of 0.02 is 3.2 units, enough to take the coin from -3
        // past the zone's edge at -1 and up to the wall.
        coin.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(10, 0);
        s.Steps(16);
        // Turning the zone off with the wall and the coin still inside must report an exit for
        // both. The wall comes first because it overlapped the zone from the start.
        zone.Enabled = false;
        s.Steps();

        Assert.Equal(new[] { "enter2D zone", "hit2D wall", "exit2D zone" }, coinLog.Events);
        Assert.Equal(new[] { "enter2D wall", "enter2D coin", "exit2D wall", "exit2D coin" }, zoneLog.Events);
    }
}
