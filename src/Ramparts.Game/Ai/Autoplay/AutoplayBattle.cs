using System.Diagnostics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;

namespace Ramparts.Game.Ai.Autoplay;

/// <summary>
/// A battle played by the autoplayer without a window, at the fixed frame time and as fast as the machine allows,
/// until a castle falls or the cap of game time runs out. Each battle has its own world, and worlds share nothing, so
/// several may run on parallel threads.
/// </summary>
public static class AutoplayBattle
{
    /// <summary>Frames of game time standing still after which the run gives up: the clock would never start again.</summary>
    public const int FrozenFrameLimit = 3600;

    /// <summary>Readies the records before the battle scene loads: the mode, the level, the player's upgrades, the autoplayer.</summary>
    public static void Prepare(World world, BattleSetup setup)
    {
        var data = GameDataManager.Get(world);
        data.GameMode = setup.Mode;
        data.Autoplay = true;
        var record = PlayerDataManager.Get(world);
        if (setup.Level is { } level) record.CurrentCampaignLevel = level - 1;
        if (setup.Upgrades is { } preset) CampaignProgress.Apply(record, data, record.CurrentCampaignLevel, preset);
        // Whatever an earlier run saved, the battle is played as a player meets it on the way: the lessons of the
        // levels before it learnt, its own not yet.
        CampaignProgress.LearnTutorialsBefore(record, data, record.CurrentCampaignLevel);
        // The cap goes into the battle's recording: a replay stops where the battle stopped.
        Replays.ReplaySession.Get(world).MaxGameMinutes = setup.MaxGameMinutes;
    }

    /// <summary>A quiet world of its own, prepared, loaded and played to the end.</summary>
    public static BattleReport Run(BattleSetup setup, int seed, Log? log = null)
    {
        var world = new World(new WorldOptions { Seed = seed, Log = log ?? new Log(console: false) });
        BattleScene.Register(world);
        Prepare(world, setup);
        world.Scenes.Load(BattleScene.Name);
        var report = Play(world, new HeadlessHost(world), setup);
        world.Quit();
        return report;
    }

    /// <summary>Plays the battle scene already loaded in the world, tallying it from this frame on.</summary>
    public static BattleReport Play(World world, HeadlessHost host, BattleSetup setup) => Play(world, host.Step, setup);

    /// <summary>The same, with each frame stepped by <paramref name="step"/> (a replay's frames keep their recorded times) until <paramref name="done"/> says so too.</summary>
    public static BattleReport Play(World world, Action step, BattleSetup setup, Func<bool>? done = null)
    {
        var clock = Stopwatch.StartNew();
        var match = world.FindSingle<GameLogicManager>();
        if (match?.CurrentLevelData == null)
        {
            world.Log.Error("No battle could be set up, so the autoplayer has nothing to play.");
            return Report(world, setup, match, null, BattleOutcome.None, clock);
        }
        var statistics = BattleStatistics.Attach(match);
        var outcome = StepToTheEnd(world, step, statistics, setup.MaxGameMinutes * 60.0, done);
        return Report(world, setup, match, statistics, outcome, clock);
    }

    private static BattleOutcome StepToTheEnd(World world, Action step, BattleStatistics statistics, double capSeconds, Func<bool>? done)
    {
        var (lastTime, still) = (world.Time.Time, 0);
        while (statistics.Outcome == BattleOutcome.None && !world.QuitRequested && statistics.GameSeconds < capSeconds && done?.Invoke() != true)
        {
            step();
            if (world.Time.Time > lastTime) (lastTime, still) = (world.Time.Time, 0);
            else if (++still >= FrozenFrameLimit)
            {
                world.Log.Error($"Game time stood still for {FrozenFrameLimit} frames; the battle cannot go on.");
                break;
            }
        }
        return statistics.Outcome == BattleOutcome.None ? BattleOutcome.Timeout : statistics.Outcome;
    }

    private static BattleReport Report(World world, BattleSetup setup, GameLogicManager? match, BattleStatistics? statistics, BattleOutcome outcome, Stopwatch clock) => new()
    {
        Mode = setup.Mode.ToString().ToLowerInvariant(),
        Level = setup.Mode == GameModeType.Campaign ? PlayerDataManager.Get(world).CurrentCampaignLevel + 1 : null,
        Name = match?.CurrentLevelData?.Name ?? "",
        Outcome = BattleReport.OutcomeName(outcome),
        GameSeconds = statistics?.GameSeconds ?? 0.0,
        Frames = world.Time.FrameCount,
        RealSeconds = clock.Elapsed.TotalSeconds,
        Player = statistics?.Player ?? default,
        Enemy = statistics?.Enemy ?? default,
        Waves = statistics?.Waves ?? 0,
        Boosters = statistics?.Boosters ?? 0,
        Errors = world.Log.ErrorCount,
    };
}
