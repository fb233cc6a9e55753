using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>
/// Emits and moves small camera-facing particles. It simulates in its own per-frame step in game time, so a
/// headless run has the same particles as a drawn one. Particles live in a fixed pool of
/// <see cref="MaxParticles"/>; nothing is allocated per frame.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;
    private Particle[] pool = Array.Empty<Particle>();
    private GameRandom? random;
    private float cycleTime;
    private float emissionDebt;
    private int nextBurst;

    /// <summary>Length of one emission cycle in seconds; bursts are timed within it.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; } = true;
    /// <summary>Starts playing when enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;
    public int MaxParticles { get; set; } = 200;
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    public ParticleBurst[] Bursts { get; set; } = Array.Empty<ParticleBurst>();
    public FloatRange StartLifetime { get; set; } = new(1f);
    public FloatRange StartSpeed { get; set; } = new(2f);
    public FloatRange StartSize { get; set; } = new(0.2f);
    /// <summary>Each new particle takes a colour between these two.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color StartColorAlternative { get; set; } = Color.White;
    /// <summary>Multiple of the usual downward pull (9.81 units/s²); 0 floats.</summary>
    public float GravityModifier { get; set; }
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeRadius { get; set; } = 0.1f;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;
    public ColorRamp? ColorOverLifetime { get; set; }
    public FloatRamp? SizeOverLifetime { get; set; }

    /// <summary>True while emitting; particles already out may live on after <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }
    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;
    public int ParticleCount { get; private set; }
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, ParticleCount);

    public void Play()
    {
        IsPlaying = true;
        cycleTime = 0f;
        emissionDebt = 0f;
        nextBurst = 0;
    }

    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (var i = 0; i < count && ParticleCount < pool.Length; i++) Spawn();
    }

    /// <summary>The colour of a particle now: start colour times the colour over lifetime.</summary>
    public Color ColorOf(in Particle p) =>
        ColorOverLifetime is { } ramp ? p.StartColor * ramp.Evaluate(p.NormalizedAge) : p.StartColor;

    public float SizeOf(in Particle p) =>
        SizeOverLifetime is { } ramp ? p.StartSize * ramp.Evaluate(p.NormalizedAge) : p.StartSize;

    /// <summary>A particle's position in world space.</summary>
    public Vector3 WorldPositionOf(in Particle p) =>
        SimulationSpace == SimulationSpace.World ? p.Position : Transform.TransformPoint(p.Position);

    protected internal override void Awake() => random = new GameRandom(World.Random.Range(0, int.MaxValue));

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake) Play();
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        Age(dt);
        if (IsPlaying) EmitOverTime(dt);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        pool = Array.Empty<Particle>();
        ParticleCount = 0;
        IsPlaying = false;
    }

    private protected override void AddTo(RenderRegistry registry) => registry.Particles.Add(this);
    private protected override void RemoveFrom(RenderRegistry registry) => registry.Particles.Remove(this);

    private void Age(float dt)
    {
        var pull = GravityVector() * dt;
        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { pool[i] = pool[--ParticleCount]; continue; }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
        }
    }

    private Vector3 GravityVector()
    {
        if (GravityModifier == 0f) return Vector3.Zero;
        var down = new Vector3(0f, -Gravity * GravityModifier, 0f);
        return SimulationSpace == SimulationSpace.World ? down : Transform.InverseTransformDirection(down);
    }

    private void EmitOverTime(float dt)
    {
        var previous = cycleTime;
        cycleTime += dt;
        EmitBursts(previous, cycleTime);
        emissionDebt += EmissionRate * dt;
        var whole = (int)emissionDebt;
        emissionDebt -= whole;
        Emit(whole);
        if (cycleTime < Duration) return;
        if (!Looping) { IsPlaying = false; return; }
        cycleTime -= Duration;
        nextBurst = 0;
        EmitBursts(-1f, cycleTime);
    }

    private void EmitBursts(float after, float upTo)
    {
        var bursts = Bursts;
        while (nextBurst < bursts.Length && bursts[nextBurst].Time <= upTo)
        {
            if (bursts[nextBurst].Time > after || after < 0f) Emit(bursts[nextBurst].Count);
            nextBurst++;
        }
    }

    /// <summary>Makes the particle store now rather than at the first emission, so a copy put by for later emits without allocating.</summary>
    public void Reserve() => EnsurePool();

    private void EnsurePool()
    {
        var size = Math.Max(1, MaxParticles);
        if (pool.Length == size) return;
        var resized = new Particle[size];
        ParticleCount = Math.Min(ParticleCount, size);
        Array.Copy(pool, resized, ParticleCount);
        pool = resized;
    }

    private void Spawn()
    {
        var rng = random ??= new GameRandom(1);
        var (position, direction) = ShapePoint(rng);
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        pool[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(rng),
            Lifetime = MathF.Max(0.01f, StartLifetime.Pick(rng)),
            StartSize = StartSize.Pick(rng),
            StartColor = Color.Lerp(StartColor, StartColorAlternative, rng.Value),
        };
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint(GameRandom rng)
    {
        switch (Shape)
        {
            case ParticleShape.Point:
                return (Vector3.Zero, RandomDirection(rng));
            case ParticleShape.Sphere:
                var inside = rng.InsideUnitSphere();
                var outward = inside.LengthSquared() > 1e-8f ? Vector3.Normalize(inside) : RandomDirection(rng);
                return (inside * ShapeRadius, outward);
            default:
                return ConePoint(rng);
        }
    }

    private (Vector3, Vector3) ConePoint(GameRandom rng)
    {
        var disc = rng.InsideUnitCircle() * ShapeRadius;
        var spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * MathUtil.Deg2Rad);
        var tilt = rng.InsideUnitCircle() * spread;
        return (new Vector3(disc.X, disc.Y, 0f), Vector3.Normalize(new Vector3(tilt.X, tilt.Y, 1f)));
    }

    private static Vector3 RandomDirection(GameRandom rng)
    {
        var v = rng.InsideUnitSphere();
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitY;
    }
}
