using System.Numerics;

namespace Ramparts.Game.Match;

/// <summary>A drag began at this screen position (pixels).</summary>
public readonly record struct StartTouchParams(Vector2 StartPosition);
