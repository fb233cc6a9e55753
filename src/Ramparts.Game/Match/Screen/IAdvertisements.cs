namespace Ramparts.Game.Match;

/// <summary>The advertisement service as the battle screen sees it; absent on a build without advertisements.</summary>
public interface IAdvertisements
{
    /// <summary>A rewarded video can be shown now; a button offering one says there is none while this is false.</summary>
    bool RewardedVideoReady { get; }

    /// <summary>Shows a rewarded video; <paramref name="finished"/> gets true only when the reward is granted.</summary>
    void ShowRewarded(string placement, Action<bool> finished);

    /// <summary>Shows an interstitial if one is ready; <paramref name="finished"/> runs afterwards, or at once when none is.</summary>
    void ShowInterstitial(string placement, Action finished);
}
