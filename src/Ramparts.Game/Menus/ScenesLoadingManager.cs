using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Platform.Scenes;

namespace Ramparts.Game.Menus;

/// <summary>
/// The one component that changes scenes, for the whole run. Full changes (to the battle, back to the menu) pass
/// through the loading screen for <see cref="LoadingScreenSeconds"/> of game time; the campaign map, the coin shop and
/// the chests open over the current scene; the booster shop and the special offer open over it and freeze it (time
/// scale 0, its cameras off) until they close. Every battle scene that finishes loading, restarts included, counts in
/// the player's <see cref="PlayerDataManager.FightsPlayed"/> before the match's first frame reads it.
/// </summary>
public sealed partial class ScenesLoadingManager : SingletonManager<ScenesLoadingManager>, IMainMenuLoader, IOverlayScreens
{
    /// <summary>Game seconds the loading screen stays up before the scene it leads to is built.</summary>
    public const float LoadingScreenSeconds = 1f;

    // The scenes, by the names they are registered under.
    public string MainMenu = SceneNames.MainMenu;
    public string CampaignMap = SceneNames.CampaignMap;
    public string BoostersShop = SceneNames.BoostersShop;
    public string DonateShop = SceneNames.DonateShop;
    public string Battle = SceneNames.Battle;
    public string LoadingScreen = SceneNames.LoadingScreen;
    public string ChestScreen = SceneNames.ChestScreen;
    public string SpecialOffer = SceneNames.SpecialOffer;

    private Action<Scene, bool> onSceneLoaded = null!;
    private Action<Scene> onSceneUnloaded = null!;
    // The loading screen and the overlays that are up, in the order they came up: the last one has the keyboard.
    private readonly List<string> coveringScreens = new();

    private GameDataManager GameData => GameDataManager.Get(World);

    /// <summary>
    /// True while the loading screen or an overlay opened over the current scene is up: the scene under it must leave
    /// the keyboard to that screen.
    /// </summary>
    public bool CoversCurrentScene => coveringScreens.Count > 0;

    /// <summary>True unless another screen came up over the named one: the keys are then that screen's.</summary>
    public bool HasTheKeys(string sceneName) => coveringScreens.Count == 0 || coveringScreens[^1] == sceneName;

    /// <summary>Full change to the battle through the loading screen.</summary>
    public void LoadBattle()
    {
        GameData.BattleStarted = true;
        FullChange(Battle);
    }

    /// <summary>Full change to the main menu through the loading screen.</summary>
    public void LoadMainMenu() => FullChange(MainMenu);

    /// <summary>Campaign: the mode is set, then the campaign map opens over the menu.</summary>
    public void StartCampaign() => StartMode(GameModeType.Campaign, OpenCampaignMap);

    /// <summary>Online: the mode is set, then the battle loads.</summary>
    public void StartOnline() => StartMode(GameModeType.Online, LoadBattle);

    /// <summary>Survival: the mode is set, then the battle loads.</summary>
    public void StartSurvival() => StartMode(GameModeType.Survival, LoadBattle);

    protected override void OnReady()
    {
        onSceneLoaded = OnSceneLoaded;
        onSceneUnloaded = OnSceneUnloaded;
        afterLoadingScreen = AfterLoadingScreen;
    }

    protected override void OnEnable()
    {
        World.Scenes.SceneLoaded += onSceneLoaded;
        World.Scenes.SceneUnloaded += onSceneUnloaded;
    }

    protected override void OnDisable()
    {
        World.Scenes.SceneLoaded -= onSceneLoaded;
        World.Scenes.SceneUnloaded -= onSceneUnloaded;
    }

    // Whatever the screen left running (a menu's camera glide, a popup's countdown) must not fire into the next scene.
    private void StartMode(GameModeType mode, Action then)
    {
        World.Tweens.CancelAll();
        GameData.GameMode = mode;
        then();
    }

    private void OnSceneLoaded(Scene scene, bool additive)
    {
        var name = scene.Name;
        if (Covers(name)) coveringScreens.Add(name);
        if (name == LoadingScreen) OnLoadingScreenLoaded();
        else if (IsFreezing(name)) Freeze();
        else
        {
            OnTargetLoaded(name);
            if (name == Battle) CountBattle();
            World.Scenes.SetActive(scene);
            if (name == MainMenu) OnMainMenuLoaded();
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (Covers(scene.Name)) coveringScreens.Remove(scene.Name);
    }

    private bool Covers(string name) =>
        name == LoadingScreen || name == CampaignMap || name == DonateShop || name == ChestScreen || IsFreezing(name);

    private void CountBattle()
    {
        GameData.BattleStarted = true;
        PlayerDataManager.Get(World).FightsPlayed++;
    }

    /// <summary>True for a name that is registered; otherwise says in the log which scene is missing.</summary>
    private bool CanLoad(string name)
    {
        if (World.Scenes.IsRegistered(name)) return true;
        World.Log.Warning($"The scene \"{name}\" cannot be opened: no scene of that name is registered.");
        return false;
    }
}
