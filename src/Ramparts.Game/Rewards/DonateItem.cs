using System.Globalization;
using Ramparts.Game.Match;
using Ramparts.Game.Rewards.Pictures;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Rewards;

/// <summary>
/// One bundle of the coin shop. A free bundle is given for a rewarded video, again after every video; this game
/// sells nothing, so a bundle with a price says it is not for sale and offers no button.
/// </summary>
public sealed class DonateItem : Component
{
    /// <summary>Seconds of real time the button rests after a reward.</summary>
    public const float RestSeconds = 0.48f;
    public const string NotForSaleKey = "Not for sale";

    public Image? goldPanel;
    public Label? goldText;
    public Image? descriptionPanel;
    public Label? descriptionText;
    public Image? itemImage;
    public Image? shineImage;
    public Label? costText;
    public VideoButton? button;

    private readonly Action onReward;
    private readonly Action enable;
    private int pendingEnable;

    public DonateItem() => (onReward, enable) = (OnReward, Enable);

    public DonateData? Data { get; private set; }

    /// <summary>True for a bundle given for a video.</summary>
    public bool IsFree => Data is { Cost: 0f };

    protected override void Awake() => shineImage?.GameObject.SetActive(false);

    public void SetDonateData(DonateData data)
    {
        Data = data;
        var coins = RewardPayout.Coins(data.Bonuses);
        goldPanel?.GameObject.SetActive(coins > 0);
        descriptionPanel?.GameObject.SetActive(coins <= 0);
        if (goldText != null) goldText.Text = coins.ToString(CultureInfo.InvariantCulture);
        if (descriptionText != null) descriptionText.Text = data.Description;
        if (costText != null) costText.Text = ScreenWords.Get(World, IsFree ? "FREE" : NotForSaleKey);
        if (itemImage != null) itemImage.Picture = RewardPictures.Get(data.Picture);
        button?.GameObject.SetActive(IsFree);
    }

    public void OnButtonClick()
    {
        if (!IsFree || button is { Held: true }) return;
        SoundManager.Get(World).PlayClickSound();
        AdsManager.Get(World).ShowRewardedVideo(AdPlacements.GetFreeCoins, onReward);
    }

    protected override void OnDisable()
    {
        // The shop is closing: the rest ends with it.
        World.Tweens.Cancel(pendingEnable);
        Enable();
    }

    private void OnReward()
    {
        SoundManager.Get(World).PlayPurchaseSound();
        RewardPayout.GiveAll(World, Data!.Bonuses);
        if (button != null) button.Held = true;
        shineImage?.GameObject.SetActive(true);
        pendingEnable = World.Tweens.DelayedCall(RestSeconds, enable, this, realTime: true);
    }

    private void Enable()
    {
        pendingEnable = 0;
        if (button != null) button.Held = false;
        shineImage?.GameObject.SetActive(false);
    }
}
