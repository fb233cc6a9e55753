using System.Numerics;

namespace Ramparts.Game.Boosters;

/// <summary>An offset in battlefield units: x along the field, y up, z in depth.</summary>
public sealed class BoosterOffset
{
    public float X { get; init; }
    public float Y { get; init; }
    public float Z { get; init; }

    public Vector3 ToVector() => new(X, Y, Z);
}
