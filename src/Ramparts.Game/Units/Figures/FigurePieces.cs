using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>Pieces that both a figure's own look and the upgrade pieces build.</summary>
internal static class FigurePieces
{
    /// <summary>
    /// A robe in the armour slot (the spine's space): a skirt from the waist to the ankles (to the ground when
    /// <paramref name="toGround"/>), its cloth added to <paramref name="cloth"/>, with an optional hem and sash.
    /// </summary>
    public static void Robe(World world, Transform slot, Func<Material> newCloth, Material belt, float bulk, bool toGround, List<MeshRenderer> cloth, Material? sash = null, Material? hem = null)
    {
        // The skirt is a cone whose tip hides in the torso; the spine's joint stands 0.96 above the feet.
        var bottom = toGround ? -0.93f : -0.8f;
        const float top = 0.3f;
        var width = (toGround ? 0.72f : 0.62f) * bulk;
        var skirt = FigureShapes.Part(world, slot, "Robe", MeshKind.Cone, newCloth(), new Vector3(0, (bottom + top) * 0.5f, 0), new Vector3(width, top - bottom, width * 0.8f));
        cloth.Add(skirt);
        FigureShapes.Part(world, slot, "Robe belt", MeshKind.Box, belt, new Vector3(0, 0.03f, 0), new Vector3(0.46f * bulk, 0.07f, 0.3f * bulk));
        if (sash != null) FigureShapes.Part(world, slot, "Sash", MeshKind.Box, sash, new Vector3(0, 0.25f, 0.135f * bulk), new Vector3(0.06f, 0.5f, 0.02f), new Vector3(0, 0, 30));
        if (hem != null)
        {
            var hemWidth = width * (top - bottom - 0.03f) / (top - bottom);
            FigureShapes.Part(world, slot, "Hem", MeshKind.Cylinder, hem, new Vector3(0, bottom + 0.03f, 0), new Vector3(hemWidth + 0.02f, 0.05f, hemWidth * 0.8f + 0.02f));
        }
    }
}
