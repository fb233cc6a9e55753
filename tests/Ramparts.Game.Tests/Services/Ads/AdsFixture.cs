using Ramparts.Game.Services.Ads;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Tests.Services.Ads;

/// <summary>The advertisement manager over the game's own service, with settings a test chooses, and what it reported.</summary>
internal sealed class AdsFixture
{
    public static readonly AdUnitSettings Instant = new() { FillRate = 1f, LoadSeconds = 0f, ShowSeconds = 5f };
    public static readonly AdUnitSettings NeverFills = new() { FillRate = 0f, LoadSeconds = 0f, ShowSeconds = 5f };

    public readonly GameTestWorld Test = new();
    public readonly List<(AdType Kind, AdEvent What, double Time)> Reports = new();

    public AdsFixture(AdUnitSettings? interstitial = null, AdUnitSettings? rewarded = null, bool adsOff = false, IAdvertisementService? service = null)
    {
        Ads = AdsManager.Get(World);
        Ads.AdsOff = adsOff;
        Ads.Settings = new AdSettings { Interstitial = interstitial ?? Instant, Rewarded = rewarded ?? Instant };
        if (service != null) Ads.Service = service;
        Ads.AdReported += (kind, what, _) => Reports.Add((kind, what, World.Time.Time));
        GameSpeed.Float = 1f;
        Test.Frames(2); // the service starts, the first loads come back
    }

    public World World => Test.World;
    public AdsManager Ads { get; }
    public SharedValue GameSpeed => World.SharedValues[SharedValueNames.GameSpeed];
    public HouseAdvertisementService House => (HouseAdvertisementService)Ads.Service!;
    public AdvertisementCard Card => House.Card;

    /// <summary>Real seconds pass at 60 frames a second, whatever the time scale.</summary>
    public void RealSeconds(double seconds) => Test.Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>A key pressed for one frame and let go the next.</summary>
    public void Press(Key key)
    {
        World.Input.FeedKey(key, true);
        Test.Frames(1);
        World.Input.FeedKey(key, false);
        Test.Frames(1);
    }

    /// <summary>Waits out the card's countdown (or the video) and presses its close button.</summary>
    public void WatchToEndAndClose()
    {
        RealSeconds(Card.Remaining + 0.05);
        Card.CloseButton.Click();
    }
}
