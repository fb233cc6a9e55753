/*
 * Builds the two breakable walls a level can place, each from a shared recipe and its own look.
 * Register ties each name to Build with a height, hit points, armour and a look method. Build
 * makes the root with its Wall, sounds and effects, lets the look method fill a child object with
 * primitive meshes, then adds the box volume and the health bar. The ground is at y = 0, the wall
 * is centred on its root, and the near end, at z = −Length / 2, carries the turret or the
 * watchtower.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Units;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides.Castles;

/// <summary>
/// Walls a level places across the field: a stone curtain with merlons and a timber palisade. Each runs along the
/// depth, so an army has to break it before it goes on, and shows its bar above it.
/// </summary>
public static class WallTemplates
{
    public const string Stone = "Walls.Stone";
    public const string Palisade = "Walls.Palisade";

    /// <summary>How far a wall reaches along the depth of the field.</summary>
    public const float Length = 8f;
    /// <summary>
    /// Coping, curtain, bank and volume follow this value, but merlons and stakes stand at fixed x
    /// offsets. A merlon at 0.75 with half width 0.25 ends at 1, flush with the curtain's face only
    /// while the thickness is 2.
    /// </summary>
    public const float Thickness = 2f;

    /// <summary>
    /// Shared by all walls built here, and some serve several parts: Coping also covers the turret,
    /// and Beam covers the stakes, posts and railing.
    /// </summary>
    private static readonly Material Masonry = new("Wall stone", new Color(0.7f, 0.67f, 0.6f));
    private static readonly Material Coping = new("Wall coping", new Color(0.55f, 0.52f, 0.48f));
    private static readonly Material Log = new("Palisade log", new Color(0.55f, 0.38f, 0.21f));
    private static readonly Material Beam = new("Palisade beam", new Color(0.4f, 0.27f, 0.15f));
    private static readonly Material Earth = new("Earth bank", new Color(0.45f, 0.37f, 0.26f));
    private static readonly Material Roof = new("Wall roof", new Color(0.42f, 0.3f, 0.2f));
    private static readonly Material Slate = new("Wall slate", new Color(0.32f, 0.36f, 0.46f));
    private static readonly Material Slit = new("Wall slit", new Color(0.1f, 0.1f, 0.11f));

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(Stone, world => Build(world, Stone, 3.6f, StoneLook, 500f, 3f));
        templates.Register(Palisade, world => Build(world, Palisade, 2.8f, PalisadeLook, 300f, 1f));
    }

    /// <summary>
    /// The height sets only the volume and the bar; the look methods carry their own measurements,
    /// so a taller look needs a new height in Register too.
    /// </summary>
    private static GameObject Build(World world, string name, float height, Action<World, Transform> look, float hitPoints, float armour)
    {
        var root = world.CreateObject(name);
        var wall = root.AddComponent<Wall>();
        wall.MaxHitPoints = hitPoints;
        wall.MaxArmour = armour;
        wall.hitParticlesPrefab = CastleEffects.StoneChips;
        wall.destroyedParticlesPrefab = CastleEffects.Collapse;
        root.AddComponent<AudioSource>();
        BattleSounds.Fall(wall);
        var shape = world.CreateObject("Look", root.Transform);
        look(world, shape.Transform);
        // A wall gets a single look, where the castle lists whole, broken and ruined ones.
        root.AddComponent<LookRenderer>().Look = shape;
        var volume = root.AddComponent<BoxCollider>();
        // Raising the centre by half the height rests the box on the ground. It covers the plain
        // run of the wall; the turret and watchtower reach beyond it.
        volume.Center = new Vector3(0f, height * 0.5f, 0f);
        volume.Size = new Vector3(Thickness, height, Length);
        wall.healthBar = Bar(world, root.Transform, height);
        return root;
    }

    // Seen from the side a wall shows its end, so each one ends on the near side in something worth seeing: a
    // round turret on the stone curtain, a timber watchtower on the palisade.
    private static void StoneLook(World world, Transform look)
    {
        Part(world, look, "Curtain", MeshKind.Box, Masonry, new Vector3(0f, 1.6f, 0f), new Vector3(Thickness, 3.2f, Length));
        Part(world, look, "Coping", MeshKind.Box, Coping, new Vector3(0f, 3.25f, 0f), new Vector3(Thickness + 0.1f, 0.15f, Length + 0.1f));
        // Starts 0.4 in from the near end and steps by 1, from z = −3.6 to 3.4: eight pairs, one
        // merlon on each face.
        for (var z = -Length * 0.5f + 0.4f; z < Length * 0.5f; z += 1f)
            for (var side = -1; side <= 1; side += 2)
                Part(world, look, "Merlon", MeshKind.Box, Masonry, new Vector3(side * 0.75f, 3.6f, z), new Vector3(0.5f, 0.6f, 0.5f));
        var near = -Length * 0.5f;
        Part(world, look, "Turret", MeshKind.Cylinder, Coping, new Vector3(0f, 2.4f, near), new Vector3(2.6f, 4.8f, 2.6f));
        Part(world, look, "Turret roof", MeshKind.Cone, Slate, new Vector3(0f, 5.7f, near), new Vector3(3.1f, 1.9f, 3.1f));
        // The turret's radius is 1.3, so an offset of 1.31 sets the thin slit across its surface,
        // facing the near side.
        Part(world, look, "Arrow slit", MeshKind.Box, Slit, new Vector3(0f, 3f, near - 1.31f), new Vector3(0.2f, 0.7f, 0.05f));
    }

    private static void PalisadeLook(World world, Transform look)
    {
        // The step equals a log's diameter, so neighbours touch and leave no gap. Nineteen logs
        // fit, the last at z = 3.76.
        for (var z = -Length * 0.5f + 0.2f; z < Length * 0.5f; z += 0.42f)
        {
            // Varies the height between 2.15 and 2.65 without randomness, so every palisade is
            // alike. One step moves the sine by about 3.07, close to half a turn, so short and
            // tall logs alternate: 2.27 at z = −3.8, then 2.51 at −3.38.
            var h = 2.4f + 0.25f * MathF.Sin(z * 7.3f);
            Part(world, look, "Log", MeshKind.Cylinder, Log, new Vector3(0f, h * 0.5f, z), new Vector3(0.42f, h, 0.42f));
            Part(world, look, "Log tip", MeshKind.Cone, Log, new Vector3(0f, h + 0.2f, z), new Vector3(0.42f, 0.4f, 0.42f));
        }
        Part(world, look, "Bank", MeshKind.Box, Earth, new Vector3(0f, 0.3f, 0f), new Vector3(Thickness, 0.6f, Length));
        // Each stake leans 50 degrees outwards from its side. Its foot ends at about y = 0.45,
        // buried in the bank, whose top is at 0.6, and its tip at about 1.35.
        for (var z = -Length * 0.5f + 0.6f; z < Length * 0.5f; z += 1.4f)
            for (var side = -1; side <= 1; side += 2)
                Part(world, look, "Stake", MeshKind.Cone, Beam, new Vector3(side * 0.8f, 0.9f, z), new Vector3(0.16f, 1.4f, 0.16f), new Vector3(0f, 0f, -side * 50f));
        Watchtower(world, look, -Length * 0.5f);
    }

    /// <summary>
    /// Everything is placed around z, the tower's middle, so half of it stands beyond the wall's
    /// end. The railing guards only the near edge of the platform.
    /// </summary>
    private static void Watchtower(World world, Transform look, float z)
    {
        for (var x = -1; x <= 1; x += 2)
            for (var dz = -1; dz <= 1; dz += 2)
                Part(world, look, "Post", MeshKind.Box, Beam, new Vector3(x * 0.8f, 2.2f, z + dz * 0.8f), new Vector3(0.22f, 4.4f, 0.22f));
        Part(world, look, "Platform", MeshKind.Box, Log, new Vector3(0f, 3.6f, z), new Vector3(2.1f, 0.18f, 2.1f));
        Part(world, look, "Railing", MeshKind.Box, Beam, new Vector3(0f, 4.1f, z - 1f), new Vector3(2.1f, 0.12f, 0.1f));
        Part(world, look, "Roof", MeshKind.Cone, Roof, new Vector3(0f, 5.3f, z), new Vector3(2.7f, 1.5f, 2.7f));
    }

    /// <summary>
    /// Hangs 1.2 above the nominal height, at 4.8 for stone and 4 for the palisade. Unlike the
    /// castle's bar, it keeps HealthBar's own hiding settings.
    /// </summary>
    private static HealthBar Bar(World world, Transform root, float height)
    {
        var holder = world.CreateObject("Health Bar", root);
        holder.Transform.LocalPosition = new Vector3(0f, height + 1.2f, 0f);
        holder.AddComponent<BarRenderer>().Size = new Vector2(2.2f, 0.22f);
        return holder.AddComponent<HealthBar>();
    }

    /// <summary>
    /// Position is the mesh's middle, not its foot, which is why callers pass half the height for
    /// anything standing on the ground.
    /// </summary>
    private static void Part(World world, Transform parent, string name, MeshKind mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        if (euler != Vector3.Zero) o.Transform.LocalRotation = MathUtil.FromEulerDegrees(euler);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
