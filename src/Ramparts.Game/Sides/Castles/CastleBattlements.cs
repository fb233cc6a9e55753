using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides.Castles;

/// <summary>
/// The battlements round the top of the keep (the castle's visor), whole or broken: a ring of merlons, or of
/// pointed stakes on a timber fort. Their middle is where the income popups rise from.
/// </summary>
internal static class CastleBattlements
{
    private const float Spacing = 1f;

    public static GameObject Whole(CastleKit kit, Transform visor) => Ring(kit, visor, "Whole battlements", broken: false);

    public static GameObject Broken(CastleKit kit, Transform visor) => Ring(kit, visor, "Broken battlements", broken: true);

    private static GameObject Ring(CastleKit kit, Transform visor, string name, bool broken)
    {
        var look = kit.Group(visor, name).Transform;
        var s = kit.Style;
        var halfW = s.Width * 0.5f - 0.25f;
        var halfD = s.Depth * 0.5f - 0.25f;
        var index = 0;
        for (var x = -halfW; x <= halfW + 0.01f; x += Spacing)
        {
            Merlon(kit, look, new Vector3(x, 0f, -halfD), broken, index++);
            Merlon(kit, look, new Vector3(x, 0f, halfD), broken, index++);
        }
        for (var z = -halfD + Spacing; z < halfD - 0.01f; z += Spacing)
        {
            Merlon(kit, look, new Vector3(halfW, 0f, z), broken, index++);
            Merlon(kit, look, new Vector3(-halfW, 0f, z), broken, index++);
        }
        return look.GameObject;
    }

    // Broken battlements lose every third merlon and lean every fourth.
    private static void Merlon(CastleKit kit, Transform look, Vector3 at, bool broken, int index)
    {
        if (broken && index % 3 == 1) return;
        var lean = broken && index % 4 == 0 ? new Vector3(0f, 15f, 14f) : Vector3.Zero;
        if (kit.Style.Stakes)
            kit.Part(look, "Stake", MeshKind.Cone, kit.Paint.Door, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.38f, 1f, 0.38f), lean);
        else
            kit.Box(look, "Merlon", kit.Paint.Wall, at + new Vector3(0f, 0.38f, 0f), new Vector3(0.6f, 0.75f, 0.45f), lean);
    }
}
