/*
 * Turns the showcase's list of names into a centred row of menu figures. Build picks a maker for
 * each name: Castle for the castle's own name, otherwise Kind, which chooses between Catapult and
 * Humanoid. It then places the figure, and Finish adds what they have in common: the locked look,
 * a shadow, upgrade sparks and a click that focuses the menu on it. The menu must already hold its
 * TransparentMaterial, which Finish copies.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>The showcase's figures, left to right as the data lists them: the castle, the catapult and the other kinds.</summary>
internal static class ShowcaseFigures
{
    /// <summary>The player's colour on every menu figure.</summary>
    public static readonly Color PlayerCloth = new(0.2f, 0.42f, 0.85f);
    /// <summary>
    /// One material shared by the shadows of all figures, so a change to it shows under each of
    /// them.
    /// </summary>
    private static readonly Material Shadow = new("Figure shadow", new Color(0f, 0f, 0f, 0.35f)) { Unlit = true };
    /// <summary>Figures turn a little towards the middle of the row rather than stare straight at the camera.</summary>
    private const float Facing = 200f;

    /// <summary>
    /// Returns the figures in the order of the data; an empty list of names gives an empty row.
    /// </summary>
    public static List<MenuUnit> Build(World world, ShowcaseData showcase, MainMenu menu)
    {
        var figures = new List<MenuUnit>(showcase.Figures.Count);
        var data = GameDataManager.Get(world);
        for (var i = 0; i < showcase.Figures.Count; i++)
        {
            // Centres the row on RowCentre. With four figures, a spacing of 3 and a centre of 0, x
            // is -4.5, -1.5, 1.5 and 4.5; dividing by 2f keeps the half step that whole-number
            // division would drop for even counts.
            var x = showcase.RowCentre + (i - (showcase.Figures.Count - 1) / 2f) * showcase.Spacing;
            var name = showcase.Figures[i];
            // A name other than the castle's must be a unit in the content, because Kind reads its
            // type straight away.
            var figure = name == ShowcaseData.CastleFigure ? Castle(world, data, showcase) : Kind(world, data.Content.FindUnit(name)!);
            // Set before Finish, which copies this position for the shadow.
            figure.Transform.Position = new Vector3(x, 0f, 0f);
            Finish(world, figure, menu);
            figures.Add(figure);
        }
        return figures;
    }

    private static MenuUnit Castle(World world, GameDataManager data, ShowcaseData showcase)
    {
        var root = world.CreateObject("Menu Castle");
        root.Transform.LocalScale = new Vector3(showcase.CastleScale);
        // A castle's front faces +x; turned, it shows its gate to the camera.
        root.Transform.Rotation = MathUtil.Euler(0f, -60f, 0f);
        // The volume is set by hand, as no figure builder is used here: centre 4 and height 9 make
        // it run from -0.5 to 8.5 before scaling.
        var volume = root.AddComponent<BoxCollider>();
        (volume.Center, volume.Size) = (new Vector3(0f, 4f, 0f), new Vector3(10f, 9f, 8f));
        var tower = root.AddComponent<MenuTower>();
        tower.TowerData = data.TowerData;
        return tower;
    }

    private static MenuUnit Kind(World world, UnitData kind) =>
        kind.Type == UnitType.Catapult ? Catapult(world, kind) : Humanoid(world, kind);

    private static MenuUnit Humanoid(World world, UnitData kind)
    {
        // The with expression makes a copy, so the style that StyleOf returns keeps its own cloth
        // colour.
        var root = UnitFigureBuilder.Build(world, UnitIcons.StyleOf(kind.Type) with { Cloth = PlayerCloth }, "Menu " + kind.Name);
        var parts = root.GetComponent<FigureParts>()!;
        parts.HealthBar.SetActive(false);
        parts.Selection.SetActive(false);
        root.Transform.Rotation = MathUtil.Euler(0f, Facing, 0f);
        var unit = root.AddComponent<MenuUnit>();
        unit.Data = kind;
        // Only slots whose name parses as an ItemType become items; the others stay plain parts of
        // the figure. The match is case-sensitive, so renaming a slot or an enum member drops that
        // item from the menu without an error.
        foreach (var slot in parts.Slots)
            if (Enum.TryParse<ItemType>(slot.Name, out var type))
            {
                var item = slot.AddComponent<UnitItem>();
                item.Type = type;
                unit.Items.Add(item);
            }
        return unit;
    }

    private static MenuUnit Catapult(World world, UnitData kind)
    {
        var figure = CatapultFigureBuilder.Build(world, "Menu " + kind.Name);
        figure.HealthBar.GameObject.SetActive(false);
        figure.Selection.SetActive(false);
        // Each body part gets its own copy of its material with only the colour changed, so the
        // source material, which others may share, is left alone. Crew without FigureParts keep
        // their colours.
        foreach (var crewman in figure.Crew)
            if (crewman.GetComponent<FigureParts>() is { } crew)
                foreach (var part in crew.BodyParts) part.SetAllMaterials(new Material(part.Material) { Color = PlayerCloth });
        figure.Root.Transform.Rotation = MathUtil.Euler(0f, 235f, 0f);
        var unit = figure.Root.AddComponent<MenuCatapult>();
        unit.Data = kind;
        // The catapult's builder supplies its items ready made, so no slot names are matched here.
        unit.Items.AddRange(figure.Parts);
        return unit;
    }

    private static void Finish(World world, MenuUnit figure, MainMenu menu)
    {
        figure.TransparentMaterial = menu.TransparentMaterial;
        figure.shadow = ShadowUnder(world, figure);
        figure.upgradeParticles = Sparks(world, figure.Transform);
        figure.GameObject.AddComponent<ObjectButton>().Action = () => menu.FocusOnUnit(figure);
    }

    private static GameObject ShadowUnder(World world, MenuUnit figure)
    {
        // Created without a parent, so the figure's scale and turn do not distort it, but it will
        // not follow if the figure is moved later.
        var shadow = world.CreateObject("Shadow");
        shadow.Transform.Position = figure.Transform.Position + new Vector3(0f, 0.02f, 0f);
        shadow.Transform.LocalScale = new Vector3(1.4f, 0.02f, 1.4f);
        var renderer = shadow.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (MeshKind.Cylinder, Shadow);
        return shadow;
    }

    private static ParticleSystem Sparks(World world, Transform figure)
    {
        // A child of the figure, unlike the shadow, so it moves and scales with it.
        var holder = world.CreateObject("Upgrade sparks", figure);
        holder.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // Stays silent until something plays it: it neither loops nor starts by itself, and with a
        // steady rate of 0 the particles come only from the burst.
        var sparks = holder.AddComponent<ParticleSystem>();
        (sparks.Looping, sparks.PlayOnAwake, sparks.Duration, sparks.EmissionRate) = (false, false, 0.6f, 0f);
        sparks.Bursts = [new ParticleBurst(0.01f, 40)];
        (sparks.Shape, sparks.ShapeRadius) = (ParticleShape.Sphere, 0.6f);
        sparks.StartSpeed = new FloatRange(1f, 2.5f);
        // A spark can live 0.9 seconds, so the last ones fade after the system's 0.6 second
        // duration has ended.
        sparks.StartLifetime = new FloatRange(0.5f, 0.9f);
        sparks.StartSize = new FloatRange(0.06f, 0.12f);
        (sparks.StartColor, sparks.StartColorAlternative) = (new Color(1f, 0.85f, 0.3f), new Color(1f, 1f, 0.7f));
        // Negative gravity makes the sparks drift upwards.
        sparks.GravityModifier = -0.2f;
        sparks.SizeOverLifetime = new FloatRamp(1f, 0f);
        return sparks;
    }
}
