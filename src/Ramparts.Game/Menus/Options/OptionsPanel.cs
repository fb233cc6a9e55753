using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Audio;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// The options: music and effects switches (kept in the player record) with their levels, the language (every open
/// screen re-reads its words at once), fullscreen and the list of keys. Every change applies at once and is saved.
/// </summary>
public sealed class OptionsPanel : UIPanel
{
    public Toggle? musicToggle;
    public Toggle? soundToggle;
    public Slider? musicSlider;
    public Slider? effectsSlider;
    public Toggle? fullscreenToggle;
    public UIPanel? keysPanel;

    public override void Show()
    {
        base.Show();
        var player = PlayerDataManager.Get(World);
        var store = World.Services.Preferences;
        musicToggle?.SetWithoutNotify(player.Music);
        soundToggle?.SetWithoutNotify(player.Sound);
        if (musicSlider != null) musicSlider.Value = GameSettings.Volume(store, GameSettings.MusicVolumeKey);
        if (effectsSlider != null) effectsSlider.Value = GameSettings.Volume(store, GameSettings.EffectsVolumeKey);
        fullscreenToggle?.SetWithoutNotify(World.Screen.Fullscreen);
    }

    public override void Hide()
    {
        keysPanel?.Hide();
        base.Hide();
        // Saved as the window closes, so a choice outlives a run that does not end through the quit step.
        PlayerDataManager.Get(World).SaveData();
    }

    public void OnMusicSettingChanged(bool on)
    {
        PlayerDataManager.Get(World).Music = on;
        MusicManager.Get(World).SetOn(on);
    }

    public void OnSoundSettingChanged(bool on)
    {
        PlayerDataManager.Get(World).Sound = on;
        SoundManager.Get(World).SetOn(on);
    }

    public void OnMusicVolumeChanged(float level)
    {
        GameSettings.SetVolume(World.Services.Preferences, GameSettings.MusicVolumeKey, level);
        MusicManager.Get(World).SetVolume(level);
    }

    public void OnEffectsVolumeChanged(float level)
    {
        GameSettings.SetVolume(World.Services.Preferences, GameSettings.EffectsVolumeKey, level);
        SoundManager.Get(World).SetVolume(level);
    }

    public void OnLanguageChosen(string code)
    {
        GameSettings.SetLanguage(World.Services.Preferences, code);
        if (World.FindSingle<CSVLocalizationManager>() is { } words) words.Lang = code;
    }

    public void OnInterfaceScaleChosen(float scale)
    {
        World.Ui.InterfaceScale = scale;
        GameSettings.SetInterfaceScale(World.Services.Preferences, World.Ui.InterfaceScale);
    }

    public void OnFullscreenChanged(bool on)
    {
        World.Screen.Fullscreen = on;
        GameSettings.SetFullscreen(World.Services.Preferences, on);
    }
}
