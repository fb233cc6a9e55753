using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Content;

/// <summary>The short-lived effects of hits, built in code: the floating damage number and the spray of blood at the hit point.</summary>
public static class UnitEffects
{
    public static readonly Template DamagePopup = new("Effects.DamagePopup", BuildDamagePopup);
    public static readonly Template HitParticles = new("Effects.HitParticles", BuildHitParticles);

    /// <summary>
    /// Most hit numbers and blood sprays at once. A few dozen units never come near it; in a clash of hundreds,
    /// thousands of numbers would float at once, unreadable, each one a text and a tween to move every frame.
    /// </summary>
    public const int MaxHitEffects = 300;

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(DamagePopup);
        templates.Register(HitParticles);
    }

    private static GameObject BuildDamagePopup(World world)
    {
        var root = world.CreateObject("Damage Popup");
        var text = root.AddComponent<TextRenderer>();
        text.Outline = 0.12f;
        root.AddComponent<PooledEffect>().maxCopies = MaxHitEffects;
        var popup = root.AddComponent<Popup>();
        popup.riseHeight = 1.2f;
        popup.duration = 1f;
        return root;
    }

    private static GameObject BuildHitParticles(World world)
    {
        var root = world.CreateObject("Hit Particles");
        var particles = root.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = 0.3f;
        particles.EmissionRate = 0f;
        // A burst at the very start of the cycle is skipped by the particle system, so it comes a moment later.
        particles.Bursts = [new ParticleBurst(0.01f, 14)];
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = 0.1f;
        particles.StartSpeed = new FloatRange(1.5f, 3.5f);
        particles.StartLifetime = new FloatRange(0.3f, 0.6f);
        particles.StartSize = new FloatRange(0.07f, 0.14f);
        particles.StartColor = new Color(0.75f, 0.05f, 0.05f);
        particles.StartColorAlternative = new Color(0.45f, 0.02f, 0.02f);
        particles.GravityModifier = 1f;
        particles.SizeOverLifetime = new FloatRamp(1f, 0f);
        var pooled = root.AddComponent<PooledEffect>();
        pooled.lifetime = 1f;
        pooled.maxCopies = MaxHitEffects;
        return root;
    }
}
