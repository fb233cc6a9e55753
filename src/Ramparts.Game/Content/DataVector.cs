using System.Numerics;

namespace Ramparts.Game.Content;

/// <summary>A point or offset as a designer writes it in a data file: x along the field, y up, z in depth.</summary>
public sealed class DataVector
{
    public float X { get; init; }
    public float Y { get; init; }
    public float Z { get; init; }

    public Vector3 ToVector() => new(X, Y, Z);
}
