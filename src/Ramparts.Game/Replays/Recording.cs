namespace Ramparts.Game.Replays;

/// <summary>A battle's recording in memory: its header, the player's commands in order, the state checks and, once over, its end.</summary>
public sealed class Recording(ReplayHeader header)
{
    public ReplayHeader Header { get; } = header;
    public List<ReplayEvent> Events { get; } = new();
    public List<StateCheck> Checks { get; } = new();
    public ReplayEnd? End { get; set; }

    /// <summary>The last battle frame the recording says anything about.</summary>
    public long LastFrame
    {
        get
        {
            var last = End?.Frame ?? 0;
            if (Events.Count > 0) last = Math.Max(last, Events[^1].Frame);
            if (Checks.Count > 0) last = Math.Max(last, Checks[^1].Frame);
            return last;
        }
    }
}
