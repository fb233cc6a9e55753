using System.Numerics;
using Ramparts.Game.Services.Utilities;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Boosters.Effects;

/// <summary>
/// What a cast looks like, built in code: a marker on every unit a booster affects (red embers of rage, green
/// sparkles of healing, a pale blue shield bubble, a gold glow on miners, violet sparks of swift blades) and the column
/// of light where reinforcements and giants arrive. The data names them; the loader checks the names against <see cref="Names"/>.
/// </summary>
public static class BoosterEffects
{
    public static readonly Template RageMarker = new("Effects.RageMarker", w => Aura(w, "Rage Marker", new(1f, 0.3f, 0.1f, 0.28f), new(1f, 0.35f, 0.1f), new(1f, 0.75f, 0.2f), 0.9f));
    public static readonly Template HealingMarker = new("Effects.HealingMarker", w => Aura(w, "Healing Marker", new(0.3f, 1f, 0.4f, 0.3f), new(0.4f, 1f, 0.45f), new(0.85f, 1f, 0.7f), 0.7f));
    public static readonly Template GoldGlow = new("Effects.GoldGlow", w => Aura(w, "Gold Glow", new(1f, 0.82f, 0.15f, 0.38f), new(1f, 0.85f, 0.2f), new(1f, 0.95f, 0.55f), 0.8f));
    public static readonly Template SwiftBladesMarker = new("Effects.SwiftBladesMarker", w => Aura(w, "Swift Blades Marker", new(0.8f, 0.35f, 1f, 0.3f), new(0.95f, 0.75f, 1f), new(0.75f, 0.35f, 1f), 1.1f));
    public static readonly Template ShieldBubble = new("Effects.ShieldBubble", BuildShieldBubble);
    public static readonly Template ArrivalLight = new("Effects.ArrivalLight", BuildArrivalLight);

    /// <summary>Seconds the column of light stands where a unit arrived.</summary>
    public const float ArrivalLightTime = 1.6f;

    public static IReadOnlyList<Template> All { get; } = [RageMarker, HealingMarker, GoldGlow, SwiftBladesMarker, ShieldBubble, ArrivalLight];

    /// <summary>The names the booster data may use for markers and arrival effects.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. All.Select(t => t.Name)];

    public static void Register(TemplateLibrary templates)
    {
        foreach (var template in All)
            if (!templates.TryGet(template.Name, out _)) templates.Register(template);
    }

    // A flat ring of colour at the unit's feet and sparks rising through it, so a marked unit stands out in a crowd.
    private static GameObject Aura(World world, string name, Color ring, Color spark, Color sparkAlternative, float rise)
    {
        var root = world.CreateObject(name);
        var glow = new Material(name + " Ring", ring) { Unlit = true };
        FigureShapes.Part(world, root.Transform, "Ring", MeshKind.Cylinder, glow, new Vector3(0f, -0.8f, 0f), new Vector3(1.3f, 0.04f, 1.3f));
        FigureShapes.Part(world, root.Transform, "Halo", MeshKind.Sphere, new Material(name + " Halo", ring.WithAlpha(ring.A * 0.8f)) { Unlit = true }, Vector3.Zero, new Vector3(1.1f, 1.9f, 1.1f));
        var sparks = root.AddComponent<ParticleSystem>();
        (sparks.Looping, sparks.EmissionRate, sparks.MaxParticles) = (true, 20f, 32);
        (sparks.Shape, sparks.ShapeRadius) = (ParticleShape.Sphere, 0.45f);
        sparks.StartSpeed = new FloatRange(0.2f, 0.5f);
        sparks.StartLifetime = new FloatRange(0.6f, 1.1f);
        sparks.StartSize = new FloatRange(0.1f, 0.2f);
        (sparks.StartColor, sparks.StartColorAlternative) = (spark, sparkAlternative);
        sparks.GravityModifier = -rise;
        sparks.SimulationSpace = SimulationSpace.World;
        sparks.SizeOverLifetime = new FloatRamp(1f, 0f);
        return root;
    }

    // A unit sphere: the invulnerability booster scales it to the unit's half-size, so it wraps the unit whole.
    private static GameObject BuildShieldBubble(World world)
    {
        var root = world.CreateObject("Shield Bubble");
        var shell = new Material("Shield", new Color(0.45f, 0.75f, 1f, 0.42f)) { Unlit = true };
        FigureShapes.Part(world, root.Transform, "Shell", MeshKind.Sphere, shell, Vector3.Zero, new Vector3(2.6f));
        FigureShapes.Part(world, root.Transform, "Rim", MeshKind.Cylinder, new Material("Shield Rim", new Color(0.8f, 0.95f, 1f, 0.7f)) { Unlit = true }, new Vector3(0f, -0.95f, 0f), new Vector3(2.4f, 0.06f, 2.4f));
        var glints = root.AddComponent<ParticleSystem>();
        (glints.Looping, glints.EmissionRate, glints.MaxParticles) = (true, 10f, 16);
        (glints.Shape, glints.ShapeRadius) = (ParticleShape.Sphere, 1.2f);
        glints.StartSpeed = new FloatRange(0.05f, 0.2f);
        glints.StartLifetime = new FloatRange(0.4f, 0.8f);
        glints.StartSize = new FloatRange(0.08f, 0.14f);
        (glints.StartColor, glints.StartColorAlternative) = (Color.White, new Color(0.6f, 0.85f, 1f));
        glints.SizeOverLifetime = new FloatRamp(1f, 0f);
        return root;
    }

    private static GameObject BuildArrivalLight(World world)
    {
        var root = world.CreateObject("Arrival Light");
        var beam = new Material("Arrival Beam", new Color(1f, 0.95f, 0.7f, 0.35f)) { Unlit = true };
        FigureShapes.Part(world, root.Transform, "Beam", MeshKind.Cylinder, beam, new Vector3(0f, 4f, 0f), new Vector3(1.6f, 8f, 1.6f));
        FigureShapes.Part(world, root.Transform, "Circle", MeshKind.Cylinder, new Material("Arrival Circle", new Color(1f, 0.85f, 0.35f, 0.6f)) { Unlit = true }, new Vector3(0f, 0.03f, 0f), new Vector3(2.6f, 0.04f, 2.6f));
        var dust = root.AddComponent<ParticleSystem>();
        (dust.Looping, dust.Duration, dust.EmissionRate, dust.MaxParticles) = (false, 0.6f, 0f, 40);
        dust.Bursts = [new ParticleBurst(0.01f, 40)];
        (dust.Shape, dust.ShapeRadius) = (ParticleShape.Sphere, 0.6f);
        dust.StartSpeed = new FloatRange(1.5f, 3.5f);
        dust.StartLifetime = new FloatRange(0.5f, 1.2f);
        dust.StartSize = new FloatRange(0.1f, 0.25f);
        (dust.StartColor, dust.StartColorAlternative) = (new Color(1f, 0.9f, 0.5f), new Color(1f, 1f, 0.85f));
        dust.GravityModifier = -0.3f;
        dust.SimulationSpace = SimulationSpace.World;
        dust.SizeOverLifetime = new FloatRamp(1f, 0f);
        root.AddComponent<AutoDestructable>().lifeTime = ArrivalLightTime;
        return root;
    }
}
