/*
 * Checks emission, lifetime, movement and appearance of particles by running a TestWorld for set
 * times or frames. Emitter builds a system that begins playing by itself once its object is
 * active, so the tests do not call a start method. Expected counts come from rate, lifetime and
 * pool size, with some room where they depend on how frames fall.
 */
using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The object is inactive while setUp runs, so the system does not begin playing with default
    /// settings; a burst or rate set later could miss the start.
    /// </summary>
    private static ParticleSystem Emitter(TestWorld t, Action<ParticleSystem> setUp)
    {
        var o = t.Object("effect");
        o.SetActive(false);
        var system = o.AddComponent<ParticleSystem>();
        setUp(system);
        o.SetActive(true);
        return system;
    }

    [Fact]
    public void BurstEmitsOnceAtItsTimeAndParticlesDieAfterTheirLifetime()
    {
        var t = new TestWorld();
        var system = Emitter(t, s =>
        {
            s.EmissionRate = 0;
            s.Looping = false;
            s.Duration = 2f;
            s.Bursts = new[] { new ParticleBurst(0.5f, 30) };
            s.StartLifetime = new FloatRange(1f);
        });

        // Time runs through 0.4, 0.6, 1.6 and 2.1 seconds. The burst fires at 0.5, its particles
        // end at 1.5, and the system keeps playing until its duration of 2 is over.
        t.Seconds(0.4);
        Assert.Equal(0, system.ParticleCount);
        t.Seconds(0.2);
        Assert.Equal(30, system.ParticleCount);
        t.Seconds(1.0);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying, "the cycle lasts two seconds");
        t.Seconds(0.5);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void LoopingRateEmitsSteadilyUpToThePoolSize()
    {
        var t = new TestWorld();
        var system = Emitter(t, s =>
        {
            s.EmissionRate = 50;
            s.StartLifetime = new FloatRange(10f);
            s.MaxParticles = 500;
        });
        t.Seconds(3.0);
        // 50 per second for 3 seconds is 150, and none has reached its 10 second lifetime; the
        // range allows for frame rounding.
        Assert.InRange(system.ParticleCount, 148, 151);

        // Lowering the pool below the live count must remove the surplus, as no particle is old
        // enough to die by itself.
        system.MaxParticles = 100;
        t.Seconds(1.0);
        Assert.Equal(100, system.ParticleCount);
    }

    [Fact]
    public void StopLetsParticlesLiveOnClearRemovesThemEmitWorksWhenStopped()
    {
        var t = new TestWorld();
        var system = Emitter(t, s => { s.EmissionRate = 100; s.StartLifetime = new FloatRange(5f); });
        t.Seconds(0.5);
        var count = system.ParticleCount;

        system.Stop();
        t.Seconds(0.5);
        Assert.False(system.IsPlaying);
        // One second has passed at most and particles live for five, so a lower count would mean
        // that stopping had removed some.
        Assert.Equal(count, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        system.Emit(7);
        Assert.Equal(7, system.ParticleCount);
    }

    [Fact]
    public void GravityPullsDownAndWorldParticlesStayWhenTheEmitterMoves()
    {
        var t = new TestWorld();
        var system = Emitter(t, s =>
        {
            s.EmissionRate = 0;
            s.Shape = ParticleShape.Point;
            s.StartSpeed = new FloatRange(0f);
            s.GravityModifier = 1f;
            s.SimulationSpace = SimulationSpace.World;
            s.StartLifetime = new FloatRange(5f);
        });
        system.Emit(1);
        t.Seconds(1.0);
        system.Transform.Position = new Vector3(100, 0, 0);

        var p = system.WorldPositionOf(system.Particles[0]);
        // Half of gravity over one second is about -4.9; the range leaves room for the error of
        // stepping frame by frame.
        Assert.InRange(p.Y, -5.5f, -4.4f);
        // With local simulation the particle would have followed the emitter to x = 100.
        Assert.Equal(0f, p.X, 3);
    }

    [Fact]
    public void ColourAndSizeFollowTheirKeysOverLifetime()
    {
        var t = new TestWorld();
        var system = Emitter(t, s =>
        {
            s.EmissionRate = 0;
            s.StartLifetime = new FloatRange(1f);
            s.StartSize = new FloatRange(2f);
            s.ColorOverLifetime = new ColorRamp(Color.White, Color.White.WithAlpha(0f), Color.Red);
            s.SizeOverLifetime = new FloatRamp(0f, 1f);
        });
        system.Emit(1);
        // 30 frames are half a second and so half the lifetime, where the size is 2 * 0.5 = 1.
        t.Frames(30);

        var p = system.Particles[0];
        Assert.InRange(system.SizeOf(p), 0.95f, 1.05f);
        var colour = system.ColorOf(p);
        // Half-way through, the colour is the third one given to the ramp, red, and not the
        // second.
        Assert.True(colour.G < 0.1f && colour.R > 0.9f, $"{colour}");
    }

    [Fact]
    public void SteadyEmissionAllocatesNothingPerFrame()
    {
        var t = new TestWorld();
        Emitter(t, s => { s.EmissionRate = 200; s.StartLifetime = new FloatRange(0.5f); });
        // Several lifetimes pass first, so births and deaths balance at about 200 * 0.5 = 100
        // particles before allocation is measured.
        t.Frames(120);
        Assert.Equal(0, SteadyAllocation.Of(() => t.Frames(120)));
    }
}
