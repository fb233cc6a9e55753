using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>Where new particles appear: Point sprays every way from the centre, Sphere from inside a ball,
/// Cone within an angle of the object's forward axis from a disc.</summary>
public enum ParticleShape { Point, Sphere, Cone }

/// <summary>Local particles move with the emitter; world particles stay where they were emitted.</summary>
public enum SimulationSpace { Local, World }

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>A value picked at random between two bounds for each new particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }
    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A value that changes over a particle's life through two or three keys (start, optional middle, end).</summary>
public readonly record struct FloatRamp(float Start, float End, float Middle = float.NaN)
{
    public float Evaluate(float t)
    {
        if (float.IsNaN(Middle)) return MathUtil.LerpUnclamped(Start, End, t);
        return t < 0.5f ? MathUtil.LerpUnclamped(Start, Middle, t * 2f) : MathUtil.LerpUnclamped(Middle, End, t * 2f - 1f);
    }
}

/// <summary>A colour that changes over a particle's life through two or three keys; multiplies the start colour.</summary>
public readonly record struct ColorRamp(Color Start, Color End, Color? Middle = null)
{
    public Color Evaluate(float t)
    {
        if (Middle is not { } middle) return Color.Lerp(Start, End, t);
        return t < 0.5f ? Color.Lerp(Start, middle, t * 2f) : Color.Lerp(middle, End, t * 2f - 1f);
    }
}

/// <summary>One live particle. Position and velocity are in the emitter's space when it simulates locally.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}
