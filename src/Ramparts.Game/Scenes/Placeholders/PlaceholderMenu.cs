using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Placeholders;

/// <summary>
/// The stand-in main menu's operations: the three mode starts through the scene changer, the options window, and
/// quitting through the game's own quit step, which saves the player's record.
/// </summary>
public sealed class PlaceholderMenu : Component
{
    public Window? optionsWindow;
    public Toggle? musicToggle;
    public Toggle? soundToggle;

    private Action<bool> onMusicChanged = null!;
    private Action<bool> onSoundChanged = null!;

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

    protected override void Start() => World.SharedValues[SharedValueNames.GameSpeed].Float = 1f;
}
