namespace Ramparts.Game.Services.Ads;

/// <summary>The service while no advertisement can be shown: interstitials go straight on, videos never reward.</summary>
public sealed class NoAdvertisements : IAdvertisements
{
    public static readonly NoAdvertisements Instance = new();

    public void ShowInterstitialAd(string placement, Action? callback) => callback?.Invoke();

    public void ShowRewardedVideo(string placement, Action callback) { }
}
