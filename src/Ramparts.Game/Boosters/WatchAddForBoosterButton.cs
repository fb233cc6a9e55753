using Ramparts.Game.Boosters.Pictures;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Ads;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Boosters;

/// <summary>
/// The free booster offered while the player's castle is under attack (the castle shows and hides the button). The
/// booster is one of the first five of the list, picked once per battle when the button is first shown; a click asks the player to confirm, and the
/// reward of a video watched to its end is one of it, ready at once.
/// </summary>
public sealed class WatchAddForBoosterButton : Component
{
    /// <summary>Only the first five boosters of the list are offered.</summary>
    public const int OfferedBoosters = 5;

    public Image? rewardImage;
    public Label? OfferText;
    /// <summary>The window that asks before the video; none shows the video at once.</summary>
    public ConfirmBoosterPanel? ConfirmPanel;
    public int boosterIndex = -1;

    private Button? button;
    private readonly Action onClick;

    public WatchAddForBoosterButton() => onClick = OnClick;

    public BoosterData? Offered { get; private set; }

    protected override void Awake() => button = GetComponent<Button>();

    protected override void OnEnable()
    {
        PickOnce();
        if (button != null) button.Clicked += onClick;
        ShowAvailability();
    }

    // Picked when the button is first shown rather than when the battle is built: a battle whose castle is never hit
    // draws nothing from the world's random numbers for it, so its seeded course stays what it was.
    private void PickOnce()
    {
        if (boosterIndex >= 0) return;
        var boosters = GameDataManager.Get(World).BoostersData.Boosters;
        if (boosters.Count == 0) return;
        boosterIndex = World.Random.Range(0, Math.Min(OfferedBoosters, boosters.Count));
        Offered = boosters[boosterIndex];
        if (rewardImage != null) rewardImage.Picture = BoosterPictures.Get(Offered.Picture);
        if (button != null) button.Tooltip = ScreenWords.Get(World, "Free spell") + ": " + ScreenWords.Get(World, Offered.Name);
    }

    protected override void OnDisable()
    {
        if (button != null) button.Clicked -= onClick;
    }

    /// <summary>A video can be shown now.</summary>
    public bool CanShowVideo() => AdvertisementOffer.Find(World) is { } ads && AdvertisementOffer.VideoReady(ads);

    /// <summary>What the button says under its icon: the offer, or why no video can be shown.</summary>
    public string Availability()
    {
        var ads = AdvertisementOffer.Find(World);
        if (ads == null) return ScreenWords.Get(World, "Videos are off");
        return AdvertisementOffer.VideoReady(ads) ? ScreenWords.Get(World, "Free spell") : ScreenWords.Get(World, "No video available");
    }

    /// <summary>Asks for the video; the reward comes only when it was watched to its end.</summary>
    public void RequestAdvertisement()
    {
        ShowAvailability();
        if (CanShowVideo()) AdvertisementOffer.Find(World)!.ShowRewarded(AdPlacements.GetBooster, OnVideoFinished);
    }

    private void OnClick()
    {
        if (Offered == null) return;
        if (ConfirmPanel != null) ConfirmPanel.Offer(this);
        else RequestAdvertisement();
    }

    private void OnVideoFinished(bool rewarded)
    {
        if (!rewarded || IsDestroyed) return;
        BoosterStock.Add(World, boosterIndex, 1);
        PlayerDataManager.Get(World).SaveData();
        GameObject.SetActive(false);
    }

    private void ShowAvailability()
    {
        if (OfferText != null) OfferText.Text = Availability();
    }
}
