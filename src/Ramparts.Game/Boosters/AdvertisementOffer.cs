using Ramparts.Game.Match;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Boosters;

/// <summary>Finds the advertisement service a battle offers videos through, and says whether a video can be shown now.</summary>
public static class AdvertisementOffer
{
    /// <summary>The match's service, else any in the loaded scenes (the run's advertisement manager); none when the game has none.</summary>
    public static IAdvertisements? Find(World world)
    {
        if (world.FindSingle<GameLogicManager>()?.Advertisements is { } ads) return ads;
        var found = new List<IAdvertisements>();
        world.FindAll(found);
        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static bool VideoReady(IAdvertisements ads) => ads.RewardedVideoReady;
}
