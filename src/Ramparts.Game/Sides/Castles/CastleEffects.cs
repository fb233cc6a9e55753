/*
 * Defines three effect templates and the builders that make their objects, and Register hands the
 * templates to the library. The stone chips and the collapse are particle effects: each builder
 * calls Burst for a one-shot system with common defaults, then overrides what differs. The gold
 * popup has no particles and is made of a text renderer and a Popup. All three roots carry a
 * PooledEffect.
 */
using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Sides.Castles;

/// <summary>The effects of castles and walls: chips of stone at each hit, a cloud of dust when they fall, the rising gold of each payment.</summary>
public static class CastleEffects
{
    public static readonly Template StoneChips = new("Effects.StoneChips", BuildStoneChips);
    public static readonly Template Collapse = new("Effects.Collapse", BuildCollapse);
    public static readonly Template GoldPopup = new("Effects.GoldPopup", BuildGoldPopup);

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(StoneChips);
        templates.Register(Collapse);
        templates.Register(GoldPopup);
    }

    private static GameObject BuildStoneChips(World world)
    {
        var root = world.CreateObject("Stone Chips");
        var chips = Burst(root, 12, new Color(0.55f, 0.52f, 0.48f), new Color(0.4f, 0.37f, 0.34f));
        chips.StartSpeed = new FloatRange(2f, 4f);
        chips.StartSize = new FloatRange(0.08f, 0.18f);
        chips.StartLifetime = new FloatRange(0.4f, 0.7f);
        chips.GravityModifier = 1.2f;
        // Burst adds a particle system to the object it is given, so the dust gets a child object
        // and keeps its settings apart from the chips.
        var dust = Burst(world.CreateObject("Dust", root.Transform), 5, new Color(0.75f, 0.72f, 0.66f, 0.6f), new Color(0.65f, 0.62f, 0.58f, 0.5f));
        dust.StartSpeed = new FloatRange(0.3f, 0.8f);
        dust.StartSize = new FloatRange(0.4f, 0.7f);
        dust.StartLifetime = new FloatRange(0.6f, 1f);
        dust.SizeOverLifetime = new FloatRamp(0.8f, 1.8f);
        dust.ColorOverLifetime = new ColorRamp(Color.White, Color.White.WithAlpha(0f));
        // Outlasts the slowest dust, which ends at about 1.01 (burst at 0.01 plus a life of 1);
        // longer particle lives need a longer lifetime here.
        root.AddComponent<PooledEffect>().lifetime = 1.2f;
        return root;
    }

    private static GameObject BuildCollapse(World world)
    {
        var root = world.CreateObject("Collapse");
        var dust = Burst(root, 60, new Color(0.7f, 0.66f, 0.6f, 0.75f), new Color(0.5f, 0.47f, 0.43f, 0.7f));
        dust.Duration = 1.5f;
        // Leaves room for the whole burst of 60; a larger count needs this limit checked too.
        dust.MaxParticles = 120;
        dust.ShapeRadius = 3f;
        dust.StartSpeed = new FloatRange(1f, 3f);
        dust.StartSize = new FloatRange(1.2f, 2.4f);
        dust.StartLifetime = new FloatRange(1.5f, 2.8f);
        dust.SizeOverLifetime = new FloatRamp(0.7f, 2.2f);
        dust.ColorOverLifetime = new ColorRamp(Color.White, Color.White.WithAlpha(0f));
        Pieces(world, root);
        // Covers the longest dust life of 2.8 and the pieces' 2.4.
        root.AddComponent<PooledEffect>().lifetime = 3.5f;
        return root;
    }

    // Blocks of masonry thrown up and out from the walls as they break, falling back under their weight.
    private static void Pieces(World world, GameObject root)
    {
        var holder = world.CreateObject("Pieces", root.Transform);
        // Raised 6 above the root, so with a radius of 3.5 the blocks start between 2.5 and 9.5
        // up.
        holder.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        var pieces = Burst(holder, 40, new Color(0.6f, 0.56f, 0.5f), new Color(0.42f, 0.38f, 0.34f));
        pieces.MaxParticles = 60;
        pieces.ShapeRadius = 3.5f;
        pieces.StartSpeed = new FloatRange(4f, 9f);
        pieces.StartSize = new FloatRange(0.5f, 1.3f);
        pieces.StartLifetime = new FloatRange(1.4f, 2.4f);
        pieces.GravityModifier = 1.6f;
    }

    private static GameObject BuildGoldPopup(World world)
    {
        var root = world.CreateObject("Gold Popup");
        root.AddComponent<TextRenderer>().Outline = 0.12f;
        // No lifetime is set here, unlike in the other two effects, so PooledEffect keeps its own
        // default.
        root.AddComponent<PooledEffect>();
        var popup = root.AddComponent<Popup>();
        popup.riseHeight = 2f;
        popup.duration = 1.6f;
        return root;
    }

    // A burst a moment after the start of the cycle: a burst at its very start is skipped by the particle system.
    private static ParticleSystem Burst(GameObject holder, int count, Color colour, Color alternative)
    {
        var particles = holder.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = 0.4f;
        // With no steady emission and no looping, the single burst is the only source of
        // particles. Duration must stay above the burst's 0.01.
        particles.EmissionRate = 0f;
        particles.Bursts = [new ParticleBurst(0.01f, count)];
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = 0.2f;
        particles.StartColor = colour;
        particles.StartColorAlternative = alternative;
        return particles;
    }
}
