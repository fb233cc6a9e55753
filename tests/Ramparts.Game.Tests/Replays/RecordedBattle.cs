using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Replays;
using Ramparts.Game.Scenes;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;

namespace Ramparts.Game.Tests.Replays;

/// <summary>A headless battle recorded as the battle command records it, and its replay in a fresh world.</summary>
internal static class RecordedBattle
{
    /// <summary>Plays the battle with the autoplayer; <paramref name="meddle"/> may post a person's commands before each battle frame.</summary>
    public static (BattleReport Report, Recording Recording) Record(BattleSetup setup, int seed, Action<World, long>? meddle = null)
    {
        var world = NewWorld(seed);
        var session = ReplaySession.Get(world);
        session.RunnerSaves = true;
        AutoplayBattle.Prepare(world, setup);
        world.Scenes.Load(BattleScene.Name);
        var host = new HeadlessHost(world);
        var report = AutoplayBattle.Play(world, () =>
        {
            meddle?.Invoke(world, session.Recorder!.Frame + 1);
            host.Step();
        }, setup);
        session.Recorder!.Finish(report.Outcome, report.ToJson(), report.GameSeconds);
        world.Quit();
        return (report, RoundTrip(session.Recorder.Recording));
    }

    public static (BattleReport Report, ReplayDriver Driver, Recording Again) Replay(Recording recording)
    {
        var world = NewWorld(recording.Header.Seed);
        var session = ReplaySession.Get(world);
        session.Playing = recording;
        AutoplayBattle.Prepare(world, ReplayRun.SetupOf(recording));
        world.Scenes.Load(BattleScene.Name);
        var report = ReplayRun.Play(world, recording);
        world.Quit();
        return (report, session.Driver!, session.Recorder!.Recording);
    }

    /// <summary>Through the file format and back, as a recording on disk would be.</summary>
    public static Recording RoundTrip(Recording recording)
    {
        using var bytes = new MemoryStream();
        ReplayFile.Write(recording, bytes);
        bytes.Position = 0;
        return ReplayFile.Read(bytes, "battle.rec");
    }

    private static World NewWorld(int seed)
    {
        var world = new World(new WorldOptions { Seed = seed, Log = new Log(console: false) });
        BattleScene.Register(world);
        return world;
    }
}
