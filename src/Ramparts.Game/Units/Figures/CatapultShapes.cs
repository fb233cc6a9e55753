using System.Numerics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>One catapult part's shape: the primitive, its look, where it sits and its size.</summary>
public readonly record struct CatapultPartShape(MeshKind Mesh, Material Material, Vector3 Position, Vector3 Size, Vector3 Euler = default);

/// <summary>
/// The shapes of the catapult's parts at an upgrade level. The frame gets iron bands, then dark wood and bigger
/// wheels, then gilding; the arm grows longer and its bucket bigger and metal-bound.
/// </summary>
internal static class CatapultShapes
{
    public static readonly Vector3 PivotAt = new(0, 0.78f, 0.3f);
    public static readonly Vector3 BucketAt = new(0, 0.1f, -1.6f);

    public static CatapultPartShape[] Frame(ItemLook look)
    {
        // Heavier, darker timbers up the levels; the uprights are iron-shod from level 1, the stop beam gilded from level 2.
        var beam = look.Tier >= 2 ? 0.16f : 0.13f;
        var upright = look.Tier >= 1 ? look.Trim : look.Wood;
        return
        [
            new(MeshKind.Box, look.Wood, new Vector3(-0.45f, 0.5f, -0.2f), new Vector3(beam, beam, 2.3f)),
            new(MeshKind.Box, look.Wood, new Vector3(0.45f, 0.5f, -0.2f), new Vector3(beam, beam, 2.3f)),
            new(MeshKind.Box, upright, new Vector3(-0.45f, 1.1f, 0.45f), new Vector3(beam, 1.25f, beam), new Vector3(-14, 0, 0)),
            new(MeshKind.Box, upright, new Vector3(0.45f, 1.1f, 0.45f), new Vector3(beam, 1.25f, beam), new Vector3(-14, 0, 0)),
            new(MeshKind.Box, look.Tier >= 2 ? look.Gold : look.Wood, new Vector3(0, 1.68f, 0.6f), new Vector3(1.05f, beam, beam)),
        ];
    }

    public static CatapultPartShape Wheel(ItemLook look)
    {
        var diameter = look.Tier >= 2 ? 0.78f : 0.66f;
        return new(MeshKind.Cylinder, look.Tier >= 1 ? look.Trim : look.Leather, Vector3.Zero, new Vector3(diameter, 0.1f, diameter), new Vector3(0, 0, 90));
    }

    public static Vector3 WheelAt(int i) => new(i % 2 == 0 ? -0.58f : 0.58f, 0.36f, i < 2 ? 0.65f : -0.95f);

    public static CatapultPartShape ArmShape(ItemLook look)
    {
        var length = 1.7f + 0.1f * look.Tier;
        return new(MeshKind.Box, look.Wood, new Vector3(0, 0, -length * 0.5f + 0.1f), new Vector3(0.13f, 0.13f, length));
    }

    public static CatapultPartShape BucketShape(ItemLook look)
    {
        var size = 0.4f * look.Grow(0.08f);
        return new(MeshKind.Cylinder, look.Tier >= 1 ? look.Trim : look.Wood, Vector3.Zero, new Vector3(size, 0.16f, size));
    }
}
