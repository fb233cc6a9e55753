using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Units;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// The online match-making: the player picks a hero skin, a pretend search runs for 3 or 4 seconds, an opponent in
/// another skin appears, and 3 seconds later the online battle starts. No network: the wait and the skin are random.
/// Cancel, or closing the panel, drops whatever step is pending.
/// </summary>
public sealed class OnlinePanel : UIPanel
{
    public const float SecondsBeforeBattle = 3f;

    public GameObject? SearchingOpponentPanel;
    public SelectSkinPanel? selectPlayerHeroPanel;
    public SelectSkinPanel? selectEnemyHeroPanel;
    /// <summary>The arrows of the player's carousel, hidden while searching.</summary>
    public GameObject? playerCarouselControls;
    public Button? playButton;
    public Button? cancelButton;
    public MainMenu? menu;
    public IAdvertisements? Advertisements;
    private readonly List<int> pending = new();

    /// <summary>True from the play button until the battle starts or the search is cancelled.</summary>
    public bool IsSearching { get; private set; }

    protected override void Awake()
    {
        foreach (var skin in GameDataManager.Get(World).HeroSkinsData.HeroSkins)
        {
            selectPlayerHeroPanel?.Skins.Add(skin);
            selectEnemyHeroPanel?.Skins.Add(skin);
        }
    }

    public override void Show()
    {
        ShowHero(menu?.PlayerHero, true);
        ShowHero(menu?.EnemyHero, false);
        menu?.EnemyHeroOutline?.SetActive(true);
        SearchingOpponentPanel?.SetActive(false);
        // The opponent is unknown until found.
        if (selectEnemyHeroPanel?.skinNameText is { } name) name.Text = "?";
        menu?.ShowRow(false);
        base.Show();
    }

    public override void Hide()
    {
        OnCancelClick();
        menu?.PlayerHero?.SetActive(false);
        menu?.EnemyHeroOutline?.SetActive(false);
        menu?.ShowRow(true);
        base.Hide();
    }

    public void OnPlayClick()
    {
        if (IsSearching) return;
        IsSearching = true;
        if (Advertisements != null) Advertisements.ShowInterstitial(AdPlacements.OnlinePlay, StartSearch);
        else StartSearch();
    }

    public void OnEnemyFound()
    {
        SearchingOpponentPanel?.SetActive(false);
        var skins = selectEnemyHeroPanel?.Skins.Count ?? 0;
        var player = World.SharedValues[SharedValueNames.SelectedPlayerHero].Int;
        if (selectEnemyHeroPanel != null && skins > 1)
        {
            int pick;
            do pick = World.Random.Range(0, skins); while (pick == player);
            selectEnemyHeroPanel.SelectedItem = pick;
        }
        menu?.EnemyHeroOutline?.SetActive(false);
        ShowHero(menu?.EnemyHero, true);
        Later(SecondsBeforeBattle, StartBattle);
    }

    public void OnCancelClick()
    {
        foreach (var id in pending) World.Tweens.Cancel(id);
        pending.Clear();
        IsSearching = false;
        playerCarouselControls?.SetActive(true);
        menu?.EnemyHeroOutline?.SetActive(IsShown);
        ShowHero(menu?.EnemyHero, false);
        SearchingOpponentPanel?.SetActive(false);
    }

    // A step the advertisement finished after the player closed the panel comes too late.
    private void StartSearch()
    {
        if (!IsSearching) return;
        playerCarouselControls?.SetActive(false);
        SearchingOpponentPanel?.SetActive(true);
        Later(World.Random.Range(3, 5), OnEnemyFound);
    }

    private void StartBattle()
    {
        pending.Clear();
        IsSearching = false;
        menu?.StartOnline();
    }

    private void Later(float seconds, Action step) => pending.Add(World.Tweens.DelayedCall(seconds, step, this));

    private static void ShowHero(GameObject? hero, bool shown)
    {
        if (hero == null) return;
        hero.SetActive(shown);
        if (shown) hero.GetComponent<Animator>()?.SetBool(UnitAnimatorParameters.StateBool(UnitState.Idle), true);
    }
}
