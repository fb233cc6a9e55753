using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides.Castles;

/// <summary>
/// What the castle's builders share: the world, the style and its materials, and one-line helpers that place
/// primitive parts. Castle space: the front face (towards the enemy) at x = 0, the keep behind it towards −x,
/// centred in depth, the ground at y = 0.
/// </summary>
internal sealed class CastleKit
{
    public CastleKit(World world, CastleStyle style)
    {
        World = world;
        Style = style;
        Paint = new CastlePalette(style);
    }

    public World World { get; }
    public CastleStyle Style { get; }
    public CastlePalette Paint { get; }

    /// <summary>The keep's middle along the field.</summary>
    public float MidX => -Style.Width * 0.5f;
    /// <summary>The face the camera sees.</summary>
    public float NearZ => -Style.Depth * 0.5f;
    public float TowerTop => Style.Height + Style.TowerRise;

    public GameObject Group(Transform parent, string name, Vector3 position = default)
    {
        var group = World.CreateObject(name, parent);
        group.Transform.LocalPosition = position;
        return group;
    }

    public MeshRenderer Part(Transform parent, string name, MeshKind mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var o = World.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        if (euler != Vector3.Zero) o.Transform.LocalRotation = MathUtil.FromEulerDegrees(euler);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    public MeshRenderer Box(Transform parent, string name, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Part(parent, name, MeshKind.Box, material, position, size, euler);

    /// <summary>A heap of tumbled blocks around a point on the ground, the same heap for the same seed.</summary>
    public void Rubble(Transform parent, Vector3 at, int blocks, float spread, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < blocks; i++)
        {
            var offset = new Vector3(Next(random, spread), 0f, Next(random, spread * 0.6f));
            var size = 0.3f + (float)random.NextDouble() * 0.45f;
            var euler = new Vector3(Next(random, 40f), Next(random, 90f), Next(random, 40f));
            Box(parent, "Rubble", i % 3 == 0 ? Paint.Wall : Paint.Rubble, at + offset + new Vector3(0f, size * 0.35f, 0f), new Vector3(size, size * 0.7f, size), euler);
        }
    }

    /// <summary>A thin streak of smoke rising from a burning breach.</summary>
    public void Smoke(Transform parent, Vector3 at, float rate)
    {
        var o = Group(parent, "Smoke", at);
        o.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var smoke = o.AddComponent<ParticleSystem>();
        smoke.EmissionRate = rate;
        smoke.StartLifetime = new FloatRange(2f, 3.2f);
        smoke.StartSpeed = new FloatRange(0.7f, 1.3f);
        smoke.StartSize = new FloatRange(0.5f, 0.9f);
        smoke.StartColor = new Color(0.3f, 0.3f, 0.32f, 0.65f);
        smoke.StartColorAlternative = new Color(0.5f, 0.5f, 0.52f, 0.5f);
        smoke.ConeAngle = 10f;
        smoke.SimulationSpace = SimulationSpace.World;
        smoke.SizeOverLifetime = new FloatRamp(0.6f, 2.4f);
        smoke.ColorOverLifetime = new ColorRamp(Color.White, Color.White.WithAlpha(0f));
    }

    private static float Next(Random random, float range) => ((float)random.NextDouble() * 2f - 1f) * range;
}
