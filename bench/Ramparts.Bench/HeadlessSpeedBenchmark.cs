using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Match;

namespace Ramparts.Bench;

/// <summary>
/// How fast the headless battle command plays against real time: the same battles it plays (the autoplayer against
/// the real opponent, each in a world of its own), one after another on one thread, as the command does.
/// </summary>
public sealed class HeadlessSpeedBenchmark : IBenchmark
{
    private static readonly BattleSetup[] Battles =
    [
        new() { Mode = GameModeType.Campaign, Level = 1, Upgrades = UpgradePreset.Earned },
        new() { Mode = GameModeType.Campaign, Level = 3, Upgrades = UpgradePreset.Earned },
        new() { Mode = GameModeType.Campaign, Level = 6, Upgrades = UpgradePreset.Earned },
        new() { Mode = GameModeType.Survival, MaxGameMinutes = 15 },
        new() { Mode = GameModeType.Online },
    ];

    public string Name => "headless";
    public string Description => "the headless battle command's battles (autoplayer against the opponent): game time per real second";

    public void Run(BenchReport report)
    {
        double game = 0, real = 0;
        foreach (var setup in Battles)
        {
            var battle = AutoplayBattle.Run(setup, seed: 3);
            (game, real) = (game + battle.GameSeconds, real + battle.RealSeconds);
            report.Line($"headless: {battle.Mode,-8} {battle.Level?.ToString() ?? "-",2} {battle.Outcome,-8} {battle.GameMinutes,5:0.0} game min in {battle.RealSeconds,5:0.00} s: " +
                $"{battle.GameSeconds / Math.Max(1e-9, battle.RealSeconds),5:0} x real time, {battle.RealSeconds * 1000.0 / Math.Max(1, battle.Frames),6:0.000} ms a frame, {battle.Errors} errors");
        }
        report.Line($"headless: all                {game / 60.0,5:0.0} game min in {real,5:0.00} s: {game / Math.Max(1e-9, real),5:0} x real time");
    }
}
