namespace Ramparts.Game.Services.Ads;

/// <summary>The kinds of advertisement. The game shows no banners; the value is kept so the numbering stays stable.</summary>
public enum AdType
{
    Interstitial = 0,
    Rewarded = 1,
    Banner = 2,
}
