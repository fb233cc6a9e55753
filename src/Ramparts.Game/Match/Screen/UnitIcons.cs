using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Match;

/// <summary>
/// Pictures of the unit kinds for the training buttons, drawn from the kinds' own figures: each figure stands far
/// below the battlefield on a layer of its own with a small camera that draws it once into a texture.
/// </summary>
public static class UnitIcons
{
    /// <summary>The layer of the icon figures; the battle camera never draws it.</summary>
    public const int IconLayer = 30;
    private const float Depth = -500f;
    private static readonly Color Background = new(0.85f, 0.88f, 0.95f);
    private static readonly Color PlayerCloth = new(0.2f, 0.42f, 0.85f);
    /// <summary>The catapult stands taller and longer than a man: the camera steps back as for a figure this tall.</summary>
    private const float CatapultFraming = 1.45f;

    /// <summary>Draws one picture per kind (kinds sharing a record share the picture).</summary>
    public static Dictionary<UnitData, Picture> Draw(World world, IReadOnlyList<UnitData> kinds)
    {
        var pictures = new Dictionary<UnitData, Picture>(kinds.Count);
        for (var i = 0; i < kinds.Count; i++)
            if (!pictures.ContainsKey(kinds[i])) pictures[kinds[i]] = DrawOne(world, kinds[i], i);
        return pictures;
    }

    /// <summary>How a kind looks on its button; the figures of the kinds themselves follow the same looks.</summary>
    public static FigureStyle StyleOf(UnitType type) => type switch
    {
        UnitType.Miner => FigureStyle.Miner,
        UnitType.Archer => new FigureStyle { Weapon = WeaponLook.Bow, Quiver = true, Helmet = HelmetLook.Cap },
        UnitType.Spearman => FigureStyle.Swordsman with { Weapon = WeaponLook.Spear, Helmet = HelmetLook.Spiked, Shield = false },
        UnitType.Magician => new FigureStyle { Weapon = WeaponLook.Staff, Helmet = HelmetLook.PointedHat, Cape = true },
        UnitType.Giant => new FigureStyle { Weapon = WeaponLook.Club, Height = 1.25f, Bulk = 1.6f },
        UnitType.Catapult => new FigureStyle { Weapon = WeaponLook.None, Cart = true, Armor = true },
        UnitType.Minion => new FigureStyle { Weapon = WeaponLook.Sword, Height = 0.7f },
        _ => FigureStyle.Swordsman with { Armor = true },
    };

    private static Picture DrawOne(World world, UnitData kind, int slot)
    {
        var spot = new Vector3(slot * 10f, Depth, 0f);
        if (kind.Type == UnitType.Catapult) return DrawCatapult(world, kind, spot);
        var style = StyleOf(kind.Type) with { Cloth = PlayerCloth };
        var figure = UnitFigureBuilder.Build(world, style, "Icon " + kind.Name);
        Stand(figure, spot);
        // A picture of the kind, not of a unit in battle: no health bar over its head.
        figure.GetComponent<FigureParts>()?.HealthBar.SetActive(false);
        return Camera(world, kind, spot + new Vector3(0f, 1.05f * style.Height, 0f), style.Height);
    }

    // The engine is what tells a catapult from a miner with a cart, so its picture is the machine and its crew.
    private static Picture DrawCatapult(World world, UnitData kind, Vector3 spot)
    {
        var catapult = CatapultFigureBuilder.Build(world, "Icon " + kind.Name);
        catapult.HealthBar.GameObject.SetActive(false);
        catapult.Selection.SetActive(false);
        foreach (var crewman in catapult.Crew)
            if (crewman.GetComponent<FigureParts>() is { } crew)
                foreach (var part in crew.BodyParts) part.SetAllMaterials(new Material(part.Material) { Color = PlayerCloth });
        Stand(catapult.Root, spot);
        return Camera(world, kind, spot + new Vector3(0f, 1.2f, 0f), CatapultFraming);
    }

    private static void Stand(GameObject figure, Vector3 spot)
    {
        figure.Transform.Position = spot;
        figure.Transform.LocalEulerAngles = new Vector3(0f, 150f, 0f);
        SetLayer(figure.Transform);
    }

    private static Picture Camera(World world, UnitData kind, Vector3 aim, float height)
    {
        var o = world.CreateObject("Icon camera " + kind.Name);
        o.Transform.Position = aim + new Vector3(0f, 0.1f, -3.4f * MathF.Max(1f, height));
        o.Transform.LookAt(aim);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.CullingMask = 1 << IconLayer;
        camera.ClearColor = Background;
        camera.TargetTexture = new RenderTarget("Icon " + kind.Name, 128, 128) { EveryFrame = false };
        return camera.TargetTexture.Picture;
    }

    private static void SetLayer(Transform t)
    {
        t.GameObject.Layer = IconLayer;
        foreach (var child in t.Children) SetLayer(child);
    }
}
