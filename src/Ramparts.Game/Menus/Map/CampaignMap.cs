/*
 * Turns the player's campaign record into the state of the map's icons and path, and starts the
 * level that is clicked. CampaignMapScreen fills levelsIcons and lines beforehand; Start then
 * finds the highest won level, sets up each icon that has level data and schedules the scroll to
 * the player's progress. Progress is held as one index, lastComletedLevelIndex, from which
 * colours, the marker and the click check are derived. Icons, levels and click handlers share the
 * same zero-based index.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Ads;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// The campaign map over the main menu: won levels in colour joined by a coloured path, the next level marked and
/// open, the later ones locked. Rebuilt from the player record whenever it opens. A reachable level shows an
/// interstitial advertisement, then starts.
/// </summary>
public sealed class CampaignMap : Component
{
    public ScrollRect? map;
    /// <summary>
    /// Entry i joins level i to level i + 1, so there is one fewer than there are places.
    /// </summary>
    public readonly List<PathSegment> lines = new();
    public readonly List<LevelIcon> levelsIcons = new();
    public Color completeColor = new(1f, 0f, 0f);
    /// <summary>Colour of the path and names still ahead.</summary>
    public Color openColor = new(0.35f, 0.3f, 0.25f, 0.6f);
    /// <summary>
    /// Stays -1 while no level is won, which makes level 0 the next one.
    /// </summary>
    public int lastComletedLevelIndex = -1;
    /// <summary>The advertisement service, when the game set one up (tests and tools show none).</summary>
    public IAdvertisements? Advertisements;
    /// <summary>Seconds before the map scrolls to the player's progress, so its layout has settled.</summary>
    public float scrollDelay = 0.2f;
    /// <summary>
    /// Handlers by icon index, kept because OnDisable must remove the very delegate that Listen
    /// added.
    /// </summary>
    private readonly List<Action> clicks = new();

    public IMenuScenes Scenes => MenuScenes.Of(World);

    protected override void Start()
    {
        lastComletedLevelIndex = LastWon(PlayerDataManager.Get(World).CampaignLevelsCompleted);
        var levels = GameDataManager.Get(World).CampaignLevelsData.Levels;
        for (var i = 0; i < levelsIcons.Count && i < levels.Count; i++) SetUp(i, levels[i]);
        if (lastComletedLevelIndex >= 0) World.Tweens.DelayedCall(scrollDelay, ScrollToProgress, this);
    }

    public void OnLevelIconClick(int index)
    {
        // With level 2 the last won, indexes 0 to 3 pass, so won levels can be replayed and only
        // the next one is new.
        if (index > lastComletedLevelIndex + 1) return;
        // Mode and level are stored before the battle loads. With advertisements set up, this runs
        // as the callback handed to ShowInterstitial, so nothing is stored at the click itself.
        void Start()
        {
            GameDataManager.Get(World).GameMode = GameModeType.Campaign;
            PlayerDataManager.Get(World).CurrentCampaignLevel = index;
            Scenes.LoadBattle();
        }
        if (Advertisements != null) Advertisements.ShowInterstitial(AdPlacements.CampaignMap, Start);
        else Start();
    }

    public void OnCloseClick() => Scenes.CloseCampaignMap();

    /// <summary>Re-reads the level names in the current language.</summary>
    public void Relabel()
    {
        var levels = GameDataManager.Get(World).CampaignLevelsData.Levels;
        for (var i = 0; i < levelsIcons.Count && i < levels.Count; i++)
            if (levelsIcons[i].NameText is { } name) name.Text = ScreenWords.Get(World, levels[i].Name);
    }

    private Services.Localization.CSVLocalizationManager? words;

    protected override void OnEnable()
    {
        words = World.FindSingle<Services.Localization.CSVLocalizationManager>();
        if (words != null) words.LanguageChanged += Relabel;
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the manager remembered in OnEnable instead of searching again, so both
        // calls act on the same object.
        if (words != null) words.LanguageChanged -= Relabel;
        for (var i = 0; i < levelsIcons.Count && i < clicks.Count; i++)
            if (levelsIcons[i].Button is { } button) button.Clicked -= clicks[i];
        clicks.Clear();
    }

    private void SetUp(int i, LevelData level)
    {
        var icon = levelsIcons[i];
        var won = i <= lastComletedLevelIndex;
        if (icon.Image != null) icon.Image.Picture = MapIcons.Of(World).For(level, locked: !won);
        // The plate is switched together with its text; an icon without a plate switches the text
        // object alone.
        if (icon.NameText != null)
        {
            icon.NameText.Text = ScreenWords.Get(World, level.Name);
            icon.NameText.Color = won ? completeColor : Color.White;
            (icon.NamePlate ?? icon.NameText.GameObject).SetActive(level.ShowNameOnMap);
        }
        if (level.IsSublevel) UiBuilderScale(icon, 0.6f);
        Listen(i, icon);
        icon.CurrentMarker?.SetActive(i == lastComletedLevelIndex + 1);
        if (i - 1 >= 0 && i - 1 <= lastComletedLevelIndex && i - 1 < lines.Count) lines[i - 1].Color = completeColor;
    }

    private void Listen(int i, LevelIcon icon)
    {
        // The lambda captures this call's own i, so each button keeps its index. The list is
        // padded with empty handlers to make slot i exist.
        Action click = () => OnLevelIconClick(i);
        while (clicks.Count <= i) clicks.Add(static () => { });
        clicks[i] = click;
        if (icon.Button != null) icon.Button.Clicked += click;
    }

    private static void UiBuilderScale(LevelIcon icon, float scale)
    {
        if (icon.GetComponent<RectTransform>() is { } rect) rect.Scale = new System.Numerics.Vector2(scale, scale);
    }

    private void ScrollToProgress()
    {
        // Start schedules this only when a level is won, so the index is not negative here; only
        // the upper end needs checking.
        if (map?.Content is not { } content || lastComletedLevelIndex >= levelsIcons.Count) return;
        var icon = levelsIcons[lastComletedLevelIndex].GetComponent<RectTransform>();
        if (icon == null || content.SizeDelta.X <= 0f) return;
        // The icon's share of the content width: x 1000 on a map 4000 wide scrolls to 0.25.
        map.HorizontalNormalizedPosition = Math.Clamp(icon.AnchoredPosition.X / content.SizeDelta.X, 0f, 1f);
    }

    private static int LastWon(bool[] completed)
    {
        // Searches from the end, so gaps do not matter: true, false, true gives 2, and level 1 is
        // then treated as won as well.
        for (var i = completed.Length - 1; i >= 0; i--)
            if (completed[i]) return i;
        return -1;
    }
}
