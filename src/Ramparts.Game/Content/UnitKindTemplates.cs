using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Content;

/// <summary>
/// The unit templates the unit records name ("Units.Miner"...), built in code, each kind different at a glance:
/// the miner with pick and cart, the swordsman with sword and shield, the spearman with spear and helmet, the
/// archer with bow and quiver, the magician with staff and robe, the giant twice a man's size with a club, the
/// catapult with its crew and throwing arm, the small minion, and the castle's archer. <see cref="Register"/> also
/// registers the pieces of every upgrade level and the kinds' missiles and effects.
/// </summary>
public static class UnitKindTemplates
{
    public const string MinionRecord = "Minion";
    public const string CastleArcherRecord = "Castle Archer";

    private static readonly Color DamageNumberColor = new(1f, 0.92f, 0.75f);

    public static readonly Template Miner = UnitTemplates.Humanoid<Miner>("Units.Miner", FigureStyle.Miner with { Helmet = HelmetLook.Cap }, ConfigureMiner);
    public static readonly Template Swordsman = UnitTemplates.Humanoid<Warrior>("Units.Swordsman", FigureStyle.Swordsman);
    public static readonly Template Minion = UnitTemplates.Humanoid<Warrior>("Units.Minion", FigureStyle.Minion, unit => unit.SelfDefenseRange = 2.5f);
    public static readonly Template Spearman = new("Units.Spearman", w => UnitTemplates.Build<Spearman, Weapon>(w, "Units.Spearman", FigureStyle.Spearman, KindClipSets.SpearmanAnimations, ConfigureSpearman).GameObject);
    public static readonly Template Archer = new("Units.Archer", w => BuildArcher(w).GameObject);
    public static readonly Template Magician = new("Units.Magician", w => UnitTemplates.Build<Magician, Weapon>(w, "Units.Magician", FigureStyle.Magician, KindClipSets.MagicianAnimations, ConfigureMagician).GameObject);
    public static readonly Template Giant = new("Units.Giant", w => UnitTemplates.Build<Giant, Weapon>(w, "Units.Giant", FigureStyle.Giant, KindClipSets.GiantAnimations, ConfigureGiant).GameObject);
    public static readonly Template Catapult = new("Units.Catapult", w => BuildCatapult(w).GameObject);
    public static readonly Template CastleArcher = new("Units.CastleArcher", w => BuildCastleArcher(w).GameObject);

    public static IReadOnlyList<Template> All { get; } = [Miner, Swordsman, Archer, Spearman, Magician, Giant, Catapult, Minion, CastleArcher];

    /// <summary>Registers the unit templates, the pieces of every upgrade level and the kinds' effects with the world.</summary>
    public static void Register(World world)
    {
        ItemTemplates.Register(world);
        UnitEffects.Register(world.Templates);
        foreach (var effect in KindEffects.All) world.Templates.Register(effect);
        foreach (var unit in All) world.Templates.Register(unit);
    }

    private static void ConfigureMiner(Miner miner)
    {
        miner.hitParticlesPrefab = KindEffects.PickSparks;
        miner.goldPopupPrefab = KindEffects.GoldPopup;
        miner.goldTextSize = 0.55f;
    }

    private static void ConfigureSpearman(Spearman spearman)
    {
        spearman.SelfDefenseRange = 3.5f;
        spearman.throwForceMultiplier = 6f;
    }

    private static void ConfigureMagician(Magician magician)
    {
        magician.Melee = false;
        magician.SelfDefenseRange = 9f;
        magician.explosionPrefab = KindEffects.SpellBlast;
        magician.spawnParticlesPrefab = KindEffects.SummonSparks;
        magician.spawnReloadingTime = 6f;
        magician.Minion = Record(magician.World, MinionRecord);
    }

    private static void ConfigureGiant(Giant giant)
    {
        giant.SelfDefenseRange = 4f;
        giant.hitPrefab = KindEffects.GiantBlast;
    }

    private static Archer BuildArcher(World world)
    {
        var archer = UnitTemplates.Build<Archer, ThrowingWeapon>(world, "Units.Archer", FigureStyle.Archer, KindClipSets.ArcherAnimations);
        archer.Melee = false;
        archer.SelfDefenseRange = 12f;
        StringBow(archer.Weapon as ThrowingWeapon);
        archer.arrowInHand = ArrowInHand(world, archer);
        return archer;
    }

    /// <summary>A castle archer with its bow, its shooting clips and the castle's arrows; the castle places it on its walls.</summary>
    public static TowerArcher BuildCastleArcher(World world)
    {
        var archer = UnitTemplates.Build<TowerArcher, ThrowingWeapon>(world, "Units.CastleArcher", FigureStyle.Archer with { Helmet = HelmetLook.Cap, Cape = false }, KindClipSets.ArcherAnimations);
        archer.Melee = false;
        archer.SelfDefenseRange = 20f;
        archer.arrowPrefab = KindEffects.CastleArrow;
        StringBow(archer.Weapon as ThrowingWeapon);
        archer.arrowInHand = ArrowInHand(world, archer);
        archer.Data = Record(world, CastleArcherRecord);
        return archer;
    }

    private static void StringBow(ThrowingWeapon? bow)
    {
        if (bow == null) return;
        bow.projectilePrefab = KindEffects.Arrow;
        bow.ballisticsAngle = ItemTemplates.BowArc;
        bow.forceCoef = ItemTemplates.BowForce;
        bow.spawnPoint = bow.Transform;
    }

    // An arrow along the string hand's weapon axis, shown between nocking and release.
    private static GameObject ArrowInHand(World world, BattleUnit archer)
    {
        var hand = archer.GetComponent<FigureParts>()!.Bone(FigureBone.HandR);
        var arrow = world.CreateObject("Arrow in hand", hand);
        arrow.Transform.LocalPosition = new Vector3(0, 0.02f, 0.2f);
        FigureShapes.Part(world, arrow.Transform, "Shaft", MeshKind.Box, new Material("Shaft", new Color(0.62f, 0.47f, 0.3f)), Vector3.Zero, new Vector3(0.02f, 0.02f, 0.7f));
        FigureShapes.Part(world, arrow.Transform, "Head", MeshKind.Cone, new Material("Head", new Color(0.6f, 0.62f, 0.66f)), new Vector3(0, 0, 0.38f), new Vector3(0.045f, 0.09f, 0.045f), new Vector3(90, 0, 0));
        arrow.SetActive(false);
        return arrow;
    }

    private static Catapult BuildCatapult(World world)
    {
        var figure = CatapultFigureBuilder.Build(world, "Units.Catapult");
        var root = figure.Root;
        root.AddComponent<AudioSource>();
        var sling = figure.Sling.AddComponent<ThrowingWeapon>();
        (sling.projectilePrefab, sling.spawnPoint, sling.HitPoint) = (KindEffects.Stone, figure.ThrowPoint, figure.ThrowPoint);
        (sling.ballisticsAngle, sling.forceCoef) = (ItemTemplates.SlingArc, 1.4f);
        var unit = root.AddComponent<Catapult>();
        (unit.skeleton, unit.selection, unit.Center, unit.Weapon) = (figure.Engine, figure.Selection, figure.Center, sling);
        BattleSounds.Sling(sling);
        BattleSounds.Dress(unit);
        (unit.Parts, unit.crewmenAnimators, unit.projectile) = (figure.Parts, figure.Crew, figure.Stone);
        unit.healthBar = figure.HealthBar.GameObject.AddComponent<HealthBar>();
        (unit.Melee, unit.SelfDefenseRange, unit.ImmuneToStun) = (false, 17f, true);
        unit.popupPrefab = UnitEffects.DamagePopup;
        (unit.textSize, unit.textColor) = (0.45f, DamageNumberColor);
        unit.damageParticlesPrefab = KindEffects.PickSparks;
        root.AddComponent<Ramparts.Game.Units.ObjectButton>().Action = unit.Select;
        return unit;
    }

    /// <summary>The unit record a template carries (the minion a magician summons, the castle archer's own), from the game's data.</summary>
    private static UnitData? Record(World world, string name) => GameDataManager.Get(world).Content.FindUnit(name);
}
