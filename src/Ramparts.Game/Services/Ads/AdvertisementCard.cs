using System.Globalization;
using Ramparts.Game.Match;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Input;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Services.Ads;

/// <summary>
/// The full-window card a house advertisement is shown on. It counts down in real time, since the game stands still
/// behind it: an interstitial can be closed once its countdown has run out; a rewarded video can be closed at any time,
/// but pays only when watched to the end, and its button says so until then.
/// </summary>
public sealed class AdvertisementCard : Window
{
    private static readonly Color CloseColor = new(0.35f, 0.38f, 0.45f);
    private static readonly Color CollectColor = new(0.25f, 0.65f, 0.35f);
    private static readonly Color SkipColor = new(0.55f, 0.3f, 0.28f);

    public Label Headline = null!;
    public Label Tagline = null!;
    public Label CallToAction = null!;
    public Label Countdown = null!;
    public Label Status = null!;
    public Image ArtPanel = null!;
    public Image Progress = null!;
    public Button CloseButton = null!;
    public Label CloseCaption = null!;
    public readonly Dictionary<HouseAdArt, RectTransform> Arts = new();

    private AdType kind;
    private float length;
    private float remaining;
    private int shownSecond = -1;

    /// <summary>Raised as the card leaves the screen: which kind it showed, and whether it ran to its end.</summary>
    public event Action<AdType, bool> Closed = delegate { };

    public AdType Kind => kind;
    public HouseAdvertisement? Showing { get; private set; }
    public bool RanToEnd => remaining <= 0f;
    /// <summary>Real seconds until the countdown or the video ends.</summary>
    public float Remaining => MathF.Max(0f, remaining);
    /// <summary>An interstitial waits for its countdown; a rewarded video may always be closed (without its reward).</summary>
    public bool CanClose => IsShown && (kind == AdType.Rewarded || RanToEnd);

    public void Open(AdType shownKind, HouseAdvertisement ad, float seconds)
    {
        (kind, Showing, length, remaining, shownSecond) = (shownKind, ad, MathF.Max(seconds, 0.01f), MathF.Max(seconds, 0.01f), -1);
        Headline.Text = Word(ad.Headline);
        Tagline.Text = Word(ad.Tagline);
        CallToAction.Text = Word(ad.CallToAction);
        (Headline.Color, CallToAction.Color, ArtPanel.Color) = (ad.Accent, ad.Accent, ad.Background);
        foreach (var (art, holder) in Arts) holder.GameObject.SetActive(art == ad.Art);
        Status.GameObject.SetActive(kind == AdType.Rewarded);
        Status.Text = Word("Watch to the end to earn your reward");
        ShowTime();
        Show();
    }

    /// <summary>The close button's press: closes when allowed; an interstitial still counting down stays.</summary>
    public void TryClose()
    {
        if (!CanClose) return;
        var ranToEnd = RanToEnd;
        Hide();
        Closed(kind, ranToEnd);
    }

    /// <summary>Escape closes when allowed, Enter once the countdown or the video has run out.</summary>
    public void AnswerKeys()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter) && RanToEnd) TryClose();
    }

    protected override void Update()
    {
        if (remaining <= 0f) return;
        remaining -= Time.UnscaledDeltaTime;
        ShowTime();
    }

    private void ShowTime()
    {
        Progress.FillAmount = Math.Clamp(1f - remaining / length, 0f, 1f);
        var second = (int)MathF.Ceiling(MathF.Max(remaining, 0f));
        // PERF: the texts are rebuilt once a second, not every frame.
        if (second == shownSecond) return;
        shownSecond = second;
        if (second > 0) Counting(second);
        else Finished();
    }

    private void Counting(int second)
    {
        var number = second.ToString(CultureInfo.InvariantCulture);
        var rewarded = kind == AdType.Rewarded;
        var counted = CSVLocalizationManager.Shape(ScreenWords.Raw(World, rewarded ? "Reward in" : "Close in") + " " + number);
        // An interstitial's count stands on its close button; a video's in the corner, as its button offers to skip.
        Countdown.Text = rewarded ? counted : "";
        CloseButton.Interactable = rewarded;
        CloseCaption.Text = rewarded ? Word("Close, no reward") : counted;
        ((Image)CloseButton.TargetGraphic!).Color = rewarded ? SkipColor : CloseColor;
    }

    private void Finished()
    {
        var rewarded = kind == AdType.Rewarded;
        Countdown.Text = "";
        if (rewarded) Status.Text = Word("Reward earned!");
        CloseButton.Interactable = true;
        CloseCaption.Text = Word(rewarded ? "Collect reward" : "Close");
        ((Image)CloseButton.TargetGraphic!).Color = rewarded ? CollectColor : CloseColor;
    }

    private string Word(string key) => ScreenWords.Get(World, key);
}
