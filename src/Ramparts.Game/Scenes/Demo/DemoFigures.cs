/*
 * Builds soldiers whose limbs can swing. Build makes a root with a DemoWalker and hands it the
 * pivots of both legs and both arms, while body, head and helmet hang rigidly from the root.
 * Materials for skin, steel and trousers belong to the instance and are shared by the soldiers it
 * builds; the coat comes from the caller.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes.Demo;

/// <summary>Builds walking soldiers of eight primitive parts: legs, body, head, helmet, arms and a sword.</summary>
internal sealed class DemoFigures
{
    private readonly Material skin = Shapes.Solid("Skin", 0.93f, 0.76f, 0.62f);
    private readonly Material steel = Shapes.Solid("Steel", 0.72f, 0.74f, 0.78f);
    private readonly Material trousers = Shapes.Solid("Trousers", 0.28f, 0.22f, 0.18f);

    public GameObject Build(World world, Transform? parent, Vector3 position, bool facesRight, Material coat, Color? barColor)
    {
        var root = world.CreateObject(facesRight ? "Soldier (left side)" : "Soldier (right side)", parent);
        // The position is relative to the parent, and so a world position only when parent is
        // null.
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0, facesRight ? 90 : -90, 0);
        var walker = root.AddComponent<DemoWalker>();
        // The hip sits at 0.8 and the leg is 0.8 long, so the foot just reaches the ground at y =
        // 0.
        walker.LeftLeg = Limb(world, root, "Left leg", new Vector3(-0.12f, 0.8f, 0), new Vector3(0.17f, 0.8f, 0.2f), trousers);
        walker.RightLeg = Limb(world, root, "Right leg", new Vector3(0.12f, 0.8f, 0), new Vector3(0.17f, 0.8f, 0.2f), trousers);
        Shapes.Part(world, root.Transform, "Body", MeshKind.Box, coat, new Vector3(0, 1.12f, 0), new Vector3(0.46f, 0.64f, 0.3f));
        Shapes.Part(world, root.Transform, "Head", MeshKind.Sphere, skin, new Vector3(0, 1.62f, 0), new Vector3(0.34f, 0.34f, 0.34f));
        Shapes.Part(world, root.Transform, "Helmet", MeshKind.Cone, steel, new Vector3(0, 1.84f, 0), new Vector3(0.38f, 0.26f, 0.38f));
        walker.LeftArm = Limb(world, root, "Left arm", new Vector3(-0.31f, 1.38f, 0), new Vector3(0.13f, 0.56f, 0.15f), coat);
        walker.RightArm = Limb(world, root, "Right arm", new Vector3(0.31f, 1.38f, 0), new Vector3(0.13f, 0.56f, 0.15f), coat);
        // Parented to the right arm's pivot, not the root, so the sword swings with the arm.
        Shapes.Part(world, walker.RightArm, "Sword", MeshKind.Box, steel, new Vector3(0, -0.5f, 0.3f), new Vector3(0.05f, 0.05f, 0.75f));
        // Without a bar colour no bar is made and the walker's Bar is left unset.
        if (barColor is { } fill) walker.Bar = Bar(world, root, fill);
        return root;
    }

    private static Transform Limb(World world, GameObject root, string name, Vector3 joint, Vector3 size, Material material)
    {
        // The pivot sits at the joint and the box hangs half its length below it, so turning the
        // pivot swings the limb from its upper end; turning the box itself would spin it about its
        // middle.
        var pivot = Shapes.Pivot(world, root.Transform, name, joint);
        Shapes.Part(world, pivot.Transform, name + " part", MeshKind.Box, material, new Vector3(0, -size.Y * 0.5f, 0), size);
        return pivot.Transform;
    }

    private static BarRenderer Bar(World world, GameObject root, Color fill)
    {
        var o = world.CreateObject("Health bar", root.Transform);
        o.Transform.LocalPosition = new Vector3(0, 2.3f, 0);
        var bar = o.AddComponent<BarRenderer>();
        bar.Size = new Vector2(0.8f, 0.11f);
        bar.FillColor = fill;
        // A random fill makes the soldiers look unevenly wounded. It draws from the world's random
        // stream, so adding or removing bars shifts later draws.
        bar.Fill = world.Random.Range(0.3f, 1f);
        return bar;
    }
}
