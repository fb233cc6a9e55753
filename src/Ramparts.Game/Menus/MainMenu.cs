using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// The main menu: the row of figures, the mode and shop buttons, the plus icons that tell the player something can
/// be bought, the camera's flights to a figure and back, and the first start's black cover.
/// </summary>
public sealed partial class MainMenu : Component
{
    public List<MenuUnit> units = new();
    public GameObject? PlayerHero;
    public GameObject? EnemyHero;
    public GameObject? EnemyHeroOutline;
    public Material? TransparentMaterial;
    public Color EnemyHeroColor = new(0.82f, 0.2f, 0.18f);
    public UIPanel? buttonsPanel;
    public Image? blackScreen;
    public GameObject? enhancementsPlusIcon;
    public GameObject? boostersPlusIcon;
    public EnhancementsPanel? enhancementsPanel;
    public float defaultScreenAspectRatio = 2f;
    public Vector3 cameraUnitOffset;
    public float cameraUnitOrthoSize = 6f;
    public float cameraTransitionDuration = 0.4f;
    public Vector3 initialCameraPosition;
    public float initialCameraOrthoSize;
    public MenuUnit? lastFocusedUnit;
    public int currentUnitIndex;
    public Camera? mainCamera;
    /// <summary>Seconds the first start's black cover stays.</summary>
    public float blackScreenSeconds = 1f;

    /// <summary>Where mode starts and overlays go; the game's scene changer unless a test put another there.</summary>
    public IMenuScenes Scenes => MenuScenes.Of(World);

    /// <summary>True while a figure is focused (the camera is on it and its enhancements are open).</summary>
    public bool IsFocused { get; private set; }

    private bool firstStart;

    // Woken as the scene's build ends, before the scene changer hears of the load and clears the first-start flag.
    protected override void Awake()
    {
        World.Time.TimeScale = 1f;
        firstStart = GameDataManager.Get(World).GameStart;
    }

    protected override void Start()
    {
        World.SharedValues[SharedValueNames.GameSpeed].Float = 1f;
        SetEnemyHeroColor(EnemyHeroColor);
        PlayerHero?.SetActive(false);
        EnemyHero?.SetActive(false);
        EnemyHeroOutline?.SetActive(false);
        RememberCamera();
        SetPlusIcons();
        CoverFirstStart();
        World.FindSingle<MainMenuDirectory>()?.RateGamePanel?.ShowIfDue();
    }

    public void StartCampaign() => Scenes.StartCampaign();
    public void StartOnline() => Scenes.StartOnline();
    public void StartSurvival() => Scenes.StartSurvival();
    public void OnBoostersShopClick() => Scenes.OpenBoostersShop();
    public void OnDonatesShopClick() => Scenes.OpenDonatesShop();
    public void OnChestsClick() => Scenes.OpenChestScreen();

    /// <summary>Ends the run through the quit step, which saves the player record.</summary>
    public void Quit() => World.RequestQuit();

    /// <summary>Tints every part of the opponent's hero figure.</summary>
    public void SetEnemyHeroColor(Color color)
    {
        if (EnemyHero == null) return;
        foreach (var part in EnemyHero.GetComponentsInChildren<MeshRenderer>(true)) part.SetAllMaterials(new Material(part.Material) { Color = color });
    }

    /// <summary>
    /// The enhancements marker shows when the points pay for the cheapest next level among the unlocked kinds' tracks
    /// (levels read at 1 to 3); the boosters marker when the coins pay for the cheapest booster.
    /// </summary>
    public void SetPlusIcons()
    {
        var player = PlayerDataManager.Get(World);
        enhancementsPlusIcon?.SetActive(player.UpgradePoints >= CheapestEnhancement());
        boostersPlusIcon?.SetActive(player.Money >= CheapestBooster());
    }

    private int CheapestEnhancement()
    {
        var data = GameDataManager.Get(World);
        var player = PlayerDataManager.Get(World);
        var cheapest = int.MaxValue;
        var tracks = data.UpgradesData.Upgrades;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var level = i < player.UpgradesLevels.Length ? player.UpgradesLevels[i] : 0;
            var b = Math.Clamp(level + 1, 1, 3);
            if (b >= track.Levels.Count || !BelongsToUnlockedKind(data, player, track)) continue;
            var cost = track.Levels[b].Cost;
            if (b < track.Levels.Count - 1 && cost < cheapest) cheapest = cost;
        }
        return cheapest;
    }

    // The first main kind listing the track decides; a track of no kind (the castle's) never counts.
    private static bool BelongsToUnlockedKind(GameDataManager data, PlayerDataManager player, UpgradeData track)
    {
        var kinds = data.MainUnitsData.Units;
        for (var k = 0; k < kinds.Count; k++)
        {
            if (!Lists(kinds[k].Upgrades, track)) continue;
            return !(k < player.UnitsLocked.Length && player.UnitsLocked[k]);
        }
        return false;
    }

    private static bool Lists(IReadOnlyList<UpgradeData> tracks, UpgradeData track)
    {
        foreach (var t in tracks)
            if (ReferenceEquals(t, track)) return true;
        return false;
    }

    private int CheapestBooster()
    {
        var cheapest = int.MaxValue;
        foreach (var booster in GameDataManager.Get(World).BoostersData.Boosters) cheapest = Math.Min(cheapest, booster.Cost);
        return cheapest;
    }

    private void CoverFirstStart()
    {
        if (!firstStart) return;
        GameDataManager.Get(World).GameStart = false;
        if (blackScreen == null) return;
        blackScreen.GameObject.SetActive(true);
        World.Tweens.DelayedCall(blackScreenSeconds, HideCover, this);
    }

    private void HideCover() => blackScreen?.GameObject.SetActive(false);
}
