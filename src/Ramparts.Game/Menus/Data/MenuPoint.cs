using System.Numerics;

namespace Ramparts.Game.Menus;

/// <summary>A point or offset in the menu's world, as the designer writes it.</summary>
public sealed class MenuPoint
{
    public float X { get; init; }
    public float Y { get; init; }
    public float Z { get; init; }

    public Vector3 ToVector() => new(X, Y, Z);
}
