using System.Globalization;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;
using Ramparts.Game.Services.Utilities;

namespace Ramparts.Game.Match;

/// <summary>
/// The result window: caption, description, the coin, point and key rows, the button that doubles coins and points
/// for watching a video, and the collect button that credits what is shown and goes back to the menu.
/// </summary>
public sealed class GameResultPanel : UIPanel
{
    public Label? captionText;
    public Label? descriptionText;
    public GameObject? coinsRewardPanel;
    public GameObject? enhancementPointsRewardPanel;
    public GameObject? keysRewardPanel;
    public Label? coinsRewardText;
    public Label? enhancementPointsRewardText;
    public Label? keysRewardText;
    public Button? watchVideoButton;
    /// <summary>The video button's caption: "Watch video", or "No video available" while none is ready.</summary>
    public Label? watchVideoCaption;

    private int _coinsReward;
    private int _upgradePointsReward;
    private int _keysReward;
    private bool collected;
    private bool? videoReadyShown;

    public IAdvertisements? Advertisements { get; set; }

    public int CoinsReward => _coinsReward;
    public int UpgradePointsReward => _upgradePointsReward;
    public int KeysReward => _keysReward;

    public void Show(bool victory, int coinsReward, int upgradePointsReward, int keysReward, string description)
    {
        if (captionText != null) captionText.Text = ScreenWords.Get(World, victory ? "VICTORY" : "DEFEAT");
        if (descriptionText != null) descriptionText.Text = CSVLocalizationManager.Shape(description);
        (_coinsReward, _upgradePointsReward, _keysReward, collected) = (coinsReward, upgradePointsReward, keysReward, false);
        ShowAmounts();
        keysRewardPanel?.SetActive(keysReward > 0);
        if (keysRewardText != null) keysRewardText.Text = Number(keysReward);
        // Without an advertisement service there is no video to watch on this build.
        var anything = coinsReward > 0 || upgradePointsReward > 0 || keysReward > 0;
        watchVideoButton?.GameObject.SetActive(anything && Advertisements != null);
        videoReadyShown = null;
        ShowVideoReadiness();
        Show();
    }

    // A video still loading (or none at all this run) is said on the button rather than a press doing nothing.
    protected override void Update() => ShowVideoReadiness();

    public void OnWatchVideoClick()
    {
        // Once doubled (the button gone) or collected there is nothing left to double.
        if (Advertisements == null || collected || watchVideoButton is not { IsActiveAndEnabled: true }) return;
        Advertisements.ShowRewarded(AdPlacements.RewardX2, OnVideoFinished);
    }

    /// <summary>Collects: credits the amounts shown, saves, and goes back to the menu. A second press credits nothing.</summary>
    public override void Hide()
    {
        if (collected) return;
        Credit();
        if (Advertisements != null) Advertisements.ShowInterstitial(AdPlacements.VictoryOk, ToMenu);
        else ToMenu();
    }

    /// <summary>
    /// The game is quitting with the panel open: credits and saves what it shows, as collecting would, with no
    /// advertisement and no way left to double it.
    /// </summary>
    public void CollectOnQuit()
    {
        if (IsShown && !collected) Credit();
    }

    private void Credit()
    {
        collected = true;
        var player = PlayerDataManager.Get(World);
        player.Money = Saturating.Add(player.Money, _coinsReward);
        player.UpgradePoints = Saturating.Add(player.UpgradePoints, _upgradePointsReward);
        player.Keys = Saturating.Add(player.Keys, _keysReward);
        player.SaveData();
    }

    private void OnVideoFinished(bool granted)
    {
        if (!granted || collected || watchVideoButton is not { IsActiveAndEnabled: true }) return;
        watchVideoButton.GameObject.SetActive(false);
        _coinsReward = Saturating.Times(_coinsReward, 2);
        _upgradePointsReward = Saturating.Times(_upgradePointsReward, 2);
        ShowAmounts();
    }

    private void ShowVideoReadiness()
    {
        if (Advertisements == null || watchVideoButton is not { GameObject.ActiveSelf: true }) return;
        var ready = Advertisements.RewardedVideoReady;
        // PERF: the caption changes only when the readiness does.
        if (ready == videoReadyShown) return;
        videoReadyShown = ready;
        watchVideoButton.Interactable = ready;
        if (watchVideoCaption != null) watchVideoCaption.Text = ScreenWords.Get(World, ready ? "Watch video" : "No video available");
    }

    private void ShowAmounts()
    {
        coinsRewardPanel?.SetActive(_coinsReward > 0);
        enhancementPointsRewardPanel?.SetActive(_upgradePointsReward > 0);
        if (coinsRewardText != null) coinsRewardText.Text = Number(_coinsReward);
        if (enhancementPointsRewardText != null) enhancementPointsRewardText.Text = Number(_upgradePointsReward);
    }

    private void ToMenu() => World.FindSingle<LevelManager>()?.ToMenu();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
