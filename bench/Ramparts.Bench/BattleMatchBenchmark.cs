using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Bench;

/// <summary>
/// The shipped battle: how long setting up the third campaign level takes (level field, castles, starting armies,
/// screen), and a frame of that battle with the armies standing, and with the player training swordsmen and the display link
/// following (a unit steps out every 3.5 s, which is what allocates).
/// </summary>
public sealed class BattleMatchBenchmark : IBenchmark
{
    public string Name => "match";
    public string Description => "battle set-up of the third campaign level, then a frame of it: armies standing, and training";

    public void Run(BenchReport report)
    {
        var world = new World(new WorldOptions { Seed = 5, Log = new Log(console: false) });
        BattleScene.Register(world);
        PlayerDataManager.Get(world).CurrentCampaignLevel = 2;
        report.Measure("match: battle scene set-up", () => Load(world), samples: 40, warmup: 10);
        var match = Load(world);
        (world.Time.TimeScale, match.Player!.Gold) = (1f, 1_000_000);
        var swordsman = GameDataManager.Get(world).MainUnitsData.Units[1];
        report.Measure("match: battle frame, armies standing", () => world.Step(1f / 60f), samples: 1200, warmup: 600);
        report.Measure("match: battle frame, training", () => Train(world, match, swordsman), samples: 1200, warmup: 60);
        report.Line($"  live: {world.LiveObjects} objects, {match.Player.Units.Count} player units");
    }

    private static GameLogicManager Load(World world)
    {
        world.Scenes.Load(BattleScene.Name);
        world.Step(1f / 60f);
        return world.FindSingle<GameLogicManager>()!;
    }

    // Keeps a short queue, so training progress is written every frame and a unit steps out every few seconds.
    private static void Train(World world, GameLogicManager match, Ramparts.Game.Units.UnitData unit)
    {
        if (match.Player!.UnitsInQueue.Count < 2) match.TryAddUnitToPlayerQueue(unit);
        world.Step(1f / 60f);
    }
}
