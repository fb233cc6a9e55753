/*
 * Assembles a humanoid figure as a tree of joints with primitive meshes hung on them, sized by a
 * style and coloured from a palette. Build starts at the skeleton and works outwards through hips,
 * legs, spine, head and arms, because each joint needs its parent's transform to exist first. On
 * the way, Joint records every transform in Bones, and Cloth and ClothLimb collect their renderers
 * in ClothParts. Both are complete only once Build has returned.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;
using static Ramparts.Game.Units.Figures.FigureRig;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// Builds the rig of joints and the thirteen body parts on them. Cloth parts (torso, pelvis, upper arms, thighs)
/// are collected as the parts that take the side's colour; skin and boots keep theirs.
/// </summary>
internal sealed class FigureBody
{
    private readonly World world;
    private readonly FigureStyle style;
    private readonly FigurePalette palette;

    public FigureBody(World world, FigureStyle style, FigurePalette palette)
    {
        this.world = world;
        this.style = style;
        this.palette = palette;
    }

    /// <summary>
    /// Indexed by the numeric value of FigureBone, so the enum's values must stay contiguous from
    /// zero. Entries are null until Build fills them.
    /// </summary>
    public Transform[] Bones { get; } = new Transform[Enum.GetValues<FigureBone>().Length];
    public List<MeshRenderer> ClothParts { get; } = new();

    /// <summary>
    /// Meant for one call per instance: a second would overwrite Bones but append to ClothParts.
    /// </summary>
    public void Build(Transform root)
    {
        var skeleton = Joint(FigureBone.Skeleton, root, Vector3.Zero);
        // Height scales the whole rig evenly from here, so the lengths below are for a figure of
        // height 1. Bulk multiplies only widths, depths and sideways offsets: at 1.2 the pelvis is
        // 0.432 wide but still 0.2 tall.
        skeleton.LocalScale = new Vector3(style.Height);
        var hips = Joint(FigureBone.Hips, skeleton, new Vector3(0, HipsY, 0));
        Cloth(hips, "Pelvis", MeshKind.Box, Vector3.Zero, new Vector3(0.36f * style.Bulk, 0.2f, 0.24f * style.Bulk));
        Legs(hips);
        Torso(hips);
    }

    private void Torso(Transform hips)
    {
        var spine = Joint(FigureBone.Spine, hips, new Vector3(0, SpineY, 0));
        Cloth(spine, "Torso", MeshKind.Box, new Vector3(0, TorsoHeight * 0.5f, 0), new Vector3(0.42f * style.Bulk, TorsoHeight, TorsoDepth * style.Bulk));
        // Slightly wider and deeper than the torso (0.44 against 0.42 across), so the belt's faces
        // stand clear of the cloth.
        FigureShapes.Part(world, spine, "Belt", MeshKind.Box, palette.Leather, new Vector3(0, 0.03f, 0), new Vector3(0.44f * style.Bulk, 0.06f, (TorsoDepth + 0.02f) * style.Bulk));
        var head = Joint(FigureBone.Head, spine, new Vector3(0, NeckY, 0));
        FigureShapes.Part(world, head, "Face", MeshKind.Sphere, palette.Skin, new Vector3(0, HeadSize * 0.52f, 0), new Vector3(HeadSize));
        // The nose shows which way the figure looks when it is seen from the side.
        FigureShapes.Part(world, head, "Nose", MeshKind.Box, palette.Skin, new Vector3(0, HeadSize * 0.45f, HeadSize * 0.5f), new Vector3(0.05f, 0.07f, 0.08f));
        // Arms hang from the spine, so they follow when the torso leans; the legs hang from the
        // hips and do not.
        Arm(spine, FigureBone.UpperArmL, FigureBone.ForearmL, FigureBone.HandL, -1f);
        Arm(spine, FigureBone.UpperArmR, FigureBone.ForearmR, FigureBone.HandR, 1f);
    }

    private void Arm(Transform spine, FigureBone upper, FigureBone fore, FigureBone hand, float side)
    {
        var shoulder = Joint(upper, spine, new Vector3(side * ShoulderX * style.Bulk, ShoulderY, 0));
        ClothLimb(shoulder, "Sleeve", UpperArmLength + 0.04f, 0.13f * style.Bulk);
        var elbow = Joint(fore, shoulder, new Vector3(0, -UpperArmLength, 0));
        FigureShapes.Limb(world, elbow, "Lower arm", palette.Skin, ForearmLength + 0.04f, 0.11f * style.Bulk);
        // The hand is a bare joint with no mesh of its own here, reached through Bones.
        Joint(hand, elbow, new Vector3(0, -ForearmLength, 0));
    }

    private void Legs(Transform hips)
    {
        Leg(hips, FigureBone.ThighL, FigureBone.ShinL, -1f);
        Leg(hips, FigureBone.ThighR, FigureBone.ShinR, 1f);
    }

    private void Leg(Transform hips, FigureBone thigh, FigureBone shin, float side)
    {
        // A side of -1 puts the left leg at negative x, 1 the right at positive x.
        var hip = Joint(thigh, hips, new Vector3(side * HipJointX * style.Bulk, HipJointY, 0));
        ClothLimb(hip, "Thigh", ThighLength + 0.04f, 0.17f * style.Bulk);
        var knee = Joint(shin, hip, new Vector3(0, -ThighLength, 0));
        FigureShapes.Limb(world, knee, "Boot", palette.Leather, ShinLength, 0.14f * style.Bulk);
    }

    private Transform Joint(FigureBone bone, Transform parent, Vector3 position) =>
        Bones[(int)bone] = FigureShapes.Joint(world, parent, bone.ToString(), position);

    private void Cloth(Transform parent, string name, MeshKind mesh, Vector3 position, Vector3 size) =>
        ClothParts.Add(FigureShapes.Part(world, parent, name, mesh, palette.NewCloth(), position, size));

    private void ClothLimb(Transform joint, string name, float length, float thickness) =>
        ClothParts.Add(FigureShapes.Limb(world, joint, name, palette.NewCloth(), length, thickness));
}
