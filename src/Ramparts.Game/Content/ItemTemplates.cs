/*
 * Builds the templates for upgradeable equipment and hands them to the world's item catalog.
 * Register walks All, which goes through the tiers and calls one helper per piece: Weapon, Wear,
 * Cart or CatapultShape. Each helper names a Template after the piece plus its tier, gives it a
 * delegate that creates and shapes the object in whatever world it receives, and pairs it with the
 * ItemType slot the piece fills. The shapes themselves come from ItemPieces, CartBuilder and
 * CatapultFigureBuilder.
 */
using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Content;

/// <summary>
/// The equipment pieces the upgrade levels name ("Items.Sword2", "Items.Cart0"...), four levels of each, built in
/// code and registered with their slots in the world's <see cref="UnitItemCatalog"/>. A unit wears the piece of its
/// side's level in place of its own; every level looks different.
/// </summary>
public static class ItemTemplates
{
    /// <summary>
    /// Tiers run from 0 to 3, and the tier is the digit that ends a template's name, so
    /// "Items.Sword3" is the last sword.
    /// </summary>
    public const int Levels = 4;

    /// <summary>Bows: the arc of a shot at full range and the direct shot's force, which archers scale by the distance.</summary>
    public const float BowArc = 40f;
    public const float BowForce = 2.2f;
    /// <summary>Sweet-spot settings of the catapult's sling, for its template.</summary>
    public const float SlingArc = 50f;

    /// <summary>
    /// Returns the weapon's tip in the root's local space, where the hit point is then placed.
    /// </summary>
    private delegate Vector3 WeaponShape(World world, Transform slot, ItemLook look);
    /// <summary>
    /// Adds to the cloth list the renderers that the piece's ItemCloth should hold; a piece without
    /// cloth leaves it empty.
    /// </summary>
    private delegate void WearShape(World world, Transform slot, ItemLook look, List<MeshRenderer> cloth);

    private static readonly Color SpellGlow = new(0.75f, 0.55f, 1f);

    public static void Register(World world)
    {
        var catalog = UnitItemCatalog.Of(world);
        foreach (var item in All()) catalog.Register(item);
    }

    /// <summary>Every piece of every level, with its slot.</summary>
    public static IEnumerable<UnitItemTemplate> All()
    {
        // Lazy: each enumeration makes new templates, in tier order, so all the tier 0 pieces come
        // before the first of tier 1.
        for (var tier = 0; tier < Levels; tier++)
        {
            yield return Weapon<Weapon>("Items.Pick", tier, ItemPieces.Pick);
            yield return Weapon<Weapon>("Items.Sword", tier, ItemPieces.Sword);
            yield return Weapon<ThrowingWeapon>("Items.Bow", tier, ItemPieces.Bow, Bow);
            yield return Weapon<Weapon>("Items.Spear", tier, ItemPieces.Spear);
            yield return Weapon<Weapon>("Items.Staff", tier, ItemPieces.Staff, glow: SpellGlow);
            yield return Weapon<Weapon>("Items.Club", tier, ItemPieces.Club);
            yield return Wear("Items.MinerHelmet", tier, ItemType.Helmet, ItemPieces.MinerHelmet);
            yield return Wear("Items.SwordsmanHelmet", tier, ItemType.Helmet, ItemPieces.SwordsmanHelmet);
            yield return Wear("Items.SpearmanHelmet", tier, ItemType.Helmet, ItemPieces.SpearmanHelmet);
            yield return Wear("Items.SwordsmanShield", tier, ItemType.Shield, ItemPieces.SwordsmanShield);
            yield return Wear("Items.SpearmanShield", tier, ItemType.Shield, ItemPieces.SpearmanShield);
            yield return Wear("Items.Quiver", tier, ItemType.Quiver, ItemPieces.Quiver);
            yield return Wear("Items.ArcherCape", tier, ItemType.Cape, ItemPieces.Cape);
            yield return Wear("Items.Robe", tier, ItemType.Armor, ItemPieces.Robe);
            yield return Wear("Items.GiantArmour", tier, ItemType.Armor, ItemPieces.GiantArmour);
            yield return Cart(tier);
            // The frame takes the parts from FramePartsFrom on and the arm those before it.
            // Sharing that bound gives each part to just one of the two.
            yield return CatapultShape("Items.CatapultFrame", tier, CatapultFigureBuilder.FramePartsFrom, CatapultFigureBuilder.PartNames.Length);
            yield return CatapultShape("Items.CatapultArm", tier, 0, CatapultFigureBuilder.FramePartsFrom);
        }
    }

    private static UnitItemTemplate Weapon<TWeapon>(string name, int tier, WeaponShape shape, Action<TWeapon, GameObject>? configure = null, Color? glow = null)
        where TWeapon : Units.Weapon, new()
    {
        // The delegate captures this method's own tier parameter. Capturing the loop variable in
        // All instead would let a delegate that runs later see a tier the loop has since moved on
        // to.
        var template = new Template(name + tier, world =>
        {
            var root = world.CreateObject(name + tier);
            var tip = shape(world, root.Transform, new ItemLook(tier, glow));
            world.CreateObject(FigureSlots.HitPoint, root.Transform).Transform.LocalPosition = tip;
            var weapon = UnitTemplates.Arm<TWeapon>(root);
            // Runs after Arm because it sets fields on the weapon component that Arm returns; only
            // the bow passes a configure step.
            configure?.Invoke(weapon, root);
            return root;
        });
        return new UnitItemTemplate(ItemType.Weapon, template);
    }

    private static void Bow(ThrowingWeapon bow, GameObject root)
    {
        bow.projectilePrefab = KindEffects.Arrow;
        bow.ballisticsAngle = BowArc;
        bow.forceCoef = BowForce;
        // The spawn point is a child of the bow, so arrows start from the bow wherever the hand
        // carries it.
        var nock = root.World.CreateObject("Arrow spawn", root.Transform).Transform;
        nock.LocalPosition = new Vector3(0f, 0.1f, 0.05f);
        bow.spawnPoint = nock;
    }

    private static UnitItemTemplate Wear(string name, int tier, ItemType slot, WearShape shape)
    {
        var template = new Template(name + tier, world =>
        {
            var root = world.CreateObject(name + tier);
            // Created inside the delegate, so each built object collects only its own renderers.
            var cloth = new List<MeshRenderer>();
            shape(world, root.Transform, new ItemLook(tier), cloth);
            // The same slot goes on the built piece and on the UnitItemTemplate below, so both
            // agree on where it is worn.
            root.AddComponent<UnitItem>().Type = slot;
            if (cloth.Count > 0) root.AddComponent<ItemCloth>().Parts = cloth.ToArray();
            return root;
        });
        return new UnitItemTemplate(slot, template);
    }

    private static UnitItemTemplate Cart(int tier)
    {
        var template = new Template("Items.Cart" + tier, world =>
        {
            var root = world.CreateObject("Items.Cart" + tier);
            CartBuilder.Build(world, root, new ItemLook(tier));
            return root;
        });
        return new UnitItemTemplate(ItemType.Cart, template);
    }

    /// <summary>A catapult level's shapes for the parts from <paramref name="first"/> to before <paramref name="end"/>; it leaves the others alone.</summary>
    private static UnitItemTemplate CatapultShape(string name, int tier, int first, int end)
    {
        var template = new Template(name + tier, world =>
        {
            var root = world.CreateObject(name + tier);
            var shapes = CatapultFigureBuilder.Shapes(tier);
            // Sized for the whole catapult and indexed by part number, so entries outside the
            // range from first to end stay null.
            var parts = new UnitItem[CatapultFigureBuilder.PartNames.Length];
            for (var i = first; i < end; i++)
            {
                var (mesh, material, position, size, euler) = shapes[i];
                parts[i] = CatapultFigureBuilder.Part(world, root.Transform, i, mesh, material, position, size, euler);
            }
            root.AddComponent<CatapultUpgrade>().Parts = parts;
            return root;
        });
        // Frame and arm share this one slot and differ only by name and by the parts they fill.
        return new UnitItemTemplate(ItemType.CatapultUpgrade, template);
    }
}
