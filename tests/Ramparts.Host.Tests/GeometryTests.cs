using System.Numerics;
using Ramparts.Desktop.Rendering;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Host.Tests;

public class GeometryTests
{
    [Theory]
    [InlineData(MeshKind.Box)]
    [InlineData(MeshKind.Sphere)]
    [InlineData(MeshKind.Cylinder)]
    [InlineData(MeshKind.Capsule)]
    [InlineData(MeshKind.Cone)]
    [InlineData(MeshKind.Quad)]
    public void TrianglesAreStoredReversedFromOutwardSoTheMirroredViewShowsTheirFronts(MeshKind kind)
    {
        var mesh = MeshFactory.Build(kind);
        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2]);
            var stored = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (stored.LengthSquared() < 1e-12f) continue;
            var outward = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(stored, outward) < 0, $"{kind} triangle {t} faces inward after the mirror");
        }
    }

    [Theory]
    [InlineData(MeshKind.Box, 0.5f, 0.5f)]
    [InlineData(MeshKind.Sphere, 0.5f, 0.5f)]
    [InlineData(MeshKind.Cylinder, 0.5f, 0.5f)]
    [InlineData(MeshKind.Cone, 0.5f, 0.5f)]
    [InlineData(MeshKind.Capsule, 0.5f, 1f)]
    public void ShapesHaveTheDocumentedSize(MeshKind kind, float halfWidth, float halfHeight)
    {
        var mesh = MeshFactory.Build(kind);
        var max = Vector3.Zero;
        foreach (var p in mesh.Positions) max = Vector3.Max(max, Vector3.Abs(p));
        Assert.Equal(halfWidth, max.X, 3);
        Assert.Equal(halfHeight, max.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGpuMatricesPutPointsWhereTheCameraSaysTheyAre(bool orthographic)
    {
        var world = new World(new WorldOptions { Log = new Log(console: false) });
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3, 4, -12);
        camera.Transform.EulerAngles = new Vector3(10, -20, 0);
        camera.Orthographic = orthographic;
        foreach (var point in new[] { new Vector3(0, 0, 0), new Vector3(5, -2, 8), new Vector3(-4, 6, 20) })
        {
            var ndc = ViewMatrices.ToNdc(camera, point);
            var viewport = camera.WorldToViewportPoint(point);
            Assert.Equal(viewport.X, (ndc.X + 1) / 2, 3);
            Assert.Equal(viewport.Y, (1 - ndc.Y) / 2, 3);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }
}
