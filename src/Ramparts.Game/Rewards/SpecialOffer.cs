using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Rewards;

/// <summary>
/// The special offer's screen: the offered bundle's rewards and the countdown. When the countdown reaches zero while
/// the screen is open, the timer gives way to "TIME IS OVER!"; opened after the end, it still shows the bundle.
/// </summary>
public sealed class SpecialOffer : Component
{
    public const string OverKey = "TIME IS OVER!";

    public Button? closeButton;
    public Label? messageText;
    public Label? timerText;
    /// <summary>Makes one reward slot inside <see cref="itemsRect"/>.</summary>
    public Func<Component, int, ChestReward>? slotTemplate;
    public Component? itemsRect;
    public readonly List<ChestReward> offerItems = new();
    public DonateData? offerData;

    private SpecialOfferManager? manager;
    private readonly Action<double> onTick;

    public SpecialOffer() => onTick = OnTimerTick;

    protected override void OnEnable()
    {
        manager = SpecialOfferManager.Get(World);
        manager.TimerTick += onTick;
    }

    protected override void OnDisable()
    {
        if (manager != null) manager.TimerTick -= onTick;
    }

    protected override void Start()
    {
        offerData = manager!.OfferData;
        messageText?.GameObject.SetActive(false);
        ShowTime();
        if (slotTemplate == null || itemsRect == null) return;
        for (var i = 0; i < offerData.Bonuses.Count; i++)
        {
            var bonus = offerData.Bonuses[i];
            var slot = slotTemplate(itemsRect, i);
            slot.SetReward(RewardPayout.Icon(bonus), RewardPayout.Amount(bonus.Value));
            offerItems.Add(slot);
        }
    }

    protected override void Update()
    {
        if (ScenesLoadingManager.Get(World).HasTheKeys(SceneNames.SpecialOffer) && World.Input.GetKeyDown(Key.Escape)) OnCloseClick();
    }

    public void OnCloseClick()
    {
        SoundManager.Get(World).PlayClickSound();
        ScenesLoadingManager.Get(World).CloseSpecialOffer();
    }

    private void OnTimerTick(double secondsLeft)
    {
        ShowTime();
        if (secondsLeft > 0) return;
        if (messageText != null)
        {
            messageText.Text = ScreenWords.Get(World, OverKey);
            messageText.GameObject.SetActive(true);
        }
        timerText?.GameObject.SetActive(false);
    }

    // The manager writes the value after the tick; the text is formatted here from the same seconds.
    private void ShowTime()
    {
        if (timerText != null) timerText.Text = manager!.TimerText;
    }
}
