using Ramparts.Game.Match;

namespace Ramparts.Game.Tests.Screen;

/// <summary>Advertisements that grant or refuse as told and record the placements asked for.</summary>
internal sealed class FakeAdvertisements : IAdvertisements
{
    public bool Grant = true;
    public bool Ready = true;
    public bool RewardedVideoReady => Ready;
    public readonly List<string> Placements = new();

    public void ShowRewarded(string placement, Action<bool> finished)
    {
        Placements.Add(placement);
        finished(Grant);
    }

    public void ShowInterstitial(string placement, Action finished)
    {
        Placements.Add(placement);
        finished();
    }
}
