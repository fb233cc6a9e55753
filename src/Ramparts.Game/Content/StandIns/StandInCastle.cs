using System.Numerics;
using Ramparts.Game.Scenes.Demo;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Content.StandIns;

/// <summary>A castle of primitives facing +x: its body volume, spawn and reinforcement points, two defense lines and a health bar.</summary>
internal static class StandInCastle
{
    private static readonly Material Roof = new("Castle roof", new Color(0.55f, 0.3f, 0.22f));

    public static GameObject Build(World world, string name, TowerData data)
    {
        var root = world.CreateObject(name);
        var body = root.AddComponent<BoxCollider>();
        (body.Center, body.Size) = (new Vector3(0f, 5f, 0f), new Vector3(9f, 10f, 6f));
        var tower = root.AddComponent<Tower>();
        tower.Data = data;
        tower.unitSpawnPoint = Point(world, root, "Unit Spawn Point", new Vector3(5f, 0f, -2f));
        // Starting armies stand four deep from here, 5 units apart, across the whole depth of the field.
        tower.ReinforcementsPoint = Point(world, root, "Reinforcements Point", new Vector3(7f, 0f, -8f));
        tower.DefenseLines = [Line(world, root, "Defense Line 1", 12f), Line(world, root, "Defense Line 2", 8.5f)];
        tower.healthBar = Bar(world, root);
        DemoCastles.Build(world, Vector3.Zero, Roof, new Color(0.9f, 0.85f, 0.7f)).Transform.SetParent(root.Transform, false);
        return root;
    }

    // Facing +x, like the units that step out there; the mirrored enemy castle turns them as they walk.
    private static Transform Point(World world, GameObject root, string name, Vector3 at)
    {
        var point = world.CreateObject(name, root.Transform).Transform;
        point.LocalPosition = at;
        point.LocalRotation = MathUtil.Euler(0f, 90f, 0f);
        return point;
    }

    private static DefenseLine Line(World world, GameObject root, string name, float x)
    {
        var line = world.CreateObject(name, root.Transform);
        line.Transform.LocalPosition = new Vector3(x, 0f, -6f);
        return line.AddComponent<DefenseLine>();
    }

    private static HealthBar Bar(World world, GameObject root)
    {
        var holder = world.CreateObject("HealthBar", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 12.5f, 0f);
        var bar = holder.AddComponent<BarRenderer>();
        bar.Size = new Vector2(6f, 0.45f);
        var health = holder.AddComponent<HealthBar>();
        health.autoHide = false;
        return health;
    }
}
