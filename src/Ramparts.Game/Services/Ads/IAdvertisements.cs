namespace Ramparts.Game.Services.Ads;

/// <summary>The advertisement service as the rest of the game asks it for advertisements at its placements.</summary>
public interface IAdvertisements
{
    /// <summary>Shows an interstitial; <paramref name="callback"/> runs exactly once, at once when none can be shown.</summary>
    void ShowInterstitialAd(string placement, Action? callback);

    /// <summary>Shows a rewarded video; <paramref name="callback"/> runs only when the reward was earned.</summary>
    void ShowRewardedVideo(string placement, Action callback);
}
