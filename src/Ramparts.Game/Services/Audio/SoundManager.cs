using Ramparts.Game.Progression;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Scenes;

namespace Ramparts.Game.Services.Audio;

/// <summary>
/// The interface sounds (click, purchase, upgrade) and the sound-effects switch. The switch is the global listener
/// volume, so it silences every effect of every scene; each scene load sets it again from the player record, so a
/// scene cannot come up loud while the player has effects off. Every button and toggle of every screen clicks
/// through it, so a new screen needs nothing of its own to be heard.
/// </summary>
public sealed class SoundManager : SingletonManager<SoundManager>
{
    /// <summary>Designer clips; the game's own when left empty.</summary>
    public AudioClip? clickSound, purchaseSound, upgradeSound;

    private AudioSource? audioComponent;
    private Action<Component>? onControlClicked;
    private bool listening;

    /// <summary>How loud the effects are while on, 0..1 (the options' slider).</summary>
    public float Volume { get; private set; } = 1f;

    /// <summary>Sound effects on or off, for every source that is not excluded from the listener volume.</summary>
    public void SetOn(bool value) => World.Audio.ListenerVolume = value ? Volume : 0f;

    /// <summary>Sets how loud the effects are and applies it at once when they are on.</summary>
    public void SetVolume(float level)
    {
        Volume = Math.Clamp(level, 0f, 1f);
        SetOn(PlayerDataManager.Get(World).Sound);
    }

    /// <summary>Each plays once on the manager's own source, over whatever is already playing.</summary>
    public void PlayClickSound() => PlayOnce(clickSound);
    public void PlayPurchaseSound() => PlayOnce(purchaseSound);
    public void PlayUpgradeSound() => PlayOnce(upgradeSound);

    protected override void OnReady()
    {
        var sounds = GameSounds.Shared;
        clickSound ??= sounds.Click;
        purchaseSound ??= sounds.Purchase;
        upgradeSound ??= sounds.Upgrade;
        audioComponent = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    protected override void OnEnable() => Listen(true);
    protected override void OnDisable() => Listen(false);

    private void PlayOnce(AudioClip? clip) => audioComponent?.PlayOneShot(clip);

    private void Listen(bool on)
    {
        if (listening == on) return;
        listening = on;
        onControlClicked ??= _ => PlayClickSound();
        if (on)
        {
            World.Scenes.SceneLoaded += OnSceneLoaded;
            World.Ui.ControlClicked += onControlClicked;
        }
        else
        {
            World.Scenes.SceneLoaded -= OnSceneLoaded;
            World.Ui.ControlClicked -= onControlClicked;
        }
    }

    private void OnSceneLoaded(Scene scene, bool additive) => SetOn(PlayerDataManager.Get(World).Sound);
}
