using System.Numerics;

namespace Ramparts.Platform.Core;

/// <summary>The world's one seedable source of randomness.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed) => random = new Random(seed);

    /// <summary>Numbers drawn since the last seeding: none means the next number is the seed's first, so the seed alone repeats what follows.</summary>
    public long Draws { get; private set; }

    public void Reseed(int seed)
    {
        random = new Random(seed);
        Draws = 0;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)Next();

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)Next() * (max - min);

    /// <summary>An integer in [min, max), or min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        Draws++;
        return random.Next(min, max);
    }

    private double Next()
    {
        Draws++;
        return random.NextDouble();
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
