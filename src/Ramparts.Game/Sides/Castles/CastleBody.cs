/*
 * Builds each look as a group of its own under the castle, from parts sized by kit.Style. Whole
 * and Broken run the same Keep, Gate, Windows and Towers steps; Broken also drops one tower roof
 * and lays damage over the walls. Ruin has its own stumps and reuses only the tower positions and
 * the jagged tower top. The body runs from x = 0 to x = -Width, stands on y = 0, and carries its
 * gate and windows on the kit.NearZ face. A part's position is its centre, so a part on the ground
 * sits at half its height.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides.Castles;

/// <summary>
/// The castle's body in its three looks: whole; broken (breaches, cracks, a roof gone, rubble and smoke); and a
/// ruin of stumps. Whole and broken share the silhouette, so the battlements fit both.
/// </summary>
internal static class CastleBody
{
    public static GameObject Whole(CastleKit kit, Transform castle)
    {
        var look = kit.Group(castle, "Whole").Transform;
        Keep(kit, look);
        Gate(kit, look);
        Windows(kit, look);
        Towers(kit, look, broken: false);
        return look.GameObject;
    }

    public static GameObject Broken(CastleKit kit, Transform castle)
    {
        var look = kit.Group(castle, "Broken").Transform;
        Keep(kit, look);
        Gate(kit, look);
        Windows(kit, look);
        Towers(kit, look, broken: true);
        Breaches(kit, look);
        kit.Rubble(look, new Vector3(-1.2f, 0f, kit.NearZ - 0.6f), 7, 1.1f, seed: 11);
        kit.Smoke(look, new Vector3(-1f, kit.Style.Height * 0.8f, kit.NearZ), 6f);
        return look.GameObject;
    }

    public static GameObject Ruin(CastleKit kit, Transform castle)
    {
        var look = kit.Group(castle, "Ruin").Transform;
        var s = kit.Style;
        kit.Box(look, "Plinth", kit.Paint.Trim, new Vector3(kit.MidX, 0.3f, 0f), new Vector3(s.Width + 0.4f, 0.6f, s.Depth + 0.4f));
        // Stump heights are given for a keep 7 high and scaled to the real one: 2.6 stays 2.6 at
        // Height 7 and becomes 5.2 at Height 14.
        float[] heights = [2.6f, 1.5f, 3.3f, 1.1f, 2.1f];
        var step = s.Width / heights.Length;
        for (var i = 0; i < heights.Length; i++)
        {
            var h = heights[i] * s.Height / 7f;
            // Five stumps share the width: at Width 10 the step is 2, the centres are -1, -3, -5,
            // -7 and -9, and each is 1.9 wide. Odd ones are scorched and set back 0.3, and the
            // tilt runs from -6 to 6 degrees.
            kit.Box(look, "Stump", i % 2 == 0 ? kit.Paint.Wall : kit.Paint.Scorch, new Vector3(-step * (i + 0.5f), h * 0.5f, 0.3f * (i % 2)),
                new Vector3(step * 0.95f, h, s.Depth * 0.85f), new Vector3(0f, 0f, (i - 2) * 3f));
        }
        foreach (var x in TowerXs(kit)) TowerStump(kit, look, x);
        kit.Rubble(look, new Vector3(kit.MidX, 0f, kit.NearZ - 0.4f), 16, s.Width * 0.5f, seed: 23);
        kit.Smoke(look, new Vector3(kit.MidX, 2f, 0f), 10f);
        return look.GameObject;
    }

    private static void Keep(CastleKit kit, Transform look)
    {
        var s = kit.Style;
        kit.Box(look, "Plinth", kit.Paint.Trim, new Vector3(kit.MidX, 0.35f, 0f), new Vector3(s.Width + 0.4f, 0.7f, s.Depth + 0.4f));
        kit.Box(look, "Keep", kit.Paint.Wall, new Vector3(kit.MidX, s.Height * 0.5f, 0f), new Vector3(s.Width, s.Height, s.Depth));
        kit.Box(look, "Band", kit.Paint.Trim, new Vector3(kit.MidX, s.Height * 0.58f, 0f), new Vector3(s.Width + 0.1f, 0.2f, s.Depth + 0.1f));
        kit.Box(look, "Walkway", kit.Paint.Trim, new Vector3(kit.MidX, s.Height + 0.05f, 0f), new Vector3(s.Width + 0.1f, 0.1f, s.Depth + 0.1f));
        // The overhanging parapet: a wider course of stone on corbels, which gives the keep its crown.
        kit.Box(look, "Parapet course", kit.Paint.Trim, new Vector3(kit.MidX, s.Height - 0.2f, 0f), new Vector3(s.Width + 0.5f, 0.4f, s.Depth + 0.5f));
        // Corbels start 0.6 in and repeat every 0.9, stopping 0.3 short of the far end: a Width of
        // 7 gets seven, from -0.6 to -6. Their tops reach 0.025 into the parapet course, so no gap
        // shows.
        for (var x = -0.6f; x > -s.Width + 0.3f; x -= 0.9f)
            kit.Box(look, "Corbel", kit.Paint.Trim, new Vector3(x, s.Height - 0.55f, kit.NearZ - 0.12f), new Vector3(0.25f, 0.35f, 0.25f));
        Hanging(kit, look);
    }

    // The side's colours hung from the parapet between the windows.
    private static void Hanging(CastleKit kit, Transform look)
    {
        var s = kit.Style;
        // At 0.65 of the width the banner hangs midway between the windows at 0.5 and 0.8; moving
        // the windows means moving this, the tail and the rod.
        var banner = kit.Box(look, "Hanging banner", CastlePalette.Banner(), new Vector3(-s.Width * 0.65f, s.Height * 0.6f, kit.NearZ - 0.05f), new Vector3(0.9f, 2.2f, 0.04f));
        banner.GameObject.AddComponent<SideColoured>();
        // The cone is turned over to point down and overlaps the banner's lower edge by 0.025. It
        // takes the banner's own material instead of asking the palette for another, and needs its
        // own SideColoured because it is a separate object.
        kit.Part(look, "Banner tail", MeshKind.Cone, banner.Material, new Vector3(-s.Width * 0.65f, s.Height * 0.6f - 1.25f, kit.NearZ - 0.05f), new Vector3(0.9f, 0.35f, 0.04f), new Vector3(180f, 0f, 0f))
            .GameObject.AddComponent<SideColoured>();
        kit.Box(look, "Banner rod", kit.Paint.Pole, new Vector3(-s.Width * 0.65f, s.Height * 0.6f + 1.12f, kit.NearZ - 0.08f), new Vector3(1.1f, 0.07f, 0.07f));
    }

    // The gate on the face the camera sees, where units go in and come out.
    private static void Gate(CastleKit kit, Transform look)
    {
        var x = CastleTemplates.GateX(kit.Style);
        var z = kit.NearZ;
        // The layers step outwards so that none hides the next: the front of the arch is 0.10
        // before the face, the gate 0.12 and the portcullis bars 0.15.
        kit.Box(look, "Gate arch", kit.Paint.Trim, new Vector3(x, 1.5f, z - 0.04f), new Vector3(2.1f, 3f, 0.12f));
        kit.Box(look, "Gate", kit.Paint.Door, new Vector3(x, 1.3f, z - 0.09f), new Vector3(1.5f, 2.55f, 0.06f));
        for (var i = -1; i <= 1; i++)
            kit.Box(look, "Portcullis", kit.Paint.Iron, new Vector3(x + i * 0.45f, 1.3f, z - 0.13f), new Vector3(0.07f, 2.5f, 0.04f));
        kit.Box(look, "Portcullis", kit.Paint.Iron, new Vector3(x, 1.9f, z - 0.13f), new Vector3(1.45f, 0.07f, 0.04f));
    }

    private static void Windows(CastleKit kit, Transform look)
    {
        var s = kit.Style;
        for (var i = 0; i < 3; i++)
        {
            var x = -s.Width * (0.2f + 0.3f * i);
            kit.Box(look, "Window", kit.Paint.Window, new Vector3(x, s.Height * 0.76f, kit.NearZ - 0.03f), new Vector3(0.42f, 0.85f, 0.06f));
        }
    }

    private static void Towers(CastleKit kit, Transform look, bool broken)
    {
        var xs = TowerXs(kit);
        // Only the first tower, at x = -0.5, loses its roof when broken; the donjon keeps its roof
        // in both looks.
        for (var i = 0; i < xs.Length; i++) Tower(kit, look, xs[i], kit.NearZ + 0.55f, kit.TowerTop, roofless: broken && i == 0);
        if (kit.Style.Donjon) Tower(kit, look, kit.MidX, kit.Style.Depth * 0.25f, kit.TowerTop + 2.2f, roofless: false);
        // Without a donjon the flag goes on the last tower, which is never the roofless one, so
        // its pole has a roof to stand on in both looks.
        Flag(kit, look, new Vector3(kit.Style.Donjon ? kit.MidX : xs[^1], TopOf(kit, look), kit.Style.Donjon ? kit.Style.Depth * 0.25f : kit.NearZ + 0.55f));
    }

    /// <summary>
    /// The pole's foot sits at nine tenths of the roof's height, inside the cone just below its
    /// tip: a tower 2 across has a roof 2.5 high and a foot 2.25 above the tower top. The 2.2 for
    /// the donjon must match the one in Towers.
    /// </summary>
    private static float TopOf(CastleKit kit, Transform look) => (kit.Style.Donjon ? kit.TowerTop + 2.2f : kit.TowerTop) + RoofHeight(kit) * 0.9f;

    private static void Tower(CastleKit kit, Transform look, float x, float z, float top, bool roofless)
    {
        var d = kit.Style.TowerDiameter;
        var mesh = kit.Style.SquareTowers ? MeshKind.Box : MeshKind.Cylinder;
        kit.Part(look, "Tower", mesh, kit.Paint.Trim, new Vector3(x, top * 0.5f, z), new Vector3(d, top, d));
        kit.Part(look, "Tower crown", mesh, kit.Paint.Wall, new Vector3(x, top - 0.3f, z), new Vector3(d + 0.35f, 0.6f, d + 0.35f));
        kit.Part(look, "Tower band", mesh, kit.Paint.Wall, new Vector3(x, top * 0.45f, z), new Vector3(d + 0.1f, 0.25f, d + 0.1f));
        kit.Box(look, "Tower slit", kit.Paint.Window, new Vector3(x, top * 0.72f, z - d * 0.5f - 0.02f), new Vector3(0.22f, 0.7f, 0.05f));
        // Half the roof's height is added because the cone is placed by its centre; its base then
        // rests on the tower top.
        if (roofless) Jagged(kit, look, x, z, top);
        else kit.Part(look, "Roof", MeshKind.Cone, kit.Paint.Roof, new Vector3(x, top + RoofHeight(kit) * 0.5f, z), new Vector3(d + 0.5f, RoofHeight(kit), d + 0.5f));
    }

    private static float RoofHeight(CastleKit kit) => kit.Style.TowerDiameter * 1.25f;

    // A tower whose roof has come down: broken stones standing up round its top.
    private static void Jagged(CastleKit kit, Transform look, float x, float z, float top)
    {
        var d = kit.Style.TowerDiameter;
        for (var i = 0; i < 5; i++)
        {
            // Five stones stand 72 degrees apart, with heights of 0.3, 0.55, 0.8, 0.3 and 0.55
            // from i % 3, so the rim looks uneven yet is the same on every build.
            var angle = i * MathF.PI * 2f / 5f;
            var h = 0.3f + 0.25f * (i % 3);
            kit.Box(look, "Broken top", kit.Paint.Trim, new Vector3(x + MathF.Cos(angle) * d * 0.38f, top + h * 0.5f, z + MathF.Sin(angle) * d * 0.38f), new Vector3(0.45f, h, 0.45f), new Vector3(0f, i * 36f, 8f));
        }
        kit.Smoke(look, new Vector3(x, top, z), 8f);
    }

    private static void Breaches(CastleKit kit, Transform look)
    {
        var s = kit.Style;
        var z = kit.NearZ - 0.04f;
        kit.Box(look, "Breach", kit.Paint.Hole, new Vector3(-s.Width * 0.72f, s.Height * 0.4f, z), new Vector3(1.2f, 0.9f, 0.06f), new Vector3(0f, 0f, 12f));
        kit.Box(look, "Breach", kit.Paint.Hole, new Vector3(-s.Width * 0.35f, s.Height * 0.86f, z), new Vector3(0.8f, 0.6f, 0.06f), new Vector3(0f, 0f, -20f));
        kit.Box(look, "Crack", kit.Paint.Hole, new Vector3(-s.Width * 0.52f, s.Height * 0.3f, z), new Vector3(0.08f, 1.6f, 0.05f), new Vector3(0f, 0f, 24f));
        kit.Box(look, "Crack", kit.Paint.Hole, new Vector3(-s.Width * 0.15f, s.Height * 0.62f, z), new Vector3(0.07f, 1.2f, 0.05f), new Vector3(0f, 0f, -30f));
        // Its front lies 0.05 before the face, behind the breaches, cracks and windows, so those
        // still show where they overlap it.
        kit.Box(look, "Scorch", kit.Paint.Scorch, new Vector3(-s.Width * 0.2f, s.Height * 0.8f, z + 0.01f), new Vector3(1.4f, 1.1f, 0.04f));
    }

    private static void TowerStump(CastleKit kit, Transform look, float x)
    {
        var d = kit.Style.TowerDiameter;
        var mesh = kit.Style.SquareTowers ? MeshKind.Box : MeshKind.Cylinder;
        // The stump is 3.2 high whatever the style's TowerTop; the same 3.2 goes to Jagged below,
        // so the two must change together.
        kit.Part(look, "Tower stump", mesh, kit.Paint.Trim, new Vector3(x, 1.6f, kit.NearZ + 0.55f), new Vector3(d, 3.2f, d));
        Jagged(kit, look, x, kit.NearZ + 0.55f, 3.2f);
    }

    private static void Flag(CastleKit kit, Transform look, Vector3 top)
    {
        kit.Part(look, "Flag pole", MeshKind.Cylinder, kit.Paint.Pole, top + new Vector3(0f, 1.1f, 0f), new Vector3(0.1f, 2.2f, 0.1f));
        // The banner's inner edge is 0.05 from the pole's axis, which is the pole's radius, so the
        // cloth just touches it.
        var banner = kit.Part(look, "Banner", MeshKind.Box, CastlePalette.Banner(), top + new Vector3(0.6f, 1.8f, 0f), new Vector3(1.1f, 0.7f, 0.04f));
        banner.GameObject.AddComponent<SideColoured>();
    }

    /// <summary>The towers stand at the keep's front and back corners, on the side the camera sees.</summary>
    private static float[] TowerXs(CastleKit kit) => [-0.5f, -kit.Style.Width + 0.5f];
}
