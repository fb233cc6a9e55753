/*
 * Turns a table of names and builder methods into templates for the castle hero's headgear and
 * capes. Register wraps each row through Piece, and a piece's meshes are made only when its
 * template is built: Piece creates a root object, marks it with a UnitItem type and passes its
 * transform to the row's builder. The builders hang primitive meshes on that root through Part,
 * and five of the helmets start from the same Dome. Positions are fixed numbers in the slot's
 * space with the face towards +z, so parts that touch have to be moved together.
 */
using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides.Castles;

/// <summary>
/// The helmets and capes the castle's hero wears: one helmet per level of the castle's income track, and the pieces
/// of the hero skins. Each is built in its slot's space (a helmet round the head joint, a cape hanging from the
/// shoulders) and keeps its own colours: the side's colour is the hero's cloth, not his finery.
/// </summary>
public static class HeroPieceTemplates
{
    /// <summary>
    /// These materials are made once and handed to every piece that names them, so a changed colour
    /// shows on several pieces: Crimson is the plume, the crown's gem, the great helm's cross and
    /// the red cape.
    /// </summary>
    private static readonly Material Leather = Solid("Leather", 0.45f, 0.3f, 0.17f);
    private static readonly Material Iron = Solid("Iron", 0.6f, 0.62f, 0.66f);
    private static readonly Material Steel = Solid("Steel", 0.82f, 0.84f, 0.88f);
    private static readonly Material Gold = Solid("Gold", 0.93f, 0.76f, 0.25f);
    private static readonly Material Bronze = Solid("Bronze", 0.7f, 0.5f, 0.26f);
    private static readonly Material Ivory = Solid("Ivory", 0.93f, 0.9f, 0.8f);
    private static readonly Material Slit = Solid("Slit", 0.08f, 0.08f, 0.1f);
    private static readonly Material Crimson = Solid("Crimson", 0.75f, 0.1f, 0.12f);
    private static readonly Material Hood = Solid("Hood", 0.2f, 0.12f, 0.26f);
    /// <summary>
    /// Unlit, unlike the materials made by Solid, so scene lighting does not darken the eyes under
    /// the hood.
    /// </summary>
    private static readonly Material Embers = new("Embers", new Color(1f, 0.45f, 0.9f)) { Unlit = true };
    private static readonly Material Fur = Solid("Fur", 0.86f, 0.84f, 0.8f);
    private static readonly Material Hide = Solid("Hide", 0.42f, 0.28f, 0.16f);
    private static readonly Material Night = Solid("Night", 0.1f, 0.1f, 0.12f);
    private static readonly Material Lining = Solid("Lining", 0.42f, 0.14f, 0.5f);

    /// <summary>
    /// A new helmet needs a builder and a row here. The name is both the template's key and the
    /// name of the built root object, so renaming a row breaks whatever asks for the old name.
    /// </summary>
    private static readonly (string Name, Action<World, Transform> Build)[] Helmets =
    [
        ("Items.HeroHelmet0", LeatherCap),
        ("Items.HeroHelmet1", NasalHelm),
        ("Items.HeroHelmet2", PlumedHelm),
        ("Items.HeroHelmet3", CrownHelm),
        ("Items.HeroHelmet.Crusader", GreatHelm),
        ("Items.HeroHelmet.Viking", HornedHelm),
        ("Items.HeroHelmet.Warlock", WarlockHood),
    ];

    private static readonly (string Name, Action<World, Transform> Build)[] Capes =
    [
        ("Items.HeroCape.Red", RedCape),
        ("Items.HeroCape.Fur", FurCape),
        ("Items.HeroCape.Black", BlackCape),
    ];

    public static void Register(TemplateLibrary templates)
    {
        foreach (var (name, build) in Helmets) templates.Register(Piece(name, ItemType.Helmet, build));
        foreach (var (name, build) in Capes) templates.Register(Piece(name, ItemType.Cape, build));
    }

    /// <summary>
    /// The builder only adds children under the root; the item type comes from the table the row
    /// stands in, so a cape listed among the helmets would be marked as a helmet.
    /// </summary>
    private static Template Piece(string name, ItemType type, Action<World, Transform> build) => new(name, world =>
    {
        var root = world.CreateObject(name);
        root.AddComponent<UnitItem>().Type = type;
        build(world, root.Transform);
        return root;
    });

    private static void LeatherCap(World w, Transform t)
    {
        Dome(w, t, Leather);
        Part(w, t, "Brim", MeshKind.Cylinder, Leather, new(0, 0.19f, 0), new(0.37f, 0.03f, 0.38f));
    }

    /// <summary>
    /// The nasal is centred at y = 0.15 and 0.12 tall, so it runs from 0.21, level with the brim,
    /// down to 0.09 in front of the face.
    /// </summary>
    private static void NasalHelm(World w, Transform t)
    {
        Dome(w, t, Iron);
        Part(w, t, "Brim", MeshKind.Cylinder, Iron, new(0, 0.19f, 0), new(0.37f, 0.035f, 0.38f));
        Part(w, t, "Nasal", MeshKind.Box, Iron, new(0, 0.15f, 0.17f), new(0.035f, 0.12f, 0.03f));
    }

    private static void PlumedHelm(World w, Transform t)
    {
        Dome(w, t, Steel);
        for (var side = -1; side <= 1; side += 2)
            Part(w, t, "Cheek guard", MeshKind.Box, Steel, new(side * 0.155f, 0.1f, 0.04f), new(0.03f, 0.15f, 0.13f));
        // The 80 degree turn about x lays the upright capsule almost flat, so the crest runs front
        // to back over the dome.
        Part(w, t, "Plume", MeshKind.Capsule, Crimson, new(0, 0.37f, -0.04f), new(0.07f, 0.15f, 0.07f), new(80, 0, 0));
    }

    private static void CrownHelm(World w, Transform t)
    {
        Dome(w, t, Gold);
        Part(w, t, "Circlet", MeshKind.Cylinder, Gold, new(0, 0.28f, 0), new(0.31f, 0.06f, 0.31f));
        for (var i = 0; i < 5; i++)
        {
            // Five points stand 72 degrees apart on a circle of radius 0.14. Point 0 has a = 0 and
            // lands at z = 0.14, straight above the gem; point 1 lands at about x = 0.133, z =
            // 0.043. Their feet, at y = 0.295, sink into the circlet, whose top is at 0.31.
            var a = i * MathF.Tau / 5f;
            Part(w, t, "Crown point", MeshKind.Cone, Gold, new(MathF.Sin(a) * 0.14f, 0.35f, MathF.Cos(a) * 0.14f), new(0.06f, 0.11f, 0.06f));
        }
        Part(w, t, "Gem", MeshKind.Sphere, Crimson, new(0, 0.28f, 0.16f), new(0.05f));
    }

    /// <summary>
    /// A closed cylinder replaces the dome. Its radius is 0.175, so the slit and the cross, centred
    /// at about that z, stand just proud of the front; moved further back they would vanish inside
    /// the steel.
    /// </summary>
    private static void GreatHelm(World w, Transform t)
    {
        Part(w, t, "Great helm", MeshKind.Cylinder, Steel, new(0, 0.17f, 0), new(0.35f, 0.37f, 0.35f));
        Part(w, t, "Eye slit", MeshKind.Box, Slit, new(0, 0.2f, 0.175f), new(0.22f, 0.025f, 0.02f));
        Part(w, t, "Cross", MeshKind.Box, Crimson, new(0, 0.1f, 0.176f), new(0.03f, 0.16f, 0.01f));
        Part(w, t, "Cross", MeshKind.Box, Crimson, new(0, 0.13f, 0.176f), new(0.14f, 0.03f, 0.01f));
    }

    private static void HornedHelm(World w, Transform t)
    {
        Dome(w, t, Iron);
        Part(w, t, "Band", MeshKind.Cylinder, Bronze, new(0, 0.19f, 0), new(0.36f, 0.05f, 0.37f));
        // Side is −1, then 1, which mirrors the horn. The negated angle tips each one outwards: at
        // side = 1 the turn is −50 degrees and the point leans towards +x.
        for (var side = -1; side <= 1; side += 2)
            Part(w, t, "Horn", MeshKind.Cone, Ivory, new(side * 0.2f, 0.3f, 0), new(0.07f, 0.22f, 0.07f), new(0, 0, -side * 50f));
    }

    private static void WarlockHood(World w, Transform t)
    {
        Part(w, t, "Hood", MeshKind.Sphere, Hood, new(0, 0.18f, -0.03f), new(0.38f, 0.34f, 0.4f));
        Part(w, t, "Hood point", MeshKind.Cone, Hood, new(0, 0.36f, -0.12f), new(0.2f, 0.3f, 0.2f), new(-35, 0, 0));
        // At this spot the hood's surface lies at about z = 0.163. The eyes are centred just
        // behind it with a radius of 0.0175, so only their fronts show; reshaping the hood means
        // placing them again.
        for (var side = -1; side <= 1; side += 2)
            Part(w, t, "Glowing eye", MeshKind.Sphere, Embers, new(side * 0.05f, 0.17f, 0.158f), new(0.035f));
    }

    /// <summary>
    /// Capes hang down from the slot's origin: half the cloak's height less 0.42 puts its top edge
    /// at y = 0.01, and the other two cloaks keep the same top edge.
    /// </summary>
    private static void RedCape(World w, Transform t)
    {
        Part(w, t, "Cloak", MeshKind.Box, Crimson, new(0, -0.42f, 0), new(0.5f, 0.86f, 0.035f));
        for (var side = -1; side <= 1; side += 2)
            Part(w, t, "Clasp", MeshKind.Sphere, Gold, new(side * 0.2f, 0, 0.02f), new(0.06f));
    }

    private static void FurCape(World w, Transform t)
    {
        Part(w, t, "Cloak", MeshKind.Box, Hide, new(0, -0.4f, 0), new(0.52f, 0.82f, 0.04f));
        Part(w, t, "Fur collar", MeshKind.Capsule, Fur, new(0, 0.02f, 0.03f), new(0.13f, 0.28f, 0.13f), new(0, 0, 90));
    }

    private static void BlackCape(World w, Transform t)
    {
        Part(w, t, "Cloak", MeshKind.Box, Night, new(0, -0.44f, 0), new(0.5f, 0.9f, 0.03f));
        // The lining lies on the +z side, from 0.017 to 0.027, clear of the cloak's face at 0.015
        // so the two surfaces do not flicker. It is smaller than the cloak, which leaves a black
        // border.
        Part(w, t, "Lining", MeshKind.Box, Lining, new(0, -0.42f, 0.022f), new(0.46f, 0.84f, 0.01f));
    }

    /// <summary>
    /// The dome spans y = 0.075 to 0.345. Brims, bands and the circlet are set by hand to stick out
    /// slightly from it, so resizing it can swallow them.
    /// </summary>
    private static void Dome(World w, Transform t, Material material) =>
        Part(w, t, "Dome", MeshKind.Sphere, material, new(0, 0.21f, -0.01f), new(0.34f, 0.27f, 0.35f));

    private static void Part(World w, Transform parent, string name, MeshKind mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var o = w.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        // Angles are in degrees; without any, the new object's own rotation is left alone.
        if (euler != Vector3.Zero) o.Transform.LocalRotation = MathUtil.FromEulerDegrees(euler);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    private static Material Solid(string name, float r, float g, float b) => new(name, new Color(r, g, b));
}
