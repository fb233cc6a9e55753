using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Placeholders;

/// <summary>
/// The stand-in main menu's operations: the three mode starts through the scene changer, the options window, and
/// quitting through the game's own quit step, which saves the player's record. C, S and O start the modes and Escape
/// closes the options, unless a screen is open over the menu.
/// </summary>
public sealed class PlaceholderMenu : Component
{
    public Window? optionsWindow;
    public Toggle? musicToggle;
    public Toggle? soundToggle;

    private Action<bool> onMusicChanged = null!;
    private Action<bool> onSoundChanged = null!;
    private ScenesLoadingManager? changer;

    public void OnCampaignClick() => ScenesLoadingManager.Get(World).StartCampaign();
    public void OnSurvivalClick() => ScenesLoadingManager.Get(World).StartSurvival();
    public void OnOnlineClick() => ScenesLoadingManager.Get(World).StartOnline();
    public void OnQuitClick() => World.RequestQuit();

    public void OnOptionsClick()
    {
        var player = PlayerDataManager.Get(World);
        musicToggle?.SetWithoutNotify(player.Music);
        soundToggle?.SetWithoutNotify(player.Sound);
        optionsWindow?.Show();
    }

    public void OnOptionsCloseClick() => optionsWindow?.Hide();

    // A menu starts the game's clock afresh: whatever speed the last battle ran at does not follow into the menu.
    protected override void Awake()
    {
        Time.TargetFrameRate = 60;
        Time.TimeScale = 1f;
        onMusicChanged = on => AudioSettings.SetMusic(World, on);
        onSoundChanged = on => AudioSettings.SetSound(World, on);
    }

    protected override void OnEnable()
    {
        if (musicToggle != null) musicToggle.ValueChanged += onMusicChanged;
        if (soundToggle != null) soundToggle.ValueChanged += onSoundChanged;
    }

    protected override void OnDisable()
    {
        if (musicToggle is { IsDestroyed: false }) musicToggle.ValueChanged -= onMusicChanged;
        if (soundToggle is { IsDestroyed: false }) soundToggle.ValueChanged -= onSoundChanged;
    }

    protected override void Start()
    {
        World.SharedValues[SharedValueNames.GameSpeed].Float = 1f;
        changer = ScenesLoadingManager.Get(World);
    }

    protected override void Update()
    {
        if (changer is { CoversCurrentScene: true }) return;
        var input = World.Input;
        if (optionsWindow is { IsShown: true })
        {
            if (input.GetKeyDown(Key.Escape)) OnOptionsCloseClick();
            return;
        }
        if (input.GetKeyDown(Key.C)) OnCampaignClick();
        else if (input.GetKeyDown(Key.S)) OnSurvivalClick();
        else if (input.GetKeyDown(Key.O)) OnOnlineClick();
    }
}
