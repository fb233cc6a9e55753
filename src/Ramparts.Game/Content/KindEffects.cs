using System.Numerics;
using Ramparts.Game.Services.Audio;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Content;

/// <summary>
/// The missiles and effects of the unit kinds, built in code: arrows with a streak, catapult stones that burst
/// into a blast of debris and fire, the giant's ground blast, the magician's spell and summoning, pick sparks and
/// the rising "+N" of unloaded gold. All come from the world's effect pool and go back to it.
/// </summary>
public static class KindEffects
{
    public static readonly Template StoneBlast = new("Effects.StoneBlast", w => Blast(w, "Stone Blast", 2f, 1.5f, new(1f, 0.55f, 0.15f), new(0.45f, 0.4f, 0.35f), 40, BattleSounds.StoneBlastVolume));
    public static readonly Template GiantBlast = new("Effects.GiantBlast", w => Blast(w, "Ground Blast", 1.7f, 2.2f, new(0.62f, 0.5f, 0.34f), new(0.42f, 0.35f, 0.25f), 34, BattleSounds.GroundBlastVolume));
    public static readonly Template SpellBlast = new("Effects.SpellBlast", w => Blast(w, "Spell Blast", 1.4f, 0.8f, new(0.8f, 0.45f, 1f), new(0.45f, 0.75f, 1f), 30, BattleSounds.SpellBlastVolume));
    public static readonly Template Arrow = new("Missiles.Arrow", w => BuildArrow(w, "Arrow", new Color(1f, 1f, 0.95f, 0.55f), 0.18f));
    public static readonly Template CastleArrow = new("Missiles.CastleArrow", w => BuildArrow(w, "Castle Arrow", new Color(1f, 0.85f, 0.5f, 0.7f), 0.3f));
    /// <summary>The rain of arrows' arrow: a long bright streak, so a volley from the sky reads at a glance.</summary>
    public static readonly Template RainArrow = new("Missiles.RainArrow", w => BuildArrow(w, "Rain Arrow", new Color(1f, 0.92f, 0.6f, 0.9f), 0.45f, 0.14f));
    public static readonly Template Stone = new("Missiles.Stone", BuildStone);
    public static readonly Template SummonSparks = new("Effects.SummonSparks", w => Burst(w, "Summon Sparks", new(0.7f, 0.4f, 1f), new(0.35f, 0.15f, 0.6f), 36, 0.5f, 1.2f));
    public static readonly Template PickSparks = new("Effects.PickSparks", w => Burst(w, "Pick Sparks", new(1f, 0.9f, 0.45f), new(1f, 0.7f, 0.2f), 10, 0.05f, 0.5f));
    public static readonly Template GoldPopup = new("Effects.GoldPopup", BuildGoldPopup);

    /// <summary>Seconds of game time a stone lasts when it meets nothing.</summary>
    public const float StoneLifetime = 8f;

    public static IEnumerable<Template> All => [StoneBlast, GiantBlast, SpellBlast, Arrow, CastleArrow, RainArrow, Stone, SummonSparks, PickSparks, GoldPopup];

    private static GameObject BuildArrow(World world, string name, Color streak, float streakTime, float streakWidth = 0.05f)
    {
        var root = world.CreateObject(name);
        var wood = new Material("Shaft", new Color(0.62f, 0.47f, 0.3f));
        Shape(world, root, "Shaft", MeshKind.Box, wood, Vector3.Zero, new Vector3(0.7f, 0.025f, 0.025f));
        Shape(world, root, "Head", MeshKind.Cone, new Material("Head", new Color(0.6f, 0.62f, 0.66f)), new Vector3(0.39f, 0, 0), new Vector3(0.05f, 0.1f, 0.05f), new Vector3(0, 0, -90));
        Shape(world, root, "Fletching", MeshKind.Box, new Material("Feathers", new Color(0.95f, 0.93f, 0.88f)), new Vector3(-0.3f, 0, 0), new Vector3(0.12f, 0.07f, 0.01f));
        root.AddComponent<Rigidbody>().Mass = 0.1f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.7f, 0.06f, 0.06f);
        Streak(root, streak, streakTime, 0.05f);
        root.AddComponent<AudioSource>();
        BattleSounds.Arrow(root.AddComponent<Arrow>());
        root.AddComponent<PooledEffect>();
        return root;
    }

    private static GameObject BuildStone(World world)
    {
        var root = world.CreateObject("Stone");
        Shape(world, root, "Rock", MeshKind.Sphere, new Material("Stone", new Color(0.5f, 0.48f, 0.45f)), Vector3.Zero, new Vector3(0.34f));
        root.AddComponent<Rigidbody>().Mass = 5f;
        root.AddComponent<SphereCollider>().Radius = 0.17f;
        Streak(root, new Color(0.75f, 0.7f, 0.62f, 0.45f), 0.35f, 0.22f);
        root.AddComponent<Projectile>().explosionPrefab = StoneBlast;
        // A stone thrown past the end of the ground would fall for ever: it is put away after its flight's longest time.
        root.AddComponent<PooledEffect>().lifetime = StoneLifetime;
        return root;
    }

    /// <summary>A blast volume of <paramref name="radius"/> with a burst of fire and debris, put away after its particles are gone.</summary>
    private static GameObject Blast(World world, string name, float radius, float push, Color flame, Color debris, int count, float loudness)
    {
        var root = world.CreateObject(name);
        var volume = root.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = radius;
        volume.Center = new Vector3(0, 0.4f, 0);
        var blast = root.AddComponent<Explosion>();
        blast.explosionForce = push;
        BattleSounds.Blast(blast, GameSounds.Shared.Explosion, loudness);
        Particles(root, flame, flame.WithAlpha(0.6f), count, new FloatRange(2f, 4.5f), new FloatRange(0.25f, 0.5f), new FloatRange(0.18f, 0.4f), 0.2f);
        var dust = world.CreateObject("Debris", root.Transform).AddComponent<ParticleSystem>();
        Configure(dust, debris, new Color(debris.R * 0.7f, debris.G * 0.7f, debris.B * 0.7f), count / 2, new FloatRange(1.5f, 3f), new FloatRange(0.5f, 0.9f), new FloatRange(0.1f, 0.22f), 1f);
        root.AddComponent<PooledEffect>().lifetime = 1.6f;
        return root;
    }

    private static GameObject Burst(World world, string name, Color a, Color b, int count, float radius, float lifetime)
    {
        var root = world.CreateObject(name);
        Particles(root, a, b, count, new FloatRange(0.8f, 2.2f), new FloatRange(0.3f, 0.7f), new FloatRange(0.06f, 0.16f), -0.2f, radius);
        var pooled = root.AddComponent<PooledEffect>();
        pooled.lifetime = lifetime;
        // Sparks are for show, like the hit numbers: a crowd of miners and magicians reuses them past the limit.
        pooled.maxCopies = UnitEffects.MaxHitEffects;
        return root;
    }

    private static GameObject BuildGoldPopup(World world)
    {
        var root = world.CreateObject("Gold Popup");
        var text = root.AddComponent<TextRenderer>();
        text.Outline = 0.12f;
        text.OutlineColor = new Color(0.35f, 0.2f, 0f);
        root.AddComponent<PooledEffect>();
        var popup = root.AddComponent<Popup>();
        popup.riseHeight = 1.5f;
        popup.duration = 1.5f;
        return root;
    }

    private static void Particles(GameObject on, Color a, Color b, int count, FloatRange speed, FloatRange life, FloatRange size, float gravity, float radius = 0.2f) =>
        Configure(on.AddComponent<ParticleSystem>(), a, b, count, speed, life, size, gravity, radius);

    private static void Configure(ParticleSystem particles, Color a, Color b, int count, FloatRange speed, FloatRange life, FloatRange size, float gravity, float radius = 0.2f)
    {
        particles.Looping = false;
        // PERF: a burst never holds more than its own particles; the default room for 200 would be 10 KB a copy.
        particles.MaxParticles = count;
        particles.Duration = 0.5f;
        particles.EmissionRate = 0f;
        // A burst at the very start of the cycle is skipped by the particle system, so it comes a moment later.
        particles.Bursts = [new ParticleBurst(0.01f, count)];
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = radius;
        particles.StartSpeed = speed;
        particles.StartLifetime = life;
        particles.StartSize = size;
        particles.StartColor = a;
        particles.StartColorAlternative = b;
        particles.GravityModifier = gravity;
        particles.SimulationSpace = SimulationSpace.World;
        particles.SizeOverLifetime = new FloatRamp(1f, 0f);
    }

    private static void Streak(GameObject on, Color color, float lifetime, float width)
    {
        var trail = on.AddComponent<TrailRenderer>();
        trail.Color = color;
        trail.Lifetime = lifetime;
        trail.StartWidth = width;
    }

    private static void Shape(World world, GameObject root, string name, MeshKind mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        FigureShapes.Part(world, root.Transform, name, mesh, material, position, size, euler);
}
