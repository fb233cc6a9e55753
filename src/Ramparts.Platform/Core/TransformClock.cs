namespace Ramparts.Platform.Core;

/// <summary>
/// Counts the transform changes of one world. Each change takes the next tick; a cached world matrix is current while
/// no transform up its chain has a newer tick than the one it was built for.
/// </summary>
public sealed class TransformClock
{
    /// <summary>The tick of the latest change.</summary>
    public long Now { get; private set; }

    internal long Tick() => ++Now;
}
