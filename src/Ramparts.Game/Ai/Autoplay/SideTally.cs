namespace Ramparts.Game.Ai.Autoplay;

/// <summary>One side's units over a battle: how many entered the field, how many of them the castle trained, how many died.</summary>
public readonly record struct SideTally(int Spawned, int Trained, int Killed);
