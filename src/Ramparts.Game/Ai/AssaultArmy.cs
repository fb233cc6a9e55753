namespace Ramparts.Game.Ai;

/// <summary>Units placed at the start, holding their posts until the countdown runs out, then charging.</summary>
public sealed class AssaultArmy
{
    /// <summary>Seconds until the charge, and the period at which the charge order is repeated.</summary>
    public float AttackDelay { get; init; }
    /// <summary>One unit per post.</summary>
    public IReadOnlyList<AssaultPost> Units { get; init; } = [];
}
