namespace Ramparts.Game.Rewards;

/// <summary>Whole numbers from <see cref="Min"/> to <see cref="Max"/>, both included.</summary>
public sealed class IntRange
{
    public int Min { get; init; }
    public int Max { get; init; }
}
