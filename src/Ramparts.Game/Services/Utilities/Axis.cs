namespace Ramparts.Game.Services.Utilities;

/// <summary>One axis of a transform, numbered as designers store it.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
