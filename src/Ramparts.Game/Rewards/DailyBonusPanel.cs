using System.Globalization;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Services.Audio;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Rewards;

/// <summary>
/// The daily bonus calendar in the main menu. One reward a local calendar day, in order, for a rewarded video: the
/// next after the highest claimed, once the day of the last claim has passed. Missed days wait; once every day is
/// claimed the calendar starts again on a later day. A clock set back before the last claim pays nothing until the
/// date passes that day again. The window opens by itself when a reward waits and a battle was started in this run.
/// </summary>
public sealed class DailyBonusPanel : Component
{
    public const string DayKey = "Day";

    /// <summary>Makes the cell of day i inside <see cref="bonusesList"/>.</summary>
    public Func<Component, int, DailyRewardButton>? cellTemplate;
    public Component? bonusesList;
    public UIPanel? window;
    public VideoButton? getBonusButton;
    /// <summary>Shown while nothing can be claimed today.</summary>
    public Label? comeBackText;
    /// <summary>The mark on the menu's button: a reward waits.</summary>
    public GameObject? readyMark;
    public readonly List<DailyRewardButton> buttons = new();
    public int currentDay;
    public long lastSpan;
    public long currentSpan;

    /// <summary>True when today's reward can be claimed.</summary>
    public bool RewardWaiting { get; private set; }

    private PlayerDataManager Player => PlayerDataManager.Get(World);

    protected override void Start()
    {
        var calendar = GameDataManager.Get(World).DailyBonusesData.Bonuses;
        var claimed = Player.DailyBonusAcquired;
        lastSpan = Player.LastRewardTime;
        currentSpan = World.Services.LocalTicks();
        currentDay = Array.LastIndexOf(claimed, true) + 1;
        if (currentDay >= calendar.Count && DayOf(lastSpan) < DayOf(currentSpan))
        {
            Array.Fill(claimed, false);
            currentDay = 0;
        }
        SetClaimable(false);
        for (var i = 0; i < calendar.Count; i++) buttons.Add(Cell(calendar[i], i, i < claimed.Length && claimed[i]));
        if (RewardWaiting && GameDataManager.Get(World).BattleStarted) window?.Show();
    }

    /// <summary>Whole days since the start of year 1 in local time: a new day begins at local midnight.</summary>
    public static long DayOf(long ticks) => ticks / TimeSpan.TicksPerDay;

    public void Show() => window?.Show();

    public void Hide() => window?.Hide();

    /// <summary>The claim button: a video for today's reward. The button goes whether or not the video is watched.</summary>
    public void OnGetBonusClick()
    {
        if (!RewardWaiting) return;
        GetBonus(currentDay);
        SetClaimable(false);
    }

    public void GetBonus(int index)
    {
        SoundManager.Get(World).PlayPurchaseSound();
        AdsManager.Get(World).ShowRewardedVideo(AdPlacements.GetDailyBonus, () => Pay(index));
    }

    private DailyRewardButton Cell(BonusData bonus, int i, bool claimed)
    {
        var cell = cellTemplate!(bonusesList!, i);
        var day = CSVLocalizationManager.Shape(ScreenWords.Raw(World, DayKey) + " " + (i + 1).ToString(CultureInfo.InvariantCulture));
        cell.SetItemData(RewardPayout.Icon(bonus), day, RewardPayout.Amount(bonus.Value));
        if (claimed) cell.State = BonusState.Acquired;
        else if (i != currentDay || DayOf(lastSpan) >= DayOf(currentSpan)) cell.State = BonusState.Unavailable;
        else
        {
            cell.State = BonusState.Available;
            SetClaimable(true);
        }
        return cell;
    }

    private void Pay(int index)
    {
        var claimed = Player.DailyBonusAcquired;
        var calendar = GameDataManager.Get(World).DailyBonusesData.Bonuses;
        // A reward reported twice, or for a calendar that changed under it, pays nothing more.
        if (index < 0 || index >= claimed.Length || index >= calendar.Count || claimed[index]) return;
        Player.LastRewardTime = World.Services.LocalTicks();
        RewardPayout.Give(World, calendar[index]);
        claimed[index] = true;
        if (index < buttons.Count) buttons[index].State = BonusState.Acquired;
        Player.SaveData();
    }

    private void SetClaimable(bool claimable)
    {
        RewardWaiting = claimable;
        getBonusButton?.GameObject.SetActive(claimable);
        comeBackText?.GameObject.SetActive(!claimable);
        readyMark?.SetActive(claimable);
    }
}
