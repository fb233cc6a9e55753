/*
 * Checks the music, effects and vibration managers against a recording device that keeps each
 * started voice and its latest volume. StartWith writes the player's settings before the managers
 * start, and Load changes scene and steps on so that they can react. Tests then ask the device
 * about a clip, because a muted sound is still started and only its volume sets it apart from one
 * that is heard.
 */
using System.Numerics;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Services;
using Ramparts.Platform.Tests.Fixtures;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Services.Audio;

public class AudioManagersTests
{
    private readonly RecordingAudioBackend device = new();
    private readonly GameTestWorld test;

    public AudioManagersTests()
    {
        test = new GameTestWorld(audio: device);
        // The managers react to the scene change itself, so the scenes can be empty.
        foreach (var name in new[] { SceneNames.Battle, SceneNames.MainMenu, SceneNames.CampaignMap, SceneNames.LoadingScreen })
            test.World.Scenes.Register(name, (_, _) => { });
    }

    private MusicManager Music => MusicManager.Get(test.World);

    /// <summary>The record as a player left it, then the managers as the game makes them at set-up.</summary>
    private void StartWith(bool sound, bool music)
    {
        var player = PlayerDataManager.Get(test.World);
        (player.Sound, player.Music) = (sound, music);
        GameAudio.Start(test.World);
    }

    private void Load(string scene, bool additive = false)
    {
        test.World.Scenes.Load(scene, additive);
        // Lets the changes made by the scene load reach the device before a test looks at it.
        test.Frames();
    }

    /// <summary>What the device was last told for the voice of this clip that is still playing.</summary>
    private float DeviceVolumeOf(Platform.Audio.AudioClip clip) =>
        device.Volumes[device.Playing.Last(id => ReferenceEquals(device.Started[id].Clip, clip))];

    [Fact]
    public void WithMusicOffABattleStillStartsABattleTrackMutedAndSwitchingOnIsHeardAtOnce()
    {
        StartWith(sound: true, music: false);
        Load(SceneNames.Battle);

        var track = Music.CurrentTrack;
        Assert.Contains(track!, Music.battleClips);
        // Single also proves that no second voice is playing.
        Assert.True(device.Started[device.Playing.Single()].Loop);
        Assert.Equal(0f, DeviceVolumeOf(track!));

        Music.SetOn(true);
        test.Frames();
        Assert.Equal(MusicManager.MusicVolume, DeviceVolumeOf(track!));
        // Switching on only raises the volume; the track is neither restarted nor replaced by
        // another.
        Assert.Same(track, Music.CurrentTrack);
    }

    [Fact]
    public void WithEffectsOffThePurchaseIsSilentAcrossSceneChangesWhileTheMusicPlaysOn()
    {
        StartWith(sound: false, music: true);
        Load(SceneNames.MainMenu);
        var sounds = SoundManager.Get(test.World);

        sounds.PlayPurchaseSound();
        test.Frames();
        Assert.Equal(0f, DeviceVolumeOf(sounds.purchaseSound!));

        sounds.SetOn(true);          // the options toggle without writing the record: the next scene load restores the record
        Load(SceneNames.Battle);
        sounds.PlayPurchaseSound();
        test.Frames();
        Assert.Equal(0f, DeviceVolumeOf(sounds.purchaseSound!));
        // The effects setting must leave the music's volume alone.
        Assert.Equal(MusicManager.MusicVolume, DeviceVolumeOf(Music.CurrentTrack!));

        PlayerDataManager.Get(test.World).Sound = true;
        // The record now says on, so this load brings the effects back, where the previous one
        // silenced them.
        Load(SceneNames.LoadingScreen);
        sounds.PlayPurchaseSound();
        test.Frames();
        Assert.Equal(1f, DeviceVolumeOf(sounds.purchaseSound!));
    }

    [Fact]
    public void AButtonOnAnyScreenClicksWithNothingOfItsOwn()
    {
        StartWith(sound: true, music: false);
        Load(SceneNames.MainMenu);
        var canvas = UiBuilder.CreateCanvas(test.World, "Some menu screen", 1920f, 1080f);
        // The button gets no sound or click handler here, so any click heard comes from the
        // managers.
        var button = UiBuilder.Button(canvas, "Play", "Play", Anchor.Center, Vector2.Zero, new Vector2(200f, 80f), Color.White).Button;
        test.Frames();
        var click = SoundManager.Get(test.World).clickSound!;

        button.Click();
        test.Frames(5);
        button.Click();
        test.Frames();

        // Exactly two: fewer would mean a press went unheard, more that one press sounded twice.
        Assert.Equal(2, device.Started.Values.Count(v => ReferenceEquals(v.Clip, click)));
    }

    [Fact]
    public void TheMenuAndTheBattleEachStartTheirOwnTrackAndOtherScenesLeaveItPlaying()
    {
        StartWith(sound: true, music: true);
        Load(SceneNames.MainMenu);
        Assert.Contains(Music.CurrentTrack!, Music.menuClips);

        Load(SceneNames.CampaignMap, additive: true);
        Load(SceneNames.LoadingScreen);
        Assert.Single(device.Started);    // the map and the loading screen keep the same voice
        Assert.Contains(Music.CurrentTrack!, Music.menuClips);

        Load(SceneNames.Battle);
        Assert.Contains(Music.CurrentTrack!, Music.battleClips);
        Load(SceneNames.MainMenu);
        Assert.Contains(Music.CurrentTrack!, Music.menuClips);
        // Compared to one decimal, which allows for the frame that has already played.
        Assert.Equal(0f, Music.AudioComponent!.PlaybackTime, 1);   // from its beginning
        // Changing tracks must stop the old voice, or two pieces would play over each other.
        Assert.Single(device.Playing);
    }

    [Fact]
    public void RandomMeansBothTracksComeUp()
    {
        StartWith(sound: true, music: true);
        var heard = new HashSet<string>();
        // Loading the same scene again picks again. With even, independent picks between two
        // tracks, 20 rounds would miss one of them about once in 500,000 runs.
        for (var i = 0; i < 20; i++)
        {
            Load(SceneNames.MainMenu);
            heard.Add(Music.CurrentTrack!.Name);
        }
        Assert.Equal(Music.menuClips.Select(c => c.Name).ToHashSet(), heard);
        // Guards the comparison above, which would also pass if the menu had a single track.
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void AVibrationWithoutAMotorIsAcceptedAndNotedAtDebugLevel()
    {
        var lines = new List<(LogLevel, string)>();
        test.World.Log.Logged += (level, message) => lines.Add((level, message));
        VibrationManager.Get(test.World).Vibrate(HapticKind.HeavyImpact);
        Assert.Contains((LogLevel.Debug, "Haptics: no vibration motor here; HeavyImpact accepted and skipped."), lines);

        var played = new List<HapticKind>();
        // The motor is attached after a vibration has already been skipped, so the second call
        // must find it although the first found none.
        test.World.Services.HapticsDevice = played.Add;
        VibrationManager.Get(test.World).Vibrate(HapticKind.Selection);
        Assert.Equal([HapticKind.Selection], played);
    }
}
