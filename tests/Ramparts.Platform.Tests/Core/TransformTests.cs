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
        Assert.Equal(-90f, o.Transform.EulerAngles.Y, 3);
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
        Near(Vector3.One, child.Transform.LossyScale);

        var mirror = t.Object("m");
        mirror.Transform.LocalScale = new Vector3(-1, 1, 1);
        var point = t.Object("pt", mirror.Transform);
        point.Transform.LocalPosition = new Vector3(2, 0, 0);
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
