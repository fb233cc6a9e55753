namespace Ramparts.Game.Services.Ads;

/// <summary>
/// What the game asks of an advertisement network: initialise, load, say whether an advertisement is ready, show it,
/// and report back on the game thread. <see cref="AdsManager"/> is its only user.
/// </summary>
public interface IAdvertisementService
{
    /// <summary>Raised once the service can load; the manager loads its first advertisements then.</summary>
    event Action Initialized;

    /// <summary>Every report: which kind, what happened, and an error code for the failures (0 otherwise).</summary>
    event Action<AdType, AdEvent, int> Reported;

    void Initialize();

    /// <summary>Starts loading one advertisement of the kind; ignored while one is loading, loaded or on screen.</summary>
    void Load(AdType kind);

    bool IsReady(AdType kind);

    /// <summary>Puts the loaded advertisement of the kind on screen. Throws when the service cannot show at all.</summary>
    void Show(AdType kind, string placement);
}
