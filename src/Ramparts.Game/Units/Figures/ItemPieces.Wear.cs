using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

// Helmets, shields, quivers, capes, robes and armour; cloth parts are added to the list that takes the side's colour.
internal static partial class ItemPieces
{
    private static readonly Material Plume = new("Plume", new Color(0.85f, 0.12f, 0.1f));
    private static readonly Material BlackIron = new("Black iron", new Color(0.22f, 0.23f, 0.26f));

    /// <summary>A soft cloth cap, a leather cap, an iron helmet, an iron helmet with a lamp.</summary>
    public static void MinerHelmet(World world, Transform slot, ItemLook look, List<MeshRenderer> cloth)
    {
        if (look.Tier == 0)
        {
            cloth.Add(Part(world, slot, "Cap", MeshKind.Sphere, ItemLook.Cloth(), new Vector3(0, 0.22f, -0.02f), new Vector3(0.32f, 0.2f, 0.33f)));
            return;
        }
        var shell = look.Tier == 1 ? look.Leather : look.Metal;
        Part(world, slot, "Dome", MeshKind.Sphere, shell, new Vector3(0, 0.21f, -0.01f), new Vector3(0.33f, 0.26f, 0.34f));
        Part(world, slot, "Brim", MeshKind.Cylinder, shell, new Vector3(0, 0.2f, 0.02f), new Vector3(0.38f, 0.025f, 0.4f));
        if (look.Tier == 3) Part(world, slot, "Lamp", MeshKind.Box, look.Glow, new Vector3(0, 0.27f, 0.16f), new Vector3(0.08f, 0.07f, 0.05f));
    }

    /// <summary>A cap, then a nose guard, cheek guards and a crest, then gold with a red plume.</summary>
    public static void SwordsmanHelmet(World world, Transform slot, ItemLook look, List<MeshRenderer> cloth)
    {
        Cap(world, slot, look.Metal);
        if (look.Tier >= 1) Part(world, slot, "Nose guard", MeshKind.Box, look.Metal, new Vector3(0, 0.13f, 0.16f), new Vector3(0.03f, 0.12f, 0.02f));
        if (look.Tier >= 2) CheekGuards(world, slot, look.Metal);
        if (look.Tier >= 2) Part(world, slot, "Crest", MeshKind.Box, look.Tier == 3 ? Plume : look.Trim, new Vector3(0, 0.36f, -0.02f), new Vector3(0.04f, 0.1f, 0.3f));
    }

    /// <summary>A spiked cap, then a neck guard, a taller spike and cheek guards, then gold with a plume.</summary>
    public static void SpearmanHelmet(World world, Transform slot, ItemLook look, List<MeshRenderer> cloth)
    {
        Cap(world, slot, look.Metal);
        var spike = look.Grow(0.3f);
        Part(world, slot, "Spike", MeshKind.Cone, look.Trim, new Vector3(0, 0.33f + 0.07f * spike, 0), new Vector3(0.07f, 0.14f * spike, 0.07f));
        if (look.Tier >= 1) Part(world, slot, "Neck guard", MeshKind.Box, look.Metal, new Vector3(0, 0.12f, -0.15f), new Vector3(0.28f, 0.12f, 0.03f), new Vector3(-15, 0, 0));
        if (look.Tier >= 2) CheekGuards(world, slot, look.Metal);
        if (look.Tier == 3) Part(world, slot, "Plume", MeshKind.Capsule, Plume, new Vector3(0, 0.52f, -0.08f), new Vector3(0.05f, 0.08f, 0.05f), new Vector3(-35, 0, 0));
    }

    /// <summary>A round board, then a rim and boss, then a larger steel-faced one, then a gilded one with the side's colour on it.</summary>
    public static void SwordsmanShield(World world, Transform slot, ItemLook look, List<MeshRenderer> cloth)
    {
        var size = 0.56f * look.Grow(0.06f);
        var face = look.Tier switch { 0 => look.Wood, 3 => ItemLook.Cloth(), _ => look.Tier == 2 ? look.Metal : look.Wood };
        var board = Part(world, slot, "Board", MeshKind.Cylinder, face, Vector3.Zero, new Vector3(size, 0.05f, size), new Vector3(0, 0, 90));
        if (look.Tier == 3) cloth.Add(board);
        if (look.Tier >= 1) Part(world, slot, "Rim", MeshKind.Cylinder, look.Trim, new Vector3(0.005f, 0, 0), new Vector3(size + 0.04f, 0.035f, size + 0.04f), new Vector3(0, 0, 90));
        Part(world, slot, "Boss", MeshKind.Sphere, look.Tier >= 1 ? look.Trim : look.Metal, new Vector3(-0.04f, 0, 0), new Vector3(0.1f + 0.02f * look.Tier));
    }

    /// <summary>A small round shield, a bigger rimmed one, then a tall tower shield, gilded at the top level.</summary>
    public static void SpearmanShield(World world, Transform slot, ItemLook look, List<MeshRenderer> cloth)
    {
        if (look.Tier < 2)
        {
            var size = 0.48f + 0.1f * look.Tier;
            Part(world, slot, "Board", MeshKind.Cylinder, look.Wood, Vector3.Zero, new Vector3(size, 0.05f, size), new Vector3(0, 0, 90));
            if (look.Tier == 1) Part(world, slot, "Rim", MeshKind.Cylinder, look.Metal, new Vector3(0.005f, 0, 0), new Vector3(size + 0.04f, 0.035f, size + 0.04f), new Vector3(0, 0, 90));
            Part(world, slot, "Boss", MeshKind.Sphere, look.Metal, new Vector3(-0.04f, 0, 0), new Vector3(0.09f));
            return;
        }
        cloth.Add(Part(world, slot, "Tower board", MeshKind.Box, ItemLook.Cloth(), new Vector3(0, 0.02f, 0), new Vector3(0.05f, 0.78f, 0.44f)));
        // Thinner than the board, so the board's face shows on both sides and the frame only round its edge.
        Part(world, slot, "Frame", MeshKind.Box, look.Trim, new Vector3(0f, 0.02f, 0), new Vector3(0.03f, 0.84f, 0.5f));
        Part(world, slot, "Boss", MeshKind.Sphere, look.Trim, new Vector3(-0.04f, 0.05f, 0), new Vector3(0.12f));
    }

    /// <summary>A leather case with three arrows; more arrows, a bigger case, then gold trim.</summary>
    public static void Quiver(World world, Transform slot, ItemLook look, List<MeshRenderer> cloth)
    {
        var width = 0.13f * look.Grow(0.1f);
        Part(world, slot, "Case", MeshKind.Cylinder, look.Leather, Vector3.Zero, new Vector3(width, 0.48f, width));
        if (look.Tier >= 1) Part(world, slot, "Mouth", MeshKind.Cylinder, look.Trim, new Vector3(0, 0.22f, 0), new Vector3(width + 0.02f, 0.04f, width + 0.02f));
        var feathers = new Material("Feathers", look.Tier == 3 ? new Color(0.9f, 0.2f, 0.15f) : new Color(0.95f, 0.93f, 0.88f));
        var count = 3 + look.Tier;
        for (var i = 0; i < count; i++)
        {
            var spread = (i - (count - 1) * 0.5f) / count;
            Part(world, slot, "Fletching", MeshKind.Box, feathers, new Vector3(width * spread, 0.3f, 0.02f * spread), new Vector3(0.03f, 0.1f, 0.05f));
        }
    }

    /// <summary>A short hooded cloak, a cape, a long cape, a long cape with a gold clasp and hem.</summary>
    public static void Cape(World world, Transform slot, ItemLook look, List<MeshRenderer> cloth)
    {
        var length = 0.45f + 0.15f * MathF.Min(look.Tier, 2);
        var width = 0.44f + 0.03f * look.Tier;
        cloth.Add(Part(world, slot, "Cloak", MeshKind.Box, ItemLook.Cloth(), new Vector3(0, -length * 0.5f + 0.02f, 0), new Vector3(width, length, 0.03f)));
        if (look.Tier == 0) cloth.Add(Part(world, slot, "Hood", MeshKind.Sphere, ItemLook.Cloth(), new Vector3(0, 0.08f, 0.02f), new Vector3(0.3f, 0.14f, 0.12f)));
        if (look.Tier >= 2) Part(world, slot, "Clasp", MeshKind.Sphere, look.Trim, new Vector3(0, 0.03f, 0.04f), new Vector3(0.07f));
        if (look.Tier == 3) Part(world, slot, "Hem", MeshKind.Box, look.Gold, new Vector3(0, -length + 0.02f, 0), new Vector3(width, 0.04f, 0.035f));
    }

    /// <summary>The magician's robe in the armour slot: longer and trimmed at the higher levels.</summary>
    public static void Robe(World world, Transform slot, ItemLook look, List<MeshRenderer> cloth) =>
        FigurePieces.Robe(world, slot, ItemLook.Cloth, look.Tier >= 2 ? look.Trim : look.Leather, 1f, toGround: look.Tier >= 2, cloth, look.Tier >= 1 ? look.Trim : null, look.Tier == 3 ? look.Gold : null);

    /// <summary>The giant's armour: a strap, a leather jerkin, iron plates, dark iron with spikes.</summary>
    public static void GiantArmour(World world, Transform slot, ItemLook look, List<MeshRenderer> cloth)
    {
        const float bulk = 1.35f;
        if (look.Tier == 0)
        {
            Part(world, slot, "Strap", MeshKind.Box, look.Leather, new Vector3(0, 0.28f, 0.14f * bulk), new Vector3(0.08f, 0.62f, 0.03f), new Vector3(0, 0, 40));
            return;
        }
        // Leather, then iron, then blackened iron set with gold.
        var plate = look.Tier switch { 1 => look.Leather, 2 => look.Metal, _ => BlackIron };
        Part(world, slot, "Breastplate", MeshKind.Box, plate, new Vector3(0, 0.3f, 0.01f), new Vector3(0.46f * bulk, 0.36f, 0.3f * bulk));
        if (look.Tier < 2) return;
        for (var side = -1; side <= 1; side += 2)
        {
            Part(world, slot, "Pauldron", MeshKind.Sphere, plate, new Vector3(side * 0.27f * bulk, 0.47f, 0), new Vector3(0.2f * bulk));
            if (look.Tier == 3) Part(world, slot, "Spike", MeshKind.Cone, look.Trim, new Vector3(side * 0.3f * bulk, 0.6f, 0), new Vector3(0.06f, 0.14f, 0.06f), new Vector3(0, 0, -side * 30));
        }
    }

    private static void Cap(World world, Transform slot, Material metal)
    {
        Part(world, slot, "Dome", MeshKind.Sphere, metal, new Vector3(0, 0.21f, -0.01f), new Vector3(0.33f, 0.26f, 0.34f));
        Part(world, slot, "Brim", MeshKind.Cylinder, metal, new Vector3(0, 0.2f, 0), new Vector3(0.36f, 0.025f, 0.37f));
    }

    private static void CheekGuards(World world, Transform slot, Material metal)
    {
        for (var side = -1; side <= 1; side += 2)
            Part(world, slot, "Cheek guard", MeshKind.Box, metal, new Vector3(side * 0.16f, 0.12f, 0.05f), new Vector3(0.03f, 0.12f, 0.12f));
    }
}
