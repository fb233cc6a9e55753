/*
 * Checks how bodies move, land, stop at obstacles and respond to forces, using PhysicsScene to
 * build the world and ContactLog to see what was reported. Most tests set up volumes and a body,
 * run a fixed number of steps, and then compare both the resting place and the exact list of
 * events. Step counts leave enough time for the motion to finish, so shortening them or slowing a
 * body can make a test look before the contact happens. The last test measures allocation instead
 * and uses ContactCounter, since the strings of a ContactLog would themselves allocate.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;

namespace Ramparts.Platform.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Slack for resting positions and velocities, in world units; it has the same value as the
    /// step length but nothing ties the two together.
    /// </summary>
    private const float Tolerance = 0.02f;

    [Fact]
    public void FallingStoneLandsOnTheGroundAndBothReportTheContact()
    {
        var s = new PhysicsScene();
        var ground = s.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));
        var stone = s.Sphere("stone", new Vector3(2, 3, 0.5f), 0.25f);
        var body = s.Body(stone);
        var stoneLog = PhysicsScene.Log(stone);
        var groundLog = PhysicsScene.Log(ground);

        // Two seconds, while the fall of 2.75 units takes about 0.75; the remaining steps show
        // that lying on the ground does not report the hit again.
        s.Steps(100);

        Assert.Equal(new[] { "hit ground" }, stoneLog.Events);
        Assert.Equal(new[] { "hit stone" }, groundLog.Events);
        var (other, contact, relative) = stoneLog.Hits[0];
        Assert.Same(ground, other);
        AssertNear(new Vector3(2, 0, 0.5f), contact.Point);
        AssertNear(Vector3.UnitY, contact.Normal);
        // Falling 2.75 units gives about sqrt(2 * 9.81 * 2.75) = 7.3 units per second, so the
        // value must be taken before the contact stops the stone.
        Assert.InRange(relative.Y, -8f, -7f);
        // The normal points towards whichever object receives the callback: up for the stone, down
        // for the ground.
        AssertNear(-Vector3.UnitY, groundLog.Hits[0].Contact.Normal);
        AssertNear(new Vector3(2, 0.25f, 0.5f), body.Position);
        AssertNear(Vector3.Zero, body.Velocity);
    }

    /// <summary>
    /// At 30 units per second the missile moves 0.6 per step and at 60 it moves 1.2, while the wall
    /// is 0.05 thick. Testing for overlap at the end of a step would miss it, so the path between
    /// two positions has to be checked.
    /// </summary>
    [Theory]
    [InlineData(30f, false)]
    [InlineData(30f, true)]
    [InlineData(60f, true)]
    public void FastSmallMissileStopsAtAThinWall(float speed, bool boxShaped)
    {
        var s = new PhysicsScene();
        var wall = s.Box("wall", new Vector3(5, 0, 0), new Vector3(0.05f, 2, 2));
        Platform.Physics.Collider missile = boxShaped
            ? s.Box("missile", Vector3.Zero, new Vector3(0.05f, 0.05f, 0.05f))
            : s.Sphere("missile", Vector3.Zero, 0.03f);
        var body = s.Body(missile, new Vector3(speed, 0, 0), gravity: false);
        var log = PhysicsScene.Log(missile);

        s.Steps(25);

        Assert.Equal(new[] { "hit wall" }, log.Events);
        Assert.InRange(body.Position.X, 4.9f, 4.975f + Tolerance);
        // The wall's near face is at 4.975. The nearest wall point can have that x only if the
        // missile's centre has not entered the wall, which is tighter than the range above.
        Assert.True(wall.ClosestPoint(body.Position).X <= 4.975f + 1e-3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-50f)]
    public void TurnedArrowFlyingAlongItsLengthStopsWithItsTipAtTheWall(float pitch)
    {
        var s = new PhysicsScene();
        // The wall is 20 high because the steepest arrow is about 6 units off the axis when it
        // gets there: 5 * tan(50) = 5.96.
        s.Box("wall", new Vector3(5, 0, 0), new Vector3(0.05f, 20, 2));
        var arrow = s.Box("arrow", Vector3.Zero, new Vector3(0.6f, 0.04f, 0.04f));
        arrow.Transform.Rotation = MathUtil.Euler(0, 0, pitch);
        var heading = Vector3.Transform(Vector3.UnitX, arrow.Transform.Rotation);
        s.Body(arrow, heading * 32f, gravity: false);
        var log = PhysicsScene.Log(arrow);

        s.Steps(25);

        Assert.Equal(new[] { "hit wall" }, log.Events);
        // The bounds of the turned box give its foremost corner, so this measures the tip and not
        // the centre. It may stop a little short, but may enter the wall by a thousandth at most.
        Assert.InRange(arrow.Bounds.Max.X, 4.975f - Tolerance, 4.975f + 1e-3f);
    }

    [Fact]
    public void CopyOfAFlyingSpearGetsItsOwnBodyAndBothLand()
    {
        var s = new PhysicsScene();
        s.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));
        var spear = s.Box("spear", new Vector3(0, 2, 0), new Vector3(1, 0.1f, 0.1f));
        var blade = s.World.CreateObject("blade", spear.Transform).AddComponent<SphereCollider>();
        blade.IsTrigger = true;
        var body = s.Body(spear, new Vector3(2, 0, 0));
        Assert.Same(body, spear.AttachedRigidbody);
        // The blade has no body of its own and belongs to the one on its parent.
        Assert.Same(body, blade.AttachedRigidbody);
        s.Steps(5);

        // The copy is taken in mid-flight, after the original has a body in the simulation; it
        // must register a new one and not share the original's.
        var copy = s.World.Instantiate(spear.GameObject, new Vector3(-5, 2, 0), Quaternion.Identity);
        var copyBody = copy.GetComponent<Rigidbody>()!;
        var copyLog = PhysicsScene.Log(copy.GetComponent<Platform.Physics.Collider>()!);
        s.Steps(100);

        // The ground plus a shaft and a blade for each of the two spears.
        Assert.Equal(5, s.Physics.VolumeCount);
        Assert.Equal(2, s.Physics.BodyCount);
        Assert.Same(copyBody, copy.GetComponent<Platform.Physics.Collider>()!.AttachedRigidbody);
        // The copied blade has to point at the copied body; a reference carried over from the
        // original would fail here.
        Assert.Same(copyBody, copy.Transform.GetChild(0).GameObject.GetComponent<Platform.Physics.Collider>()!.AttachedRigidbody);
        // Half the shaft's height of 0.1, so the spear lies on the ground at y = 0.
        Assert.Equal(0.05f, body.Position.Y, Tolerance);
        Assert.Equal(0.05f, copyBody.Position.Y, Tolerance);
        Assert.Equal(new[] { "hit ground" }, copyLog.Events);
    }

    [Fact]
    public void MissileSlidesAlongTheGroundAfterLandingAndStopsAtTheCastleWall()
    {
        var s = new PhysicsScene();
        s.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));
        s.Box("castle", new Vector3(6, 2, 0), new Vector3(2, 4, 4));
        var stone = s.Sphere("stone", new Vector3(0, 1, 0), 0.2f);
        var body = s.Body(stone, new Vector3(8, 0, 0));
        var log = PhysicsScene.Log(stone);

        s.Steps(60);

        Assert.Equal(new[] { "hit ground", "hit castle" }, log.Events);
        // The castle's face is at 6 - 1 = 5 and the stone's radius is 0.2, so it rests at 4.8.
        // Getting there needs the landing to remove only the downward speed and keep the sideways
        // one.
        AssertNear(new Vector3(4.8f, 0.2f, 0), body.Position);
    }

    /// <summary>
    /// With a push of 4 on mass 2, Impulse divides by mass (2), VelocityChange uses the value as it
    /// is (4), Force divides by mass and scales by the step (0.04), and Acceleration scales by the
    /// step alone (0.08).
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    [InlineData(ForceMode.Force, 4f / 2f * PhysicsScene.Step)]
    [InlineData(ForceMode.Acceleration, 4f * PhysicsScene.Step)]
    public void ForceModesChangeVelocityByMassAndStep(ForceMode mode, float expectedSpeed)
    {
        var s = new PhysicsScene();
        var body = s.Body(s.Sphere("arrow", Vector3.Zero, 0.1f), gravity: false);
        body.Mass = 2f;

        body.AddForce(new Vector3(4, 0, 0), mode);
        s.Steps();

        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-5f);
        // The position moves by the new speed within the same step, so velocity has to be updated
        // before position.
        Assert.Equal(expectedSpeed * PhysicsScene.Step, body.Position.X, 1e-5f);
    }

    [Fact]
    public void KinematicBodyStopsDeadMovesOnlyWhereToldAndPushesDynamicBodiesAside()
    {
        var s = new PhysicsScene();
        var arrow = s.Body(s.Box("arrow", Vector3.Zero, new Vector3(0.6f, 0.1f, 0.1f)), new Vector3(10, 5, 0));
        // Switching to kinematic must drop the velocity given above and stop gravity from acting,
        // hence the exact zeros after five steps.
        arrow.IsKinematic = true;
        var crate = s.Body(s.Box("crate", new Vector3(3, 0, 0), Vector3.One), gravity: false);

        s.Steps(5);
        Assert.Equal(Vector3.Zero, arrow.Position);
        Assert.Equal(Vector3.Zero, arrow.Velocity);

        // The move is carried out by the next step, and the velocity is worked out from it: 2.6 /
        // 0.02 = 130.
        arrow.MovePosition(new Vector3(2.6f, 0, 0));
        s.Steps();
        Assert.Equal(new Vector3(2.6f, 0, 0), arrow.Position);
        Assert.Equal(2.6f / PhysicsScene.Step, arrow.Velocity.X, 1e-3f);
        // The arrow's tip ends at 2.6 + 0.3 = 2.9, inside the crate that began at 2.5, so the
        // crate is pushed until its near face is at 2.9 and its centre at 3.4.
        Assert.Equal(2.6f + 0.3f + 0.5f, crate.Position.X, 1e-3f);
    }

    [Fact]
    public void InvalidForcesAndMassAreRefusedWithAWarning()
    {
        var s = new PhysicsScene();
        var body = s.Body(s.Sphere("stone", Vector3.Zero, 0.1f), gravity: false);
        body.Mass = -3f;
        body.AddForce(new Vector3(float.NaN, 0, 0), ForceMode.Impulse);
        s.Steps();

        Assert.True(body.Mass > 0f);
        Assert.Equal(Vector3.Zero, body.Position);
        // One warning covers both bad values; the body also stays put, so the NaN did not reach
        // its velocity.
        Assert.Equal(1, s.World.Log.WarningCount);
    }

    [Fact]
    public void BodyAtRestInsideTriggersAllocatesNothingPerStep()
    {
        var s = new PhysicsScene();
        s.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));
        var crate = s.Body(s.Box("crate", new Vector3(0, 0.6f, 0), Vector3.One));
        s.Box("watch", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var counter = s.Sphere("mine", new Vector3(1, 0, 0), 1f, trigger: true).GameObject.AddComponent<ContactCounter>();
        // Four seconds let the crate drop its last 0.1 and settle, and let the enters happen
        // before measuring starts.
        s.Steps(200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        s.Steps(500);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The watch volume counts too, so two triggers that overlap do report each other.
        Assert.Equal(3, counter.Enters); // ground, crate and the watch volume
        Assert.Equal(0, counter.Exits);
        Assert.Equal(0.5f, crate.Position.Y, 0.02f);
    }

    /// <summary>
    /// Counts in plain fields so that the handlers add nothing to the measured allocation.
    /// </summary>
    private sealed class ContactCounter : Platform.Core.Component
    {
        public int Enters, Stays, Exits;
        protected internal override void OnTriggerEnter(Platform.Physics.Collider other) => Enters++;
        protected internal override void OnTriggerStay(Platform.Physics.Collider other) => Stays++;
        protected internal override void OnTriggerExit(Platform.Physics.Collider other) => Exits++;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= Tolerance, $"expected {expected}, was {actual}");
}
