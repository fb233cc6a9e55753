using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>What a catapult figure is made of, for the unit template to wire up.</summary>
public sealed record CatapultFigure(GameObject Root, GameObject Engine, UnitItem[] Parts, Animator[] Crew, GameObject Stone, GameObject Sling, Transform ThrowPoint,
    Transform Center, GameObject Selection, BarRenderer HealthBar);

/// <summary>
/// Builds a catapult of primitives facing +z: a wheeled frame with two uprights and a stop beam, a throwing arm on
/// an axle with a bucket and a stone, and two crewmen behind it who push. The parts that upgrades reshape are
/// <see cref="UnitItem"/>s in a fixed order (<see cref="PartNames"/>).
/// </summary>
public static class CatapultFigureBuilder
{
    /// <summary>The catapult's replaceable parts, in the order the upgrade templates follow.</summary>
    public static readonly string[] PartNames = ["Arm", "Bucket", "Beam L", "Beam R", "Upright L", "Upright R", "Stop beam", "Wheel FL", "Wheel FR", "Wheel BL", "Wheel BR"];
    public const int FramePartsFrom = 2;
    /// <summary>The engine is built at a man's scale and shown larger, so it looms over its crew.</summary>
    public const float EngineScale = 1.3f;

    /// <summary>The arm winds at 0.08 (its creak), the stone appears at 0.2, flies at 0.55. At the catapult's own slow speed a throw takes about four seconds.</summary>
    public static UnitClipSet ClipSet { get; } = UnitClipSet.Humanoid with
    {
        Attack = new UnitClip(2f, true, PoseKind.Strike, UnitAnimations.AttackSpeed,
            new(0.08f, UnitAnimations.WeaponStartHit), new(0.2f, "ShowProjectile"), new(0.55f, "Shoot"), new(0.55f, "HideProjectile")),
        Death = new UnitClip(1.2f, false, PoseKind.Death),
    };

    private static readonly Lazy<AnimatorController> Controller = new(() => UnitAnimations.Create("Catapult", ClipSet));

    /// <summary>Builds the catapult at the origin in the look of upgrade tier <paramref name="tier"/> (0 to 3).</summary>
    public static CatapultFigure Build(World world, string name, int tier = 0)
    {
        var shapes = Shapes(tier);
        var root = world.CreateObject(name);
        var engine = FigureShapes.Joint(world, root.Transform, "Engine", Vector3.Zero);
        engine.LocalScale = new Vector3(EngineScale);
        var parts = new UnitItem[PartNames.Length];
        var wheels = Frame(world, engine, shapes, parts);
        var (pivot, stone, sling, throwPoint) = Arm(world, engine, shapes, parts);
        var crew = new[] { Crewman(world, root.Transform, -0.38f), Crewman(world, root.Transform, 0.38f) };
        var (center, selection, bar) = Markers(world, root.Transform);
        var volume = root.AddComponent<BoxCollider>();
        volume.Center = new Vector3(0, 0.85f, 0) * EngineScale;
        volume.Size = new Vector3(1.35f, 1.7f, 2.4f) * EngineScale;
        root.AddComponent<Animator>().Controller = Controller.Value;
        var poser = root.AddComponent<CatapultPoser>();
        (poser.armPivot, poser.engine, poser.wheels) = (pivot, engine, wheels);
        return new CatapultFigure(root, engine.GameObject, parts, crew, stone, sling, throwPoint, center, selection, bar);
    }

    /// <summary>A part in the order of <see cref="PartNames"/>; its renderer sits on the part itself, so upgrades can reshape it.</summary>
    public static UnitItem Part(World world, Transform parent, int index, MeshKind mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var renderer = FigureShapes.Part(world, parent, PartNames[index], mesh, material, position, size, euler);
        var item = renderer.GameObject.AddComponent<UnitItem>();
        item.Type = ItemType.CatapultPart;
        return item;
    }

    /// <summary>The shapes of every part at upgrade tier <paramref name="tier"/>, in the order of <see cref="PartNames"/>; wheels are placed by their axles.</summary>
    public static CatapultPartShape[] Shapes(int tier)
    {
        var look = new ItemLook(tier);
        var frame = CatapultShapes.Frame(look);
        var wheel = CatapultShapes.Wheel(look);
        return [CatapultShapes.ArmShape(look), CatapultShapes.BucketShape(look), .. frame, wheel, wheel, wheel, wheel];
    }

    private static Transform[] Frame(World world, Transform engine, CatapultPartShape[] shapes, UnitItem[] parts)
    {
        for (var i = FramePartsFrom; i < FramePartsFrom + 5; i++) parts[i] = Part(world, engine, i, shapes[i]);
        var wheels = new Transform[4];
        for (var w = 0; w < 4; w++)
        {
            wheels[w] = FigureShapes.Joint(world, engine, "Axle " + w, CatapultShapes.WheelAt(w));
            parts[FramePartsFrom + 5 + w] = Part(world, wheels[w], FramePartsFrom + 5 + w, shapes[FramePartsFrom + 5 + w]);
        }
        return wheels;
    }

    private static UnitItem Part(World world, Transform parent, int index, CatapultPartShape shape) =>
        Part(world, parent, index, shape.Mesh, shape.Material, shape.Position, shape.Size, shape.Euler);

    private static (Transform Pivot, GameObject Stone, GameObject Sling, Transform ThrowPoint) Arm(World world, Transform engine, CatapultPartShape[] shapes, UnitItem[] parts)
    {
        var pivot = FigureShapes.Joint(world, engine, "Arm pivot", CatapultShapes.PivotAt);
        parts[0] = Part(world, pivot, 0, shapes[0]);
        var bucketAt = FigureShapes.Joint(world, pivot, "Bucket seat", CatapultShapes.BucketAt);
        parts[1] = Part(world, bucketAt, 1, shapes[1]);
        var stone = FigureShapes.Part(world, bucketAt, "Stone", MeshKind.Sphere, new Material("Stone", new Color(0.5f, 0.48f, 0.45f)), new Vector3(0, 0.12f, 0), new Vector3(0.32f)).GameObject;
        stone.SetActive(false);
        var sling = FigureShapes.Joint(world, bucketAt, "Sling", Vector3.Zero).GameObject;
        var contact = sling.AddComponent<BoxCollider>();
        contact.IsTrigger = true;
        contact.Size = new Vector3(0.4f);
        var throwPoint = FigureShapes.Joint(world, sling.Transform, "Throw point", new Vector3(0, 0.35f, 0));
        return (pivot, stone, sling, throwPoint);
    }

    // Crewmen push from behind; their boxes stay off so that missiles strike the engine, not the men.
    private static Animator Crewman(World world, Transform root, float x)
    {
        var style = new FigureStyle { Height = 0.92f, Weapon = WeaponLook.None, Helmet = HelmetLook.Cap, Leather = new(0.3f, 0.22f, 0.14f) };
        var man = UnitFigureBuilder.Build(world, style, "Crewman", parent: root);
        man.Transform.LocalPosition = new Vector3(x, 0, -1.75f * EngineScale);
        man.GetComponent<BoxCollider>()!.Enabled = false;
        var parts = man.GetComponent<FigureParts>()!;
        parts.HealthBar.SetActive(false);
        return man.GetComponent<Animator>()!;
    }

    private static (Transform Center, GameObject Selection, BarRenderer Bar) Markers(World world, Transform root)
    {
        var center = FigureShapes.Joint(world, root, FigureParts.CenterName, new Vector3(0, 0.9f * EngineScale, 0));
        var marker = new Material("Selection", new Color(1f, 0.9f, 0.25f, 0.7f)) { Unlit = true };
        var selection = FigureShapes.Part(world, root, FigureParts.SelectionName, MeshKind.Cylinder, marker, new Vector3(0, 0.02f, -0.4f), new Vector3(3f, 0.02f, 4f)).GameObject;
        selection.SetActive(false);
        var holder = FigureShapes.Joint(world, root, FigureParts.HealthBarName, new Vector3(0, 2.7f * EngineScale, 0));
        var bar = holder.GameObject.AddComponent<BarRenderer>();
        bar.Size = new Vector2(1.3f, 0.13f);
        return (center, selection, bar);
    }
}
