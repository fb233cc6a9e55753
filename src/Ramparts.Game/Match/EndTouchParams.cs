using System.Numerics;

namespace Ramparts.Game.Match;

/// <summary>A drag ended: where it began and ended (pixels) and how long it took in game seconds.</summary>
public readonly record struct EndTouchParams(Vector2 StartPosition, Vector2 EndPosition, float Duration);
