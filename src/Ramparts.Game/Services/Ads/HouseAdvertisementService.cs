using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Ads;

/// <summary>
/// The game's own advertisement service, in place of an outside network: it "loads" an advertisement of each kind
/// (a load takes <see cref="AdUnitSettings.LoadSeconds"/> of real time and fills at the set rate) and shows a house
/// advertisement for the game's own modes and boosters on a card over everything. Loads run in real time, as a
/// network's would in the background, so they go on while the game is frozen.
/// </summary>
public sealed class HouseAdvertisementService : Component, IAdvertisementService
{
    /// <summary>The error code of a load that came back empty, as networks report "no fill".</summary>
    public const int NoFillError = 204;
    /// <summary>The error code of an advertisement that failed to come on screen.</summary>
    public const int DisplayError = -1;
    public const int DefaultSeed = 1;

    // Per AdType: a load under way (seconds so far) and whether one is loaded.
    private readonly float[] loading = [-1f, -1f];
    private readonly bool[] loaded = new bool[2];
    // Not the world's random numbers: drawing from those would change the battles themselves. Seeded, so that a
    // run (or a test) that never seeds it still fills the same way every time.
    private Random random = new(DefaultSeed);
    private AdvertisementCard? card;
    private int shownCount;

    public AdSettings Settings { get; set; } = new();

    /// <summary>Seeds the fill and display draws, for repeatable runs.</summary>
    public void Seed(int seed) => random = new Random(seed);

    public event Action Initialized = delegate { };
    public event Action<AdType, AdEvent, int> Reported = delegate { };

    /// <summary>The card the advertisements are shown on, built on first use.</summary>
    public AdvertisementCard Card => card ??= BuildCard();

    /// <summary>The card if it has been built; null before the first advertisement.</summary>
    public AdvertisementCard? BuiltCard => card;

    public void Initialize() => Initialized();

    public void Load(AdType kind)
    {
        var i = Index(kind);
        if (i < 0 || loaded[i] || loading[i] >= 0f) return;
        loading[i] = 0f;
    }

    public bool IsReady(AdType kind) => Index(kind) is var i and >= 0 && loaded[i];

    public void Show(AdType kind, string placement)
    {
        var i = Index(kind);
        if (i < 0 || !loaded[i]) throw new InvalidOperationException($"no {kind} advertisement is loaded");
        if (Card.IsShown) throw new InvalidOperationException("an advertisement is already on screen");
        // Shown is spent: the slot is free to load the next one while this one is on screen.
        loaded[i] = false;
        if (random.NextSingle() < Settings.For(kind).DisplayFailureRate)
        {
            Reported(kind, AdEvent.DisplayFailed, DisplayError);
            return;
        }
        Card.Open(kind, HouseAdvertisements.Pick(shownCount++), Settings.For(kind).ShowSeconds);
        Reported(kind, AdEvent.Displayed, 0);
    }

    protected override void Update()
    {
        for (var i = 0; i < loading.Length; i++)
        {
            if (loading[i] < 0f) continue;
            loading[i] += Time.UnscaledDeltaTime;
            var kind = (AdType)i;
            if (loading[i] < Settings.For(kind).LoadSeconds) continue;
            loading[i] = -1f;
            Finish(kind);
        }
    }

    private void Finish(AdType kind)
    {
        var filled = random.NextSingle() < Settings.For(kind).FillRate;
        loaded[(int)kind] = filled;
        Reported(kind, filled ? AdEvent.Loaded : AdEvent.LoadFailed, filled ? 0 : NoFillError);
    }

    private AdvertisementCard BuildCard()
    {
        var built = AdvertisementCardBuilder.Build(World);
        built.Closed += OnCardClosed;
        return built;
    }

    // A rewarded video watched to its end pays before it leaves the screen; closed early it only leaves.
    private void OnCardClosed(AdType kind, bool watchedToEnd)
    {
        if (kind == AdType.Rewarded && watchedToEnd) Reported(kind, AdEvent.RewardReceived, 0);
        Reported(kind, AdEvent.Hidden, 0);
    }

    private static int Index(AdType kind) => kind is AdType.Interstitial or AdType.Rewarded ? (int)kind : -1;
}
