using System.Globalization;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Services.Audio;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Rewards;

/// <summary>
/// The chest screen: keys towards the next chest, the chests that can be opened now, a key for a rewarded video, and
/// the opening, which draws one reward per slot (coins, enhancement points, or boosters of one of the first five
/// kinds). Keys and rewards are saved as they change. The buttons stay hidden for 3 s after an opening.
/// </summary>
public sealed partial class ChestsScreen : Component
{
    public const string OpenKey = "OPEN";
    /// <summary>Game seconds the buttons stay hidden after an opening.</summary>
    public const float ButtonsHiddenSeconds = 3f;
    /// <summary>Game seconds between closing the chest and opening it again, so the opening plays at every chest.</summary>
    public const float ReopenSeconds = 0.25f;
    /// <summary>The chest gives boosters of the first this many kinds only.</summary>
    public const int ChestBoosterKinds = 5;

    public ChestAnimation? chest;
    public Slider? keysProgressBar;
    public Label? keysText;
    public Button? openChestButton;
    public VideoButton? getKeyButton;
    public Button? closeButton;
    public Label? openChestText;
    public readonly List<ChestReward> rewardItems = new();
    public int openTimes;

    private readonly Action onKey;
    private readonly Action showButtons;
    private readonly Action openLid;

    public ChestsScreen() => (onKey, showButtons, openLid) = (OnKeyEarned, ShowButtons, OpenLid);

    public ChestSettings Settings => GameDataManager.Get(World).Content.Chests;
    private PlayerDataManager Player => PlayerDataManager.Get(World);

    /// <summary>True while the buttons are hidden after an opening.</summary>
    public bool Opening { get; private set; }

    protected override void Start()
    {
        chest?.Close();
        foreach (var slot in rewardItems) slot.GameObject.SetActive(false);
        RefreshBar();
        RefreshButton();
    }

    protected override void Update()
    {
        if (Opening || !ScenesLoadingManager.Get(World).HasTheKeys(SceneNames.ChestScreen)) return;
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape)) OnCloseClick();
        else if (input.GetKeyDown(Key.Enter) && openTimes > 0) OnOpenChestClick();
        else if (input.GetKeyDown(Key.G) && getKeyButton?.button is { Interactable: true }) OnGetKeyButtonClick();
    }

    public void RefreshBar()
    {
        var keysForChest = Settings.KeysForChest;
        var progress = Player.Keys % keysForChest;
        if (keysText != null) keysText.Text = progress.ToString(CultureInfo.InvariantCulture) + "/" + keysForChest.ToString(CultureInfo.InvariantCulture);
        if (keysProgressBar != null) keysProgressBar.Value = (float)progress / keysForChest;
    }

    public void RefreshButton()
    {
        openTimes = Player.Keys / Settings.KeysForChest;
        if (openChestButton != null) openChestButton.Interactable = openTimes > 0;
        if (openChestText == null) return;
        var word = ScreenWords.Raw(World, OpenKey);
        openChestText.Text = CSVLocalizationManager.Shape(openTimes > 0 ? word + " (" + openTimes.ToString(CultureInfo.InvariantCulture) + ")" : word);
    }

    public void OnGetKeyButtonClick() => AdsManager.Get(World).ShowRewardedVideo(AdPlacements.GetKey, onKey);

    public void OnOpenChestClick()
    {
        if (Opening || Player.Keys < Settings.KeysForChest) return;
        SoundManager.Get(World).PlayPurchaseSound();
        chest?.Close();
        World.Tweens.DelayedCall(ReopenSeconds, openLid, this);
        Player.Keys -= Settings.KeysForChest;
        for (var i = 0; i < rewardItems.Count; i++) DrawReward(rewardItems[i]);
        Player.SaveData();
        HideButtons();
        RefreshBar();
        RefreshButton();
    }

    public void OnCloseClick()
    {
        SoundManager.Get(World).PlayClickSound();
        ScenesLoadingManager.Get(World).CloseChestScreen();
    }

    private void OnKeyEarned()
    {
        Player.Keys += 1;
        Player.SaveData();
        RefreshBar();
        RefreshButton();
    }

    private void OpenLid() => chest?.Open();

    private void HideButtons()
    {
        Opening = true;
        SetButtonsShown(false);
        World.Tweens.DelayedCall(ButtonsHiddenSeconds, showButtons, this);
    }

    private void ShowButtons()
    {
        Opening = false;
        SetButtonsShown(true);
    }

    private void SetButtonsShown(bool shown)
    {
        openChestButton?.GameObject.SetActive(shown);
        getKeyButton?.GameObject.SetActive(shown);
        closeButton?.GameObject.SetActive(shown);
    }
}
