namespace Ramparts.Game.Services.Ads;

/// <summary>How the game's own advertisement service behaves: designer data (ads.json), and what tests turn to reach every path.</summary>
public sealed class AdSettings
{
    public AdUnitSettings Interstitial { get; init; } = new() { FillRate = 0.9f, LoadSeconds = 1.5f, ShowSeconds = 5f };
    public AdUnitSettings Rewarded { get; init; } = new() { FillRate = 0.9f, LoadSeconds = 2f, ShowSeconds = 15f };

    public AdUnitSettings For(AdType kind) => kind == AdType.Rewarded ? Rewarded : Interstitial;
}

/// <summary>One kind of advertisement: how often a load fills, how long it takes, how long one stays up.</summary>
public sealed class AdUnitSettings
{
    /// <summary>Share of loads that come back with an advertisement, 0 to 1; the others fail.</summary>
    public float FillRate { get; init; } = 1f;
    /// <summary>Real seconds one load takes.</summary>
    public float LoadSeconds { get; init; } = 1f;
    /// <summary>An interstitial's countdown before it can be closed; a rewarded video's length, to be watched for the reward.</summary>
    public float ShowSeconds { get; init; } = 5f;
    /// <summary>Share of loaded advertisements that fail to display when shown, 0 to 1.</summary>
    public float DisplayFailureRate { get; init; }
}
