/*
 * Checks the shapes, box-face choice and camera matrices that drawing depends on, with plain
 * arithmetic and no window. The mesh tests build each shape through MeshFactory and examine its
 * vertices and triangle order. The others compare BoxFaces with a known list of faces, and
 * ViewMatrices with the camera's own projection.
 */
using System.Numerics;
using Ramparts.Desktop.Rendering;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Host.Tests;

public class GeometryTests
{
    [Theory]
    [InlineData(MeshKind.Box, ShapeDetail.Full)]
    [InlineData(MeshKind.Sphere, ShapeDetail.Full)]
    [InlineData(MeshKind.Cylinder, ShapeDetail.Full)]
    [InlineData(MeshKind.Capsule, ShapeDetail.Full)]
    [InlineData(MeshKind.Cone, ShapeDetail.Full)]
    [InlineData(MeshKind.Quad, ShapeDetail.Full)]
    [InlineData(MeshKind.Sphere, ShapeDetail.Coarse)]
    [InlineData(MeshKind.Capsule, ShapeDetail.Coarse)]
    [InlineData(MeshKind.Cylinder, ShapeDetail.Tiny)]
    [InlineData(MeshKind.Capsule, ShapeDetail.Tiny)]
    [InlineData(MeshKind.Cone, ShapeDetail.Tiny)]
    public void TrianglesAreStoredReversedFromOutwardSoTheMirroredViewShowsTheirFronts(MeshKind kind, ShapeDetail detail)
    {
        var mesh = MeshFactory.Build(kind, detail);
        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2]);
            // The cross product gives the direction the stored order a, b, c faces, and its length
            // is twice the triangle's area.
            var stored = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle with practically no area has no usable direction, so its sign would be
            // rounding noise.
            if (stored.LengthSquared() < 1e-12f) continue;
            // The sum needs no normalising, since only the sign of the dot product matters. A
            // negative sign means the stored order is the reverse of outward.
            var outward = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(stored, outward) < 0, $"{kind} triangle {t} faces inward after the mirror");
        }
    }

    [Theory]
    [InlineData(MeshKind.Box, ShapeDetail.Full, 0.5f, 0.5f)]
    [InlineData(MeshKind.Sphere, ShapeDetail.Full, 0.5f, 0.5f)]
    [InlineData(MeshKind.Cylinder, ShapeDetail.Full, 0.5f, 0.5f)]
    [InlineData(MeshKind.Cone, ShapeDetail.Full, 0.5f, 0.5f)]
    [InlineData(MeshKind.Capsule, ShapeDetail.Full, 0.5f, 1f)]
    [InlineData(MeshKind.Sphere, ShapeDetail.Coarse, 0.5f, 0.5f)]
    [InlineData(MeshKind.Capsule, ShapeDetail.Coarse, 0.5f, 1f)]
    [InlineData(MeshKind.Sphere, ShapeDetail.Tiny, 0.5f, 0.5f)]
    [InlineData(MeshKind.Capsule, ShapeDetail.Tiny, 0.5f, 1f)]
    public void ShapesHaveTheDocumentedSizeAtEveryDetail(MeshKind kind, ShapeDetail detail, float halfWidth, float halfHeight)
    {
        var mesh = MeshFactory.Build(kind, detail);
        // Collects the largest distance from the origin on each axis, whichever side it lies on. A
        // capsule must reach 0.5 across and 1 up, so it is 2 high in all, at each detail level.
        var max = Vector3.Zero;
        foreach (var p in mesh.Positions) max = Vector3.Max(max, Vector3.Abs(p));
        Assert.Equal(halfWidth, max.X, 3);
        Assert.Equal(halfHeight, max.Y, 3);
    }

    // Faces a merged box leaves out must be those the eye cannot see: from the left and in front, only -x and -z show.
    [Theory]
    [InlineData(-10f, 0f, -10f, "-x -z")]
    [InlineData(0f, 0f, -10f, "-z")]
    [InlineData(0f, 20f, 0.2f, "+y")]
    [InlineData(3f, -4f, 9f, "+x -y +z")]
    public void ABoxShowsTheEyeTheFacesOnItsSide(float x, float y, float z, string expected)
    {
        var model = Matrix4x4.CreateScale(2f, 1f, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0f, 0f) * Matrix4x4.CreateTranslation(1f, 0f, 0f);
        var names = new[] { "+x", "-x", "+y", "-y", "+z", "-z" };
        // The offset gets the box's yaw but not its translation, so the test's x, y and z run
        // along the box's own axes. In the third case z is 0.2, short of the +z face at 0.25 (half
        // of the 0.5 scale), so only +y shows.
        var toEye = Vector3.Transform(new Vector3(x, y, z), Matrix4x4.CreateFromYawPitchRoll(0.3f, 0f, 0f));
        var shown = Enumerable.Range(0, BoxFaces.Count).Where(f => BoxFaces.TowardsEye(model, f, toEye)).Select(f => names[f]);
        Assert.Equal(expected, string.Join(" ", shown));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGpuMatricesPutPointsWhereTheCameraSaysTheyAre(bool orthographic)
    {
        // The world is needed only because a camera is a component of an object.
        var world = new World(new WorldOptions { Log = new Log(console: false) });
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3, 4, -12);
        camera.Transform.EulerAngles = new Vector3(10, -20, 0);
        camera.Orthographic = orthographic;
        foreach (var point in new[] { new Vector3(0, 0, 0), new Vector3(5, -2, 8), new Vector3(-4, 6, 20) })
        {
            var ndc = ViewMatrices.ToNdc(camera, point);
            var viewport = camera.WorldToViewportPoint(point);
            // Normalised coordinates run from -1 to 1 and viewport ones from 0 to 1, so x = 0 maps
            // to 0.5. Y is also flipped: 1 in normalised coordinates is 0 in the viewport.
            Assert.Equal(viewport.X, (ndc.X + 1) / 2, 3);
            Assert.Equal(viewport.Y, (1 - ndc.Y) / 2, 3);
            // Depth must fall within -1 to 1, or the point would be clipped.
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }
}
