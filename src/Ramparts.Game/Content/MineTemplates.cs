using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Content;

/// <summary>
/// A gold mine for the levels: a heap of rock with gold showing, behind (in depth) the spot where its miner stands,
/// and the trigger volume, tagged "Mine", that tells miners they are there.
/// </summary>
public static class MineTemplates
{
    public static readonly Template GoldMine = new("Level.GoldMine", Build);

    private static GameObject Build(World world)
    {
        var root = world.CreateObject("Gold Mine");
        root.Tag = Mine.VolumeTag;
        root.AddComponent<Mine>();
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0, 1f, 0);
        volume.Size = new Vector3(1.6f, 2f, 1.6f);
        Rocks(world, root.Transform);
        return root;
    }

    private static void Rocks(World world, Transform root)
    {
        var rock = new Material("Rock", new Color(0.47f, 0.44f, 0.42f));
        var dark = new Material("Dark rock", new Color(0.36f, 0.34f, 0.33f));
        var gold = new Material("Ore", new Color(1f, 0.8f, 0.2f));
        FigureShapes.Part(world, root, "Rock", MeshKind.Sphere, rock, new Vector3(0, 0.55f, 1.25f), new Vector3(2.2f, 1.5f, 1.3f));
        FigureShapes.Part(world, root, "Rock", MeshKind.Sphere, dark, new Vector3(-0.9f, 0.35f, 1f), new Vector3(1.1f, 0.9f, 1f));
        FigureShapes.Part(world, root, "Rock", MeshKind.Sphere, dark, new Vector3(0.95f, 0.3f, 0.95f), new Vector3(1f, 0.8f, 0.9f));
        for (var i = 0; i < 5; i++)
            FigureShapes.Part(world, root, "Ore", MeshKind.Box, gold, new Vector3(-0.6f + 0.3f * i, 0.45f + 0.2f * (i % 2), 0.62f), new Vector3(0.16f, 0.12f, 0.08f), new Vector3(0, 0, 20 * i));
    }
}
