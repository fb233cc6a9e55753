using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Scenes;

namespace Ramparts.Game.Services.Audio;

/// <summary>
/// The one looping music track: a random menu track whenever the main menu loads, a random battle track whenever a
/// battle loads; other scenes (map, shops, loading screen) leave the track playing. The source is excluded from the
/// listener volume, so switching sound effects off (or an advertisement silencing the game) leaves the music alone;
/// music off mutes the source while the track plays on, so switching it back on is heard at once.
/// </summary>
public sealed class MusicManager : SingletonManager<MusicManager>
{
    /// <summary>How loud the music sits under the effects, 0..1.</summary>
    public const float MusicVolume = 0.4f;

    /// <summary>Tracks a battle picks from; the game's own when still empty at the first battle.</summary>
    public List<AudioClip> battleClips = new();
    /// <summary>Tracks the main menu picks from; the game's own when still empty at the first menu.</summary>
    public List<AudioClip> menuClips = new();

    private AudioSource? audioComponent;
    private GameRandom random = null!;
    private bool listening;

    /// <summary>The music's source; none only before the manager is ready.</summary>
    public AudioSource? AudioComponent => audioComponent;
    /// <summary>The track playing (audible or muted), or none before the first menu or battle.</summary>
    public AudioClip? CurrentTrack => audioComponent is { IsPlaying: true } source ? source.Clip : null;

    /// <summary>The player's music level, 0..1 of <see cref="MusicVolume"/> (the options' slider).</summary>
    public void SetVolume(float level)
    {
        if (audioComponent != null) audioComponent.Volume = MusicVolume * Math.Clamp(level, 0f, 1f);
    }

    /// <summary>Music on or off: off mutes the source, and the track keeps playing silently.</summary>
    public void SetOn(bool value)
    {
        if (audioComponent != null) audioComponent.Mute = !value;
    }

    protected override void OnReady()
    {
        // Its own randomness: picking a track must not change what the seeded battle does.
        random = new GameRandom(World.Seed ^ 0x6D75_7369);
        // Starts making the game's loops; they are taken at the first menu or battle.
        _ = GameSounds.Shared;
        audioComponent = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audioComponent.Loop = true;
        audioComponent.IgnoreListenerVolume = true;
        audioComponent.Volume = MusicVolume;
        SetOn(PlayerDataManager.Get(World).Music);
    }

    protected override void OnEnable() => Listen(true);
    protected override void OnDisable() => Listen(false);

    private void Listen(bool on)
    {
        if (listening == on) return;
        listening = on;
        if (on) World.Scenes.SceneLoaded += OnSceneLoaded;
        else World.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene, bool additive)
    {
        if (audioComponent == null) return;
        var tracks = scene.Name switch
        {
            SceneNames.Battle => Filled(battleClips, GameSounds.Shared.BattleTracks),
            SceneNames.MainMenu => Filled(menuClips, GameSounds.Shared.MenuTracks),
            _ => null,
        };
        if (tracks == null) return;
        audioComponent.Clip = tracks[random.Range(0, tracks.Count)];
        audioComponent.Play();
    }

    /// <summary>The designer's tracks, or the game's own when there are none.</summary>
    private static List<AudioClip> Filled(List<AudioClip> tracks, IReadOnlyList<AudioClip> ours)
    {
        if (tracks.Count == 0) tracks.AddRange(ours);
        return tracks;
    }
}
