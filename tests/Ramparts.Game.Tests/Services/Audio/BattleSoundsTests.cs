/*
 * Runs battles without a screen and checks which clips they start on a recording device. The tests
 * range from a scene with all unit kinds, through one swordsman at a castle and the shipped
 * battle's screen, to a crowd with 150 units a side that presses against the limit on copies of
 * one clip. Spawn places a single unit for the castle test.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Scenes.Checks;
using Ramparts.Game.Scenes.KindsBattle;
using Ramparts.Game.Services.Audio;
using Ramparts.Game.Sides;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Tests.Units.Kinds;
using Ramparts.Game.Units;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Game.Tests.Services.Audio;

public class BattleSoundsTests
{
    /// <summary>
    /// The shared set is needed here, because the tests look for these very clips among those the
    /// battle has started.
    /// </summary>
    private static readonly GameSounds Clips = GameSounds.Shared;
    private readonly RecordingAudioBackend device = new();

    /// <summary>
    /// Names of the clips started so far, including those that have already ended.
    /// </summary>
    private IEnumerable<string> Heard => device.Started.Values.Select(r => r.Clip.Name).Distinct();

    [Fact]
    public void AllSevenKindsFightingAreHeardEachWithItsOwnClips()
    {
        // The fixed seed gives the same battle on each run, so the list of sounds does not depend
        // on luck.
        var world = new World(new WorldOptions { Seed = 7, Log = new Log(console: false), AudioBackend = device });
        KindsBattleScene.Build(world);
        new HeadlessHost(world).Run(90 * 60);

        string[] expected = ["sword hit", "bow shot", "arrow hit", "throw", "explosion", "pick strike", "coins", "death"];
        // Intersect leaves other clips out of account, and sorting both sides makes the order of
        // hearing irrelevant.
        Assert.Equal(expected.Order(), Heard.Intersect(expected).Order());
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void ASwordOnACastleSoundsLikeStone()
    {
        var field = new KindsField(audio: device);
        UnitKindTemplates.Register(field.World);
        var castle = field.Castle(field.Enemy, 30f);
        var attacker = Spawn(field, field.Player, "Swordsman", 26f, 0f);
        field.Frames();
        (attacker.OverrideControl, attacker.Behaviour, attacker.EnemyTower) = (false, UnitBehaviour.Attack, castle);

        field.Seconds(5);

        // Proves that blows landed, so the sound checked next comes from a hit.
        Assert.True(castle.CurrentHitPoints < castle.MaxHitPoints);
        // The whole list is compared, so an ordinary sword hit sounding alongside would fail the
        // test.
        Assert.Equal(["castle hit"], Heard);
    }

    [Fact]
    public void TheBattleScreensButtonsClickAndAFallingCastleIsHeardToTheEndWhileItSinksAway()
    {
        var test = new GameTestWorld(audio: device);
        GameAudio.Start(test.World);
        var match = ShippedBattle.Load(test);
        var screen = test.World.FindSingle<UIManager>()!;

        screen.PopupPanel!.Hide();
        screen.GetComponentInChildren<Platform.Widgets.Button>()!.Click();
        Assert.Contains("click", Heard);

        var castle = match.Enemy!.Tower!;
        // Ten times its full hit points brings the castle down in one blow.
        castle.ApplyDamage(castle.MaxHitPoints * 10f, castle.Transform.Position);
        // Single fails if the fall starts twice; the key is the voice's id, which is looked up
        // among the stopped voices below.
        var fall = device.Started.Single(p => p.Value.Clip == Clips.CastleFall).Key;
        // Real seconds: the fall's slow motion stretches game time, the sound plays on the wall clock.
        test.Frames(150);
        Assert.DoesNotContain(fall, device.Stopped);
        Assert.True(test.Host.RunUntil(() => castle.IsDestroyed, 10 * 60), "the castle has sunk away");
    }

    [Fact]
    public void InABigFightNoClipPlaysMoreThanItsCapAndAPausedBattleStartsNoSounds()
    {
        var clash = new Clash(new World(new WorldOptions { Seed = 5, Log = new Log(console: false), AudioBackend = device }), perSide: 150);
        var loudest = new Dictionary<AudioClip, int>();
        // Copies are counted after each frame, since a count at the end would miss the peaks.
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            clash.Frames(1);
            foreach (var clip in Clips.Effects)
                loudest[clip] = Math.Max(loudest.GetValueOrDefault(clip), clash.World.Audio.CopiesPlaying(clip));
        }
        Assert.All(loudest.Values, copies => Assert.InRange(copies, 0, AudioSystem.DefaultMaxCopiesPerClip));
        // Without at least three clips at the cap, the upper limit checked above would prove
        // little.
        Assert.True(loudest.Count(c => c.Value == AudioSystem.DefaultMaxCopiesPerClip) >= 3, "the cap was never reached");
        Assert.True(clash.World.Audio.DroppedOneShots > 100, $"only {clash.World.Audio.DroppedOneShots} copies were dropped");

        var levelManager = clash.World.FindSingle<LevelManager>()!;
        levelManager.Pause();
        // Counting starts only after 60 paused frames, so a sound that begins just as the pause
        // sets in does not fail the test.
        clash.Frames(60);
        var startedWhilePaused = device.Started.Count;
        clash.Frames(3 * 60);
        Assert.Equal(startedWhilePaused, device.Started.Count);
        levelManager.Unpause();
        clash.Frames(60);
        // Sounds start again, so the silence came from the pause and not from the fight being
        // over.
        Assert.True(device.Started.Count > startedWhilePaused);
    }

    private static BattleUnit Spawn(KindsField field, GameActor side, string kind, float x, float z)
    {
        var record = GameDataManager.Get(field.World).Content.FindUnit(kind)!;
        // The two sides face each other along the x axis.
        var yaw = side == field.Player ? 90f : -90f;
        return field.Match.SpawnUnit(side, record, new Vector3(x, 0f, z), MathUtil.Euler(0f, yaw, 0f))!;
    }
}
