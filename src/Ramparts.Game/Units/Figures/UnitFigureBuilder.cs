using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// Builds a humanoid unit figure of primitives: the rig and body, the equipment slots, the body centre, the
/// selection marker, the health bar, a box volume, and on the root a <see cref="FigureParts"/> directory, an
/// <see cref="Animator"/> playing the units' controller and a <see cref="FigurePoser"/>. The figure faces its
/// local +z; the unit code turns the root to face along x.
/// </summary>
public static class UnitFigureBuilder
{
    private static readonly Color SelectionColor = new(1f, 0.9f, 0.25f, 0.7f);

    /// <summary>A template that builds a fresh figure of this style for every copy.</summary>
    public static Template Template(string name, FigureStyle style, AnimatorController? controller = null) =>
        new(name, world => Build(world, style, name, controller));

    /// <summary>Builds the figure at the origin; <paramref name="controller"/> defaults to <see cref="UnitAnimations.Humanoid"/>.</summary>
    public static GameObject Build(World world, FigureStyle style, string name = "Figure", AnimatorController? controller = null, Transform? parent = null)
    {
        var root = world.CreateObject(name, parent);
        var palette = new FigurePalette(style);
        var body = new FigureBody(world, style, palette);
        body.Build(root.Transform);
        var equipment = new FigureEquipment(world, style, palette, body.Bones, body.ClothParts);
        equipment.Build(root.Transform);
        var parts = root.AddComponent<FigureParts>();
        Fill(parts, style, body, equipment);
        Markers(world, root.Transform, parts, style);
        AddVolume(root, parts);
        root.AddComponent<Animator>().Controller = controller ?? UnitAnimations.Humanoid;
        root.AddComponent<FigurePoser>();
        return root;
    }

    private static void Fill(FigureParts parts, FigureStyle style, FigureBody body, FigureEquipment equipment)
    {
        parts.Style = style;
        parts.bones = body.Bones;
        parts.bodyParts = body.ClothParts.ToArray();
        parts.slots = equipment.Slots.ToArray();
        parts.Skeleton = body.Bones[(int)FigureBone.Skeleton].GameObject;
        var height = FigureRig.Height * style.Height;
        parts.VolumeCenter = new Vector3(0, height * 0.5f, 0);
        parts.VolumeSize = new Vector3(0.6f * style.Bulk, 1f, 0.5f * style.Bulk) * new Vector3(style.Height, height, style.Height);
    }

    private static void Markers(World world, Transform root, FigureParts parts, FigureStyle style)
    {
        var height = FigureRig.Height * style.Height;
        parts.Center = FigureShapes.Joint(world, root, FigureParts.CenterName, new Vector3(0, height * 0.55f, 0));
        var marker = new Material("Selection", SelectionColor) { Unlit = true };
        var ring = style.Height * 1.3f;
        parts.Selection = FigureShapes.Part(world, root, FigureParts.SelectionName, MeshKind.Cylinder, marker, new Vector3(0, 0.03f, 0), new Vector3(ring, 0.04f, ring)).GameObject;
        parts.Selection.SetActive(false);
        parts.HealthBar = FigureShapes.Joint(world, root, FigureParts.HealthBarName, new Vector3(0, height + 0.35f, 0)).GameObject;
        var bar = parts.HealthBar.AddComponent<BarRenderer>();
        bar.Size = new Vector2(0.9f, 0.11f);
        parts.HealthBarRenderer = bar;
    }

    private static void AddVolume(GameObject root, FigureParts parts)
    {
        var volume = root.AddComponent<BoxCollider>();
        volume.Center = parts.VolumeCenter;
        volume.Size = parts.VolumeSize;
    }
}
