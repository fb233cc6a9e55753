/*
 * Turns a table of looks into level templates and builds a level from one on demand. Register
 * stores a factory for each look; when a factory runs, Build creates the root with its Level
 * component, hangs the field's parts under it and hands the level to LevelScenery last. The
 * private helpers each create one kind of part, with the shared measurements coming from
 * LevelField. Walls are looked up by template name during the build, so their templates must be
 * registered before a level is built, not before Register is called.
 */
using System.Numerics;
using Ramparts.Game.Ai;
using Ramparts.Game.Content;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Match.Levels;

/// <summary>
/// The playing fields of the levels, built in code: the walkable strip, the two castle places, the mines, the walls,
/// the enemy side with its opponent, and the scenery. The level records name them.
/// </summary>
public static class LevelTemplates
{
    /// <summary>
    /// An entry states only what differs from the LevelLook defaults, so Levels.Meadow is the
    /// defaults under a name. Each wall pairs a template with its x on the field: Levels.Valley has
    /// a palisade at -18, on the player's half, and a stone wall at 24, on the enemy's.
    /// </summary>
    public static readonly LevelLook[] Looks =
    [
        new() { TemplateName = "Levels.Meadow" },
        new() { TemplateName = "Levels.Forest", Backdrop = Backdrop.Forest, Grass = new(0.3f, 0.52f, 0.26f), Hills = new(0.2f, 0.4f, 0.22f),
            Walls = [new(WallTemplates.Palisade, 20f)] },
        new() { TemplateName = "Levels.Valley", Backdrop = Backdrop.Mountains, Grass = new(0.45f, 0.6f, 0.32f), Hills = new(0.52f, 0.5f, 0.5f),
            Sky = new(0.62f, 0.78f, 0.95f), Walls = [new(WallTemplates.Palisade, -18f), new(WallTemplates.Stone, 24f)] },
        new() { TemplateName = "Levels.Arena", Backdrop = Backdrop.Ruins, Grass = new(0.6f, 0.56f, 0.38f), Road = new(0.72f, 0.64f, 0.48f),
            Hills = new(0.58f, 0.5f, 0.38f), Sky = new(0.7f, 0.75f, 0.85f), SkyAtDusk = new(0.5f, 0.25f, 0.3f), EnemyCastle = false },
        new() { TemplateName = "Levels.Duel", Backdrop = Backdrop.Hills, Grass = new(0.42f, 0.58f, 0.34f), Sky = new(0.6f, 0.7f, 0.9f) },
        // Raiders come out of the dark woods: no castle to storm, only the night to outlast.
        new() { TemplateName = "Levels.Night", Backdrop = Backdrop.Forest, Grass = new(0.17f, 0.27f, 0.22f), Road = new(0.36f, 0.34f, 0.36f),
            Hills = new(0.12f, 0.2f, 0.24f), Sky = new(0.1f, 0.13f, 0.3f), SkyAtDusk = new(0.05f, 0.05f, 0.16f), SunAtDusk = new(0.75f, 0.8f, 0.95f),
            SunDisc = new(0.88f, 0.9f, 0.98f), Stars = true, EnemyCastle = false },
        new() { TemplateName = "Levels.Snow", Backdrop = Backdrop.Mountains, Grass = new(0.88f, 0.91f, 0.95f), Road = new(0.62f, 0.58f, 0.55f),
            Hills = new(0.76f, 0.8f, 0.88f), Sky = new(0.66f, 0.76f, 0.88f), SkyAtDusk = new(0.6f, 0.5f, 0.65f),
            Walls = [new(WallTemplates.Palisade, 16f)] },
        new() { TemplateName = "Levels.Desert", Backdrop = Backdrop.Dunes, Grass = new(0.86f, 0.74f, 0.5f), Road = new(0.76f, 0.62f, 0.42f),
            Hills = new(0.82f, 0.66f, 0.44f), Sky = new(0.72f, 0.84f, 0.95f), SkyAtDusk = new(0.9f, 0.55f, 0.35f), EnemyCastle = false },
        // The warlord's own country: ash under a red sky, broken towers along the horizon.
        new() { TemplateName = "Levels.Ashlands", Backdrop = Backdrop.Ruins, Grass = new(0.36f, 0.33f, 0.32f), Road = new(0.48f, 0.4f, 0.34f),
            Hills = new(0.3f, 0.22f, 0.22f), Sky = new(0.62f, 0.36f, 0.3f), SkyAtDusk = new(0.35f, 0.12f, 0.14f), SunDisc = new(1f, 0.6f, 0.35f),
            Walls = [new(WallTemplates.Stone, -14f), new(WallTemplates.Stone, 18f)] },
    ];

    public static void Register(TemplateLibrary templates)
    {
        // Each lambda captures its own look, and no objects are created until the template is
        // used.
        foreach (var look in Looks) templates.Register(look.TemplateName, world => Build(world, look));
    }

    /// <summary>
    /// Everything is parented to the root, so the root and its Level must exist before the helpers
    /// run.
    /// </summary>
    public static GameObject Build(World world, LevelLook look)
    {
        var root = world.CreateObject(look.TemplateName);
        var level = root.AddComponent<Level>();
        level.WalkableArea = WalkableArea(world, root.Transform);
        level.PlayerTowerPlace = Place(world, root.Transform, "Player Tower Place", new Vector3(-LevelField.CastleX, 0f, LevelField.CastleZ));
        // Without an enemy castle, EnemyTowerPlace is left unset, so code reading it must cope
        // with that; the enemy side below is created either way.
        if (look.EnemyCastle) level.EnemyTowerPlace = Place(world, root.Transform, "Enemy Tower Place", new Vector3(LevelField.CastleX, 0f, LevelField.CastleZ));
        level.Enemy = EnemySide(world, root.Transform);
        Mine(world, root.Transform, -LevelField.MineX);
        Mine(world, root.Transform, LevelField.MineX);
        foreach (var wall in look.Walls) Wall(world, root.Transform, wall);
        // Scenery comes last, when the level's area, places and enemy are already filled in.
        LevelScenery.Build(world, level, look);
        return root;
    }

    /// <summary>
    /// An unregistered template costs the level that one wall and logs a warning; the rest of the
    /// build goes on.
    /// </summary>
    private static void Wall(World world, Transform parent, LevelWallPlace wall)
    {
        if (world.Templates.TryGet(wall.Template, out var template))
            world.Instantiate(template, new Vector3(wall.X, 0f, LevelField.CastleZ), Quaternion.Identity, parent);
        else world.Log.Warning($"The wall template \"{wall.Template}\" is not registered; the wall at {wall.X} is left out.");
    }

    private static BoxCollider WalkableArea(World world, Transform parent)
    {
        // A trigger marks out the strip without physically blocking what moves through it.
        var area = world.CreateObject("Walkable Area", parent).AddComponent<BoxCollider>();
        (area.IsTrigger, area.Center, area.Size) = (true, LevelField.WalkableCenter, LevelField.WalkableSize);
        return area;
    }

    /// <summary>
    /// An empty object serves as a marker: only its transform matters, and the position is relative
    /// to the parent.
    /// </summary>
    private static Transform Place(World world, Transform parent, string name, Vector3 at)
    {
        var place = world.CreateObject(name, parent).Transform;
        place.LocalPosition = at;
        return place;
    }

    private static GameActor EnemySide(World world, Transform parent)
    {
        var side = world.CreateObject("Enemy", parent).AddComponent<GameActor>();
        (side.UnitsLayer, side.WeaponsLayer) = (LevelField.EnemyUnitsLayer, LevelField.EnemyWeaponsLayer);
        var spawn = Place(world, side.Transform, "Enemy Spawn Point", new Vector3(LevelField.EnemyEdgeX, 0f, 2f));
        // A quarter turn about the vertical axis, from the z axis towards negative x, where the
        // player's castle stands.
        spawn.LocalRotation = MathUtil.Euler(0f, -90f, 0f);
        side.UnitsSpawnPoint = spawn;
        // The opponent sits on the same object as the GameActor, added once the layers and spawn
        // point are set.
        side.GameObject.AddComponent<EnemyAI>();
        return side;
    }

    /// <summary>
    /// The point is given in the level's own space and converted to world space before
    /// instantiating. Build calls this with -MineX and MineX, which mirrors the two mines about the
    /// middle.
    /// </summary>
    private static void Mine(World world, Transform parent, float x) =>
        world.Instantiate(MineTemplates.GoldMine, parent.TransformPoint(new Vector3(x, 0f, LevelField.MineZ)), parent.Rotation, parent);
}
