namespace Ramparts.Fuzz;

/// <summary>A loader broke its promise without crashing: the fuzzer is told by this exception, as for a crash.</summary>
internal sealed class FuzzFinding(string message) : Exception(message);
