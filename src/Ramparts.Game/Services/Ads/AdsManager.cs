using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Services.Ads;

/// <summary>
/// Owns the advertisement service for the whole run: keeps one interstitial and one rewarded video loaded, retries
/// failed loads with a doubling delay, freezes the game (and, for interstitials, silences it) while an advertisement
/// is on screen, and shows an interstitial by itself after 45 s without input in the menu or a paused battle.
/// Callers pass a placement name and what to do next; with advertisements switched off (<see cref="AdsOff"/>) every
/// interstitial continues at once and no rewarded video is ever ready.
/// </summary>
public sealed partial class AdsManager : SingletonManager<AdsManager>, IAdvertisements
{
    private SharedValue gameSpeed = null!;
    private IAdvertisementService? service;
    private string? currentPlacement;
    private AdType? onScreen;
    private long closedInFrame = -1;

    /// <summary>True once the service has initialised and the first loads are under way.</summary>
    public bool Initialized { get; private set; }

    /// <summary>No advertisements at all this run (the --no-ads option, headless battles). Set before the first frame.</summary>
    public bool AdsOff { get; set; }

    /// <summary>Seeds the house service's fill and display draws (the --seed option); null keeps its fixed seed.</summary>
    public int? Seed { get; set; }

    /// <summary>Fill rates, load times and lengths; null takes the designer data. Read when the service starts.</summary>
    public AdSettings? Settings { get; set; }

    /// <summary>The advertisement network; null (the default) starts the game's own house service at the first frame.</summary>
    public IAdvertisementService? Service
    {
        get => service;
        set
        {
            Unsubscribe();
            service = value;
            Subscribe();
        }
    }

    /// <summary>The placement of the latest request.</summary>
    public string? CurrentPlacement => currentPlacement;

    /// <summary>An advertisement is on screen and the game stands still behind it.</summary>
    public bool IsShowing => onScreen != null;

    /// <summary>The house card on screen, for players and bots that press its close button; null when none is shown.</summary>
    public AdvertisementCard? ShownCard => (service as HouseAdvertisementService)?.BuiltCard is { IsShown: true } card ? card : null;

    /// <summary>
    /// True while an advertisement is up, and in the frame it closed: the keys of that frame were the advertisement's,
    /// so the screen behind must not act on them too.
    /// </summary>
    public bool TakesInput => onScreen != null || closedInFrame == Time.FrameCount;

    public bool IsInterstitialReady => IsReady(AdType.Interstitial);

    /// <summary>Whether a rewarded video can be shown now; buttons that offer one say "no video" while this is false.</summary>
    public bool IsRewardedVideoReady => IsReady(AdType.Rewarded);

    bool IAdvertisements.RewardedVideoReady => IsRewardedVideoReady;

    /// <summary>Every report of the service, with the placement of the latest request (analytics, tests).</summary>
    public event Action<AdType, AdEvent, string?> AdReported = delegate { };

    protected override void OnReady() => gameSpeed = World.SharedValues[SharedValueNames.GameSpeed];

    protected override void Start()
    {
        if (AdsOff) return;
        if (service == null)
        {
            var house = GameObject.AddComponent<HouseAdvertisementService>();
            house.Settings = Settings ?? GameDataManager.Get(World).Content.Ads;
            if (Seed is { } seed) house.Seed(seed);
            Service = house;
        }
        service!.Initialize();
    }

    protected override void Update()
    {
        AdvanceRetries();
        AdvanceContinuations();
        WatchIdle();
        TakeKeys();
    }

    // Made at set-up, the manager steps before every scene's components, so the card answers the keys first and
    // no screen behind it (the battle's shortcuts, the menu's Escape) sees them too, not even in the frame it closes.
    private void TakeKeys()
    {
        if (ShownCard is not { } card) return;
        card.AnswerKeys();
        World.Input.SwallowKeyEdges();
    }

    protected override void OnDestroy() => Unsubscribe();

    private bool IsReady(AdType kind) => !AdsOff && Initialized && onScreen == null && service != null && service.IsReady(kind);

    private void OnInitialized()
    {
        LoadInterstitial();
        LoadRewardedAd();
        Initialized = true;
    }

    private void OnReported(AdType kind, AdEvent what, int errorCode)
    {
        if (what == AdEvent.Hidden) closedInFrame = Time.FrameCount;
        if (kind == AdType.Interstitial) OnInterstitialEvent(what, errorCode);
        else if (kind == AdType.Rewarded) OnRewardedEvent(what, errorCode);
        AdReported(kind, what, currentPlacement);
    }

    /// <summary>The speed the player chose; a game that never set one runs at 1, never frozen by an advertisement.</summary>
    private float GameSpeed => gameSpeed.Text.Length == 0 ? 1f : gameSpeed.Float;

    // Under a booster shop or a special offer the game stays stopped: that screen gives the time back when it closes.
    private void ResumeGameTime() =>
        Time.TimeScale = World.FindSingle<ScenesLoadingManager>() is { KeepsTheGameFrozen: true } ? 0f : GameSpeed;

    // The listener volume is the sound-effects setting (switch and level); music is kept apart from it and plays on.
    private void RestoreVolume() => SoundManager.Get(World).SetOn(PlayerDataManager.Get(World).Sound);

    private void Subscribe()
    {
        if (service == null) return;
        service.Initialized += OnInitialized;
        service.Reported += OnReported;
    }

    private void Unsubscribe()
    {
        if (service == null) return;
        service.Initialized -= OnInitialized;
        service.Reported -= OnReported;
    }
}
