using System.Numerics;

namespace Ramparts.Game.Match;

/// <summary>A drag moved: screen positions in pixels; <see cref="EndPosition"/> stays zero until the drag ends.</summary>
public readonly record struct TouchingParams
{
    public Vector2 StartPosition { get; init; }
    public Vector2 CurrentPosition { get; init; }
    public Vector2 PreviousPosition { get; init; }
    public Vector2 EndPosition { get; init; }
    /// <summary>Game seconds since the drag started.</summary>
    public float Duration { get; init; }
}
