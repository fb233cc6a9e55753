/*
 * Drives the demo's floating numbers and explosions from two countdowns in Update. Each number is
 * a new object that DemoRisingText animates, while explosions reuse one particle system, moved and
 * fired again for each burst. The owner has to fill Soldiers and set Explosion, for instance from
 * MakeExplosion; until then the matching effect is skipped.
 */
using System.Globalization;
using System.Numerics;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes.Demo;

/// <summary>Every so often shows a floating number over a soldier, and now and then an explosion on the field.</summary>
public sealed class DemoEffects : Component
{
    private static readonly Color Damage = new(1f, 0.35f, 0.25f);
    private static readonly Color Gold = new(1f, 0.84f, 0.2f);
    private float untilNumber;
    /// <summary>
    /// Delays the first explosion, whereas the number countdown starts at zero and fires on the
    /// first update that finds a soldier.
    /// </summary>
    private float untilBurst = 1.6f;

    public List<Transform> Soldiers { get; } = new();
    public ParticleSystem? Explosion { get; set; }
    /// <summary>Played with each explosion, when set.</summary>
    public AudioClip? ExplosionSound { get; set; }
    public float NumberInterval { get; set; } = 0.3f;
    public float BurstInterval { get; set; } = 2.5f;

    protected override void Update()
    {
        untilNumber -= Time.DeltaTime;
        untilBurst -= Time.DeltaTime;
        // The countdown restarts from the full interval and drops any overshoot, so a slow frame
        // shows one number at most: with 0.3 s between numbers and frames of 0.25 s, one appears
        // every 0.5 s.
        if (untilNumber <= 0f && Soldiers.Count > 0) { untilNumber = NumberInterval; ShowNumber(); }
        if (untilBurst <= 0f && Explosion != null) { untilBurst = BurstInterval; Burst(Explosion); }
    }

    private void ShowNumber()
    {
        var soldier = Soldiers[World.Random.Range(0, Soldiers.Count)];
        var gold = World.Random.Value < 0.3f;
        var amount = World.Random.Range(3, 40);
        var o = World.CreateObject("Floating number");
        // The soldier's position is read once, so the number does not follow a soldier who walks
        // on.
        o.Transform.Position = soldier.Position + new Vector3(0, 2.7f, 0);
        var text = o.AddComponent<TextRenderer>();
        text.Text = (gold ? "+" : "-") + amount.ToString(CultureInfo.InvariantCulture);
        text.Color = gold ? Gold : Damage;
        text.FontSize = 1.1f;
        text.Outline = 0.06f;
        o.AddComponent<DemoRisingText>();
    }

    private void Burst(ParticleSystem explosion)
    {
        // Moving the system leaves earlier particles where they are, because MakeExplosion
        // simulates them in world space.
        explosion.Transform.Position = new Vector3(World.Random.Range(-14f, 14f), 0.5f, World.Random.Range(-2f, 2f));
        explosion.Emit(80);
        if (ExplosionSound != null) GetComponent<AudioSource>()?.PlayOneShot(ExplosionSound, 0.6f);
    }

    public static ParticleSystem MakeExplosion(World world)
    {
        var o = world.CreateObject("Explosion");
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        // With no steady emission and no play on awake, particles come only from Emit. The cap of
        // 400 has room for five bursts of 80 alive together.
        p.EmissionRate = 0;
        p.MaxParticles = 400;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.4f;
        p.StartSpeed = new FloatRange(2f, 6f);
        p.StartLifetime = new FloatRange(0.6f, 1.3f);
        p.StartSize = new FloatRange(0.5f, 1.1f);
        p.StartColor = new Color(1f, 0.9f, 0.4f);
        p.StartColorAlternative = new Color(1f, 0.55f, 0.15f);
        p.GravityModifier = 0.35f;
        p.SimulationSpace = SimulationSpace.World;
        p.ColorOverLifetime = new ColorRamp(Color.White, new Color(0.4f, 0.1f, 0.05f, 0f), new Color(1f, 0.6f, 0.3f, 0.8f));
        p.SizeOverLifetime = new FloatRamp(0.5f, 0.3f, 1.2f);
        return p;
    }
}
