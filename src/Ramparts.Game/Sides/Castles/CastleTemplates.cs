using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides.Castles;

/// <summary>
/// The castle templates the data names, built in code: a keep with towers and a gate, battlements, whole, broken
/// and ruined looks, the hero on top, the wall archers, the spawn and reinforcements points, two defense lines, a
/// health bar and a box volume. A castle faces +x (its front face at x = 0, the keep behind it); the enemy's is
/// mirrored when it is placed.
/// </summary>
public static class CastleTemplates
{
    public const string Wood = "Castles.Wood";
    public const string Stone = "Castles.Stone";
    public const string Fortress = "Castles.Fortress";
    public const string Citadel = "Castles.Citadel";
    public const string Longhouse = "Castles.Longhouse";
    public const string DarkKeep = "Castles.DarkKeep";

    /// <summary>Where the first defense line stands in front of the castle; the others pack in behind it.</summary>
    public const float FirstLineX = 12f;

    private static readonly Color GoldText = new(1f, 0.84f, 0.25f);

    /// <summary>Every castle template with its look.</summary>
    public static IReadOnlyDictionary<string, CastleStyle> Styles { get; } = new Dictionary<string, CastleStyle>
    {
        [Wood] = CastleLooks.Wood,
        [Stone] = CastleLooks.Stone,
        [Fortress] = CastleLooks.Fortress,
        [Citadel] = CastleLooks.Citadel,
        [Longhouse] = CastleLooks.Longhouse,
        [DarkKeep] = CastleLooks.DarkKeep,
    };

    /// <summary>Registers the castle, wall, hero-piece and castle-effect templates.</summary>
    public static void Register(TemplateLibrary templates)
    {
        foreach (var (name, style) in Styles) templates.Register(Template(name, style));
        WallTemplates.Register(templates);
        HeroPieceTemplates.Register(templates);
        CastleEffects.Register(templates);
    }

    public static Template Template(string name, CastleStyle style) => new(name, world => Build(world, name, style));

    /// <summary>Where the gate stands along the keep; the spawn point lies before it.</summary>
    internal static float GateX(CastleStyle style) => -style.Width * 0.3f;

    public static GameObject Build(World world, string name, CastleStyle style)
    {
        var kit = new CastleKit(world, style);
        var root = world.CreateObject(name);
        // The castle comes first, so at the first frame it sets its archers up before they start.
        var tower = root.AddComponent<Tower>();
        root.AddComponent<AudioSource>();
        BattleSounds.Fall(tower);
        tower.Data = GameDataManager.Get(world).TowerData;
        Looks(kit, root, tower);
        tower.hero = CastleCrew.Hero(kit, root.Transform);
        tower.Archers = CastleCrew.Archers(kit, root.Transform);
        Points(kit, root.Transform, tower);
        tower.DefenseLines = [Line(kit, root.Transform, "Defense Line 1", FirstLineX), Line(kit, root.Transform, "Defense Line 2", FirstLineX - 4f)];
        Volume(kit, root);
        Effects(tower);
        tower.healthBar = Bar(kit, root.Transform);
        return root;
    }

    private static void Looks(CastleKit kit, GameObject root, Tower tower)
    {
        var body = root.AddComponent<LookRenderer>();
        tower.fullTower = CastleBody.Whole(kit, root.Transform);
        tower.brokenTower = CastleBody.Broken(kit, root.Transform);
        tower.destroyedTower = CastleBody.Ruin(kit, root.Transform);
        body.Looks.AddRange([tower.fullTower, tower.brokenTower, tower.destroyedTower]);
        body.Look = tower.fullTower;
        var visor = kit.Group(root.Transform, "Battlements", new Vector3(kit.MidX, kit.Style.Height + 0.1f, 0f));
        tower.visorRenderer = visor.AddComponent<LookRenderer>();
        tower.fullVisor = CastleBattlements.Whole(kit, visor.Transform);
        tower.brokenVisor = CastleBattlements.Broken(kit, visor.Transform);
        tower.visorRenderer.Looks.AddRange([tower.fullVisor, tower.brokenVisor]);
        tower.visorRenderer.Look = tower.fullVisor;
    }

    // Units step out of the gate facing the enemy; reinforcements gather further out, on the near edge.
    private static void Points(CastleKit kit, Transform root, Tower tower)
    {
        var facing = MathUtil.Euler(0f, 90f, 0f);
        tower.unitSpawnPoint = kit.Group(root, "Unit Spawn Point", new Vector3(GateX(kit.Style), 0f, kit.NearZ - 0.7f)).Transform;
        tower.unitSpawnPoint.LocalRotation = facing;
        tower.ReinforcementsPoint = kit.Group(root, "Reinforcements Point", new Vector3(3f, 0f, kit.NearZ)).Transform;
        tower.ReinforcementsPoint.LocalRotation = facing;
    }

    private static DefenseLine Line(CastleKit kit, Transform root, string name, float x)
    {
        var line = kit.Group(root, name, new Vector3(x, 0f, 0f));
        line.Transform.LocalRotation = MathUtil.Euler(0f, 90f, 0f);
        return line.AddComponent<DefenseLine>();
    }

    private static void Volume(CastleKit kit, GameObject root)
    {
        var volume = root.AddComponent<BoxCollider>();
        volume.Center = new Vector3(kit.MidX, kit.Style.Height * 0.5f, 0f);
        volume.Size = new Vector3(kit.Style.Width, kit.Style.Height, kit.Style.Depth);
    }

    private static void Effects(Tower tower)
    {
        tower.hitParticlesPrefab = CastleEffects.StoneChips;
        tower.destroyedParticlesPrefab = CastleEffects.Collapse;
        tower.goldPopupPrefab = CastleEffects.GoldPopup;
        tower.goldTextSize = 0.8f;
        tower.goldTextColor = GoldText;
    }

    // The castle's bar stays up the whole battle: how much the castle has left is what the battle is about. It hangs
    // between the spires rather than above them, where the top panels of the battle screen would cover it.
    private static HealthBar Bar(CastleKit kit, Transform root)
    {
        var holder = kit.Group(root, "Health Bar", new Vector3(kit.MidX, kit.TowerTop + 2.5f, 0f));
        holder.AddComponent<BarRenderer>().Size = new Vector2(4.5f, 0.32f);
        var bar = holder.AddComponent<HealthBar>();
        bar.autoHide = false;
        bar.autoHideDelay = float.MaxValue;
        return bar;
    }
}
