/*
 * Assembles a breakable wall from a root object with a collider and a Wall component, a health bar
 * and a row of stakes. Build positions the root at the given x, and both helpers place their parts
 * relative to it, so moving the root moves the whole wall.
 */
using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Match.Levels;

/// <summary>A palisade across the field that attackers of either side break before they go on.</summary>
internal static class LevelWall
{
    public const float HitPoints = 600f;

    public static Wall Build(World world, Transform parent, float x)
    {
        var root = world.CreateObject("Wall", parent);
        root.Transform.LocalPosition = new Vector3(x, 0f, LevelField.CastleZ);
        // Centred at 1.5 with a height of 3, the box stands on the ground, and it is as deep as
        // the walkable strip.
        var volume = root.AddComponent<BoxCollider>();
        (volume.Center, volume.Size) = (new Vector3(0f, 1.5f, 0f), new Vector3(1.2f, 3f, LevelField.WalkableSize.Z));
        var wall = root.AddComponent<Wall>();
        (wall.MaxHitPoints, wall.MaxArmour) = (HitPoints, 2f);
        wall.healthBar = Bar(world, root.Transform);
        Stakes(world, root.Transform);
        return wall;
    }

    private static void Stakes(World world, Transform parent)
    {
        var wood = new Material("Palisade", new Color(0.5f, 0.34f, 0.2f));
        var half = LevelField.WalkableSize.Z / 2f;
        // Stakes start at the near end and stop before passing the far one: a depth of 6 gives z
        // from -3 to 2.6, eight stakes.
        for (var z = -half; z <= half; z += 0.8f)
            LevelShapes.Part(world, parent, "Stake", MeshKind.Cylinder, wood, new Vector3(0f, 1.4f, z), new Vector3(0.7f, 2.8f, 0.7f));
    }

    private static HealthBar Bar(World world, Transform parent)
    {
        var holder = world.CreateObject("HealthBar", parent);
        // Above the 3-high collider, at the end with the lowest z.
        holder.Transform.LocalPosition = new Vector3(0f, 3.6f, -LevelField.WalkableSize.Z / 2f);
        holder.AddComponent<BarRenderer>().Size = new Vector2(2.5f, 0.3f);
        return holder.AddComponent<HealthBar>();
    }
}
