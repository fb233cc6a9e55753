namespace Ramparts.Game.Replays;

/// <summary>A recording that cannot be read or played; the message names the file and the problem.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
