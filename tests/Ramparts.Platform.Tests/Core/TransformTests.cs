/*
 * Checks Euler angles, world placement under moved, turned or scaled parents, and the Version
 * number that tells a reader a transform has changed. Positions go through Near, because turning
 * and scaling leave small float errors that exact equality would reject.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void YawNinetyFacesPlusX()
    {
        var t = new TestWorld();
        var o = t.Object();
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, o.Transform.Forward);
        Assert.Equal(90f, o.Transform.EulerAngles.Y, 3);
        o.Transform.EulerAngles = new Vector3(0, -90, 0);
        Near(-Vector3.UnitX, o.Transform.Forward);
        // The sign must survive: -90 reads back as -90, not as 270.
        Assert.Equal(-90f, o.Transform.EulerAngles.Y, 3);
    }

    // Changes to an already changed parent stop short of its subtree; a child read in between must still see the next change.
    [Fact]
    public void ADescendantsVersionMovesOnAfterEveryChangeAboveItThatFollowsARead()
    {
        var t = new TestWorld();
        var root = t.Object("root");
        var middle = t.Object("middle", root.Transform);
        var leaf = t.Object("leaf", middle.Transform);
        var seen = leaf.Transform.Version;

        root.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // No read separates these two writes, so the second needn't reach the leaf's mark again,
        // but the leaf must still land on 2, not 1.
        root.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // Arguments are evaluated left to right, so the old value is compared with the new one,
        // which seen then keeps for the next check.
        Assert.NotEqual(seen, seen = leaf.Transform.Version);
        Near(new Vector3(2f, 0f, 0f), leaf.Transform.Position);

        middle.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        Assert.NotEqual(seen, seen = leaf.Transform.Version);
        // Reading the middle between the leaf's last read and the root's change must not keep that
        // change from the leaf.
        _ = middle.Transform.Version;
        root.Transform.LocalScale = new Vector3(2f);
        Assert.NotEqual(seen, seen = leaf.Transform.Version);
        // The middle's offset (0, 1, 0) is doubled by the root's scale and moved by its (2, 0, 0),
        // which gives (2, 2, 0).
        Near(new Vector3(2f, 2f, 0f), leaf.Transform.Position);
        Assert.Equal(seen, leaf.Transform.Version);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 170f, 5f)]
    [InlineData(0f, -90f, 0f)]
    public void EulerRoundTrips(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var e = MathUtil.ToEulerDegrees(q);
        var back = MathUtil.FromEulerDegrees(e);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. Comparing angles would fail where different angles describe one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{e}");
    }

    [Fact]
    public void ReparentingKeepsWorldPlacementAndNegativeScaleMirrors()
    {
        var t = new TestWorld();
        var parent = t.Object("p");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = t.Object("c");
        child.Transform.Position = new Vector3(1, 2, 3);
        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(1, 2, 3), child.Transform.Position);
        // Under a parent scaled by 2, keeping a world scale of 1 means the child's local scale has
        // to become 0.5.
        Near(Vector3.One, child.Transform.LossyScale);

        var mirror = t.Object("m");
        mirror.Transform.LocalScale = new Vector3(-1, 1, 1);
        var point = t.Object("pt", mirror.Transform);
        point.Transform.LocalPosition = new Vector3(2, 0, 0);
        // The parent's x scale of -1 turns the local 2 into -2.
        Near(new Vector3(-2, 0, 0), point.Transform.Position);
    }

    [Fact]
    public void MovingParentMovesChildren()
    {
        var t = new TestWorld();
        var parent = t.Object("p");
        var child = t.Object("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        parent.Transform.Position = new Vector3(3, 0, 0);
        Near(new Vector3(3, 1, 0), child.Transform.Position);
    }
}
