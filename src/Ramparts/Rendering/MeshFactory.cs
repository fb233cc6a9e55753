using System.Numerics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// Low-poly versions of the built-in shapes. Software OpenGL pays for every triangle it sets up, on the thread
/// that draws (a 120-triangle sphere on 500 heads cost 4.4 ms, the 64-triangle one 1.8 ms), so round shapes have
/// eight sides, and coarser ones stand in for shapes that cover only a few pixels (<see cref="ShapeDetail"/>); the
/// sizes follow <see cref="MeshKind"/>.
/// </summary>
public static class MeshFactory
{
    public const int RoundSides = 8;
    /// <summary>Even, so that a ring runs round the equator and the sphere is its full width.</summary>
    public const int SphereRings = 6;

    public static MeshData Build(MeshKind kind) => Build(kind, ShapeDetail.Full);

    public static MeshData Build(MeshKind kind, ShapeDetail detail)
    {
        var (sides, rings) = Round(detail);
        return kind switch
        {
            MeshKind.Box => Box(),
            MeshKind.Sphere => Capsule(0f, sides, rings),
            MeshKind.Cylinder => Cylinder(sides),
            MeshKind.Capsule => Capsule(0.5f, sides, rings),
            MeshKind.Cone => Cone(sides),
            _ => Quad(),
        };
    }

    /// <summary>Sides round the axis and rings from pole to pole of the round shapes at each detail.</summary>
    private static (int Sides, int Rings) Round(ShapeDetail detail) => detail switch
    {
        ShapeDetail.Coarse => (6, 4),
        ShapeDetail.Tiny => (4, 2),
        _ => (RoundSides, SphereRings),
    };

    public static MeshData Box()
    {
        var mesh = new MeshData();
        Face(mesh, Vector3.UnitX, Vector3.UnitY);
        Face(mesh, -Vector3.UnitX, Vector3.UnitY);
        Face(mesh, Vector3.UnitY, Vector3.UnitZ);
        Face(mesh, -Vector3.UnitY, Vector3.UnitZ);
        Face(mesh, Vector3.UnitZ, Vector3.UnitY);
        Face(mesh, -Vector3.UnitZ, Vector3.UnitY);
        return mesh;
    }

    /// <summary>A 1×1 square in the xy plane facing -z, the picture upright for a camera looking along +z.</summary>
    public static MeshData Quad()
    {
        var mesh = new MeshData();
        var n = -Vector3.UnitZ;
        var a = mesh.AddVertex(new(-0.5f, -0.5f, 0), n, new(0, 1));
        var b = mesh.AddVertex(new(0.5f, -0.5f, 0), n, new(1, 1));
        var c = mesh.AddVertex(new(0.5f, 0.5f, 0), n, new(1, 0));
        var d = mesh.AddVertex(new(-0.5f, 0.5f, 0), n, new(0, 0));
        // Seen from -z, a→b→c→d runs clockwise in a left-handed view, counter-clockwise by the right-hand rule about -z.
        mesh.AddOutwardQuad(a, d, c, b);
        return mesh;
    }

    private static void Face(MeshData mesh, Vector3 normal, Vector3 up)
    {
        var right = Vector3.Cross(up, normal);
        var centre = normal * 0.5f;
        var a = mesh.AddVertex(centre - right * 0.5f - up * 0.5f, normal, new(0, 1));
        var b = mesh.AddVertex(centre + right * 0.5f - up * 0.5f, normal, new(1, 1));
        var c = mesh.AddVertex(centre + right * 0.5f + up * 0.5f, normal, new(1, 0));
        var d = mesh.AddVertex(centre - right * 0.5f + up * 0.5f, normal, new(0, 0));
        mesh.AddOutwardQuad(a, b, c, d);
    }

    /// <summary>A sphere of diameter 1, stretched by <paramref name="halfStretch"/> above and below the equator (a capsule).</summary>
    private static MeshData Capsule(float halfStretch, int sides, int rings)
    {
        var mesh = new MeshData();
        var perRow = sides + 1;
        var rows = halfStretch > 0 ? rings + 2 : rings + 1;
        for (var row = 0; row < rows; row++)
        {
            var (ring, shift) = CapsuleRow(row, rings, halfStretch);
            var polar = MathF.PI * ring / rings;
            for (var s = 0; s <= sides; s++)
            {
                var azimuth = 2f * MathF.PI * s / sides;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                mesh.AddVertex(normal * 0.5f + new Vector3(0, shift, 0), normal, new((float)s / sides, (float)row / (rows - 1)));
            }
        }
        for (var row = 0; row < rows - 1; row++)
            for (var s = 0; s < sides; s++)
            {
                var a = (ushort)(row * perRow + s);
                var b = (ushort)(a + perRow);
                // Rows run from the top down and azimuth turns from +x towards +z: outward is a, a+1, b+1, b.
                // At the poles one side of the quad has no length; its empty triangle would still cost setup.
                if (row > 0) mesh.AddOutwardTriangle(a, (ushort)(a + 1), (ushort)(b + 1));
                if (row < rows - 2) mesh.AddOutwardTriangle(a, (ushort)(b + 1), b);
            }
        return mesh;
    }

    /// <summary>The ring of latitude of a row, and how far the row is moved up or down to open the capsule's middle.</summary>
    private static (int Ring, float Shift) CapsuleRow(int row, int rings, float halfStretch)
    {
        if (halfStretch <= 0) return (row, 0f);
        var half = rings / 2;
        return row <= half ? (row, halfStretch) : (row - 1, -halfStretch);
    }

    private static MeshData Cylinder(int sides)
    {
        var mesh = new MeshData();
        Wall(mesh, 0.5f, 0.5f, sides);
        Cap(mesh, 0.5f, Vector3.UnitY, sides);
        Cap(mesh, -0.5f, -Vector3.UnitY, sides);
        return mesh;
    }

    private static MeshData Cone(int sides)
    {
        var mesh = new MeshData();
        Wall(mesh, 0.5f, 0f, sides);
        Cap(mesh, -0.5f, -Vector3.UnitY, sides);
        return mesh;
    }

    /// <summary>The side of a cylinder or cone from y = -0.5 (radius <paramref name="bottom"/>) to 0.5 (radius <paramref name="top"/>).</summary>
    private static void Wall(MeshData mesh, float bottom, float top, int sides)
    {
        var slope = bottom - top;
        var first = mesh.VertexCount;
        for (var s = 0; s <= sides; s++)
        {
            var azimuth = 2f * MathF.PI * s / sides;
            var around = new Vector3(MathF.Cos(azimuth), 0, MathF.Sin(azimuth));
            var normal = around + new Vector3(0, slope, 0);
            var u = (float)s / sides;
            mesh.AddVertex(around * bottom + new Vector3(0, -0.5f, 0), normal, new(u, 1));
            mesh.AddVertex(around * MathF.Max(top, 1e-4f) + new Vector3(0, 0.5f, 0), normal, new(u, 0));
        }
        for (var s = 0; s < sides; s++)
        {
            var a = (ushort)(first + s * 2);
            // Azimuth turns from +x towards +z, so seen from outside the next column lies to the left.
            mesh.AddOutwardQuad(a, (ushort)(a + 1), (ushort)(a + 3), (ushort)(a + 2));
        }
    }

    private static void Cap(MeshData mesh, float y, Vector3 normal, int sides)
    {
        var centre = mesh.AddVertex(new Vector3(0, y, 0), normal, new(0.5f, 0.5f));
        var first = mesh.VertexCount;
        for (var s = 0; s <= sides; s++)
        {
            var azimuth = 2f * MathF.PI * s / sides;
            var p = new Vector3(MathF.Cos(azimuth) * 0.5f, y, MathF.Sin(azimuth) * 0.5f);
            mesh.AddVertex(p, normal, new(0.5f + p.X, 0.5f + p.Z));
        }
        for (var s = 0; s < sides; s++)
        {
            var a = (ushort)(first + s);
            var b = (ushort)(a + 1);
            if (normal.Y > 0) mesh.AddOutwardTriangle(centre, b, a);
            else mesh.AddOutwardTriangle(centre, a, b);
        }
    }
}
