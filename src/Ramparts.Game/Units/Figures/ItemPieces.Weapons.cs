/*
 * Assembles weapon models out of primitive meshes, one builder per weapon, in the space of the
 * slot transform it is given. Each builder turns the look's tier into a few lengths, then places
 * parts from them, adding extra parts as tier thresholds are passed. ItemLook clamps the tier to 0
 * to 3, so the formulas and the tests for tier 3 need no range checks. The returned point comes
 * from the same lengths as the parts, so a change to a weapon's proportions must be carried into
 * its return value.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The equipment pieces of the upgrade levels, built in their slot's space like the figure's own pieces (a weapon
/// sticks out of the fist along +z). Each level looks different: longer, broader, better metal, gold at the top.
/// The weapon builders return the weapon's tip.
/// </summary>
internal static partial class ItemPieces
{
    /// <summary>
    /// Passes straight through to the shared part builder, with no rotation unless euler angles (in
    /// degrees) are given. The wear builders keep the returned renderer when a part is to take the
    /// side's colour; the weapon builders drop it, so no weapon part joins that list.
    /// </summary>
    private static MeshRenderer Part(World world, Transform slot, string name, MeshKind mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        FigureShapes.Part(world, slot, name, mesh, material, position, size, euler);

    /// <summary>
    /// The blade starts at z 0.1 at every tier and grows only forward, so the hilt stays put in the
    /// fist. The returned z runs from 0.69 at tier 0 (length 0.55) to 0.93 at tier 3 (length 0.79).
    /// </summary>
    public static Vector3 Sword(World world, Transform slot, ItemLook look)
    {
        var length = 0.55f + 0.08f * look.Tier;
        var width = 0.07f + 0.015f * look.Tier;
        Part(world, slot, "Blade", MeshKind.Box, look.Tier == 3 ? look.Gold : look.Metal, new Vector3(0, 0, 0.1f + length * 0.5f), new Vector3(0.03f, width, length));
        // A cone points along its own y, so the 90 degree turn about x aims it down +z. That also
        // swaps the size's axes: y is the point's length, and the blade's width goes in z.
        Part(world, slot, "Point", MeshKind.Cone, look.Tier == 3 ? look.Gold : look.Metal, new Vector3(0, 0, 0.12f + length), new Vector3(0.03f, 0.06f, width), new Vector3(90, 0, 0));
        Part(world, slot, "Guard", MeshKind.Box, look.Trim, new Vector3(0, 0, 0.08f), new Vector3(0.05f, 0.2f + 0.04f * look.Tier, 0.04f));
        Part(world, slot, "Grip", MeshKind.Box, look.Leather, new Vector3(0, 0, -0.01f), new Vector3(0.04f, 0.04f, 0.16f));
        if (look.Tier >= 2) Part(world, slot, "Pommel", MeshKind.Sphere, look.Trim, new Vector3(0, 0, -0.1f), new Vector3(0.07f));
        if (look.Tier == 3) Part(world, slot, "Gem", MeshKind.Sphere, look.Glow, new Vector3(0, 0, 0.08f), new Vector3(0.06f));
        return new Vector3(0, 0, 0.14f + length);
    }

    /// <summary>
    /// The butt stays 0.55 behind the fist, so added shaft length goes forward only. At tier 0 the
    /// shaft is 1.6, the head's base is at 1.1 and the tip at 1.3; at tier 3 they are 2.05, 1.55
    /// and 1.9.
    /// </summary>
    public static Vector3 Spear(World world, Transform slot, ItemLook look)
    {
        var shaft = 1.6f + 0.15f * look.Tier;
        var head = look.Grow(0.25f);
        Part(world, slot, "Shaft", MeshKind.Box, look.Wood, new Vector3(0, 0, shaft * 0.5f - 0.55f), new Vector3(0.035f, 0.035f, shaft));
        var tipAt = shaft - 0.5f;
        Part(world, slot, "Spearhead", MeshKind.Cone, look.Tier == 3 ? look.Gold : look.Metal, new Vector3(0, 0, tipAt + 0.1f * head), new Vector3(0.08f * head, 0.2f * head, 0.08f * head), new Vector3(90, 0, 0));
        if (look.Tier >= 1) Part(world, slot, "Socket", MeshKind.Cylinder, look.Trim, new Vector3(0, 0, tipAt - 0.03f), new Vector3(0.06f, 0.08f, 0.06f), new Vector3(90, 0, 0));
        if (look.Tier >= 2) Part(world, slot, "Crossbar", MeshKind.Box, look.Metal, new Vector3(0, 0, tipAt - 0.1f), new Vector3(0.03f, 0.22f, 0.03f));
        if (look.Tier == 3) Part(world, slot, "Tassel", MeshKind.Box, new Material("Tassel", new(0.85f, 0.12f, 0.1f)), new Vector3(0, -0.08f, tipAt - 0.2f), new Vector3(0.02f, 0.16f, 0.1f));
        return new Vector3(0, 0, tipAt + 0.2f * head);
    }

    /// <summary>An upright bow held forward; tier 1 curls its tips, tier 2 is dark and steel-tipped, tier 3 gilded.</summary>
    public static Vector3 Bow(World world, Transform slot, ItemLook look)
    {
        // Limbs, string and tips are all placed from this one length, mirrored about the grip
        // along z.
        var limb = 0.44f + 0.05f * look.Tier;
        var wood = look.Tier == 3 ? look.Gold : look.Wood;
        Part(world, slot, "Grip", MeshKind.Box, look.Leather, Vector3.Zero, new Vector3(0.045f, 0.05f, 0.14f));
        Part(world, slot, "Upper limb", MeshKind.Box, wood, new Vector3(0, 0.05f, 0.06f + limb * 0.48f), new Vector3(0.03f, 0.035f, limb), new Vector3(-18, 0, 0));
        Part(world, slot, "Lower limb", MeshKind.Box, wood, new Vector3(0, 0.05f, -0.06f - limb * 0.48f), new Vector3(0.03f, 0.035f, limb), new Vector3(18, 0, 0));
        Part(world, slot, "String", MeshKind.Box, new Material("String", new(0.92f, 0.9f, 0.85f)), new Vector3(0, 0.12f, 0), new Vector3(0.008f, 0.008f, 0.1f + 2f * limb));
        if (look.Tier >= 1)
            for (var end = -1; end <= 1; end += 2)
                Part(world, slot, "Tip", MeshKind.Sphere, look.Tier >= 2 ? look.Metal : look.Wood, new Vector3(0, 0.12f, end * (0.07f + limb)), new Vector3(0.05f));
        // A bow has no striking end, so its point is the slot's origin, at the grip.
        return Vector3.Zero;
    }

    /// <summary>
    /// The head lies across the handle along y, so the returned tip is off the z axis: y is -0.34
    /// at tier 0 and about -0.49 at tier 3, with z fixed at 0.64.
    /// </summary>
    public static Vector3 Pick(World world, Transform slot, ItemLook look)
    {
        var head = look.Grow(0.15f);
        Part(world, slot, "Handle", MeshKind.Box, look.Wood, new Vector3(0, 0, 0.3f), new Vector3(0.04f, 0.045f, 0.75f));
        var metal = look.Tier == 3 ? look.Gold : look.Metal;
        Part(world, slot, "Pick head", MeshKind.Box, metal, new Vector3(0, 0, 0.64f), new Vector3(0.05f, 0.5f * head, 0.06f));
        Part(world, slot, "Pick point", MeshKind.Cone, metal, new Vector3(0, -0.3f * head, 0.64f), new Vector3(0.05f, 0.12f * head, 0.06f), new Vector3(180, 0, 0));
        if (look.Tier >= 2) Part(world, slot, "Back point", MeshKind.Cone, metal, new Vector3(0, 0.3f * head, 0.64f), new Vector3(0.05f, 0.12f * head, 0.06f));
        if (look.Tier >= 1) Part(world, slot, "Band", MeshKind.Box, look.Trim, new Vector3(0, 0, 0.56f), new Vector3(0.055f, 0.06f, 0.05f));
        return new Vector3(0, -0.34f * head, 0.64f);
    }

    /// <summary>
    /// The shaft is centred at 0.35, so unlike the spear it grows at both ends: the top goes from
    /// 1.1 to 1.25 and the foot from -0.4 to -0.55. The returned point is the orb's centre, not its
    /// far side.
    /// </summary>
    public static Vector3 Staff(World world, Transform slot, ItemLook look)
    {
        var length = 1.5f + 0.1f * look.Tier;
        var orb = 0.16f + 0.04f * look.Tier;
        var top = length * 0.5f + 0.35f;
        Part(world, slot, "Staff", MeshKind.Cylinder, look.Tier == 3 ? look.Gold : look.Wood, new Vector3(0, 0, 0.35f), new Vector3(0.05f, length, 0.05f), new Vector3(90, 0, 0));
        Part(world, slot, "Orb", MeshKind.Sphere, look.Glow, new Vector3(0, 0, top + orb * 0.3f), new Vector3(orb));
        if (look.Tier >= 1) Part(world, slot, "Collar", MeshKind.Cylinder, look.Trim, new Vector3(0, 0, top - 0.06f), new Vector3(0.09f, 0.05f, 0.09f), new Vector3(90, 0, 0));
        if (look.Tier >= 2)
            for (var side = -1; side <= 1; side += 2)
                Part(world, slot, "Prong", MeshKind.Cone, look.Trim, new Vector3(0, side * orb * 0.55f, top + orb * 0.25f), new Vector3(0.03f, orb * 1.1f, 0.03f), new Vector3(90 - side * 20, 0, 0));
        return new Vector3(0, 0, top + orb * 0.3f);
    }

    /// <summary>The giant's club: wood, then studded, then iron-banded and bigger, then a spiked iron head.</summary>
    public static Vector3 Club(World world, Transform slot, ItemLook look)
    {
        // The knob's scale also moves its centre forward, from 0.55 at tier 0 to 0.64 at tier 3,
        // while the handle always ends at 0.45.
        var knob = look.Grow(0.15f);
        // The head overlaps the handle's end, however big it grows.
        var head = 0.35f + 0.2f * knob;
        Part(world, slot, "Handle", MeshKind.Cylinder, look.Wood, new Vector3(0, 0, 0.2f), new Vector3(0.07f, 0.5f, 0.07f), new Vector3(90, 0, 0));
        Part(world, slot, "Knob", MeshKind.Capsule, look.Tier == 3 ? look.Metal : look.Wood, new Vector3(0, 0, head), new Vector3(0.2f * knob, 0.2f * knob, 0.2f * knob), new Vector3(90, 0, 0));
        if (look.Tier >= 2) Part(world, slot, "Band", MeshKind.Cylinder, look.Metal, new Vector3(0, 0, head - 0.1f * knob), new Vector3(0.2f * knob, 0.05f, 0.2f * knob), new Vector3(90, 0, 0));
        if (look.Tier >= 1) Studs(world, slot, look, knob, head);
        return new Vector3(0, 0, head + 0.2f * knob);
    }

    /// <summary>
    /// Sets the studs evenly round the knob, just ahead of its centre; the radius scales with the
    /// knob so they stay at its surface.
    /// </summary>
    private static void Studs(World world, Transform slot, ItemLook look, float knob, float head)
    {
        var studs = look.Tier == 3 ? 6 : 4;
        for (var i = 0; i < studs; i++)
        {
            var angle = MathF.Tau * i / studs;
            var around = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 0.1f * knob;
            // An unturned cone points along +y, hence the 90 taken off to make it point outward.
            // The first stud, at angle 0, turns by -90 and points along +x; with four studs the
            // second, at 90, needs no turn.
            var euler = new Vector3(0, 0, angle * 57.29578f - 90f);
            Part(world, slot, "Stud", MeshKind.Cone, look.Tier == 3 ? look.Trim : look.Metal, around + new Vector3(0, 0, head + 0.03f), new Vector3(0.05f, 0.09f * knob, 0.05f), euler);
        }
    }
}
