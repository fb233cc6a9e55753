using System.Globalization;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Content;
using Ramparts.Game.Match;

namespace Ramparts.Bench;

/// <summary>
/// The campaign's difficulty as the autoplayer meets it: every level played headless with the upgrades a player would
/// have earned by then, each in a world of its own on its own thread, and a table of how each went.
/// </summary>
public sealed class CampaignBenchmark : IBenchmark
{
    private const int Seed = 11;
    private const double MaxGameMinutes = 20;

    public string Name => "campaign";
    public string Description => "every campaign level played headless by the autoplayer with earned upgrades: outcome, minutes, units";

    public void Run(BenchReport report)
    {
        var levels = ContentLoader.Load().CampaignLevelsData.Levels.Count;
        var reports = new BattleReport[levels];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Parallel.For(0, levels, i => reports[i] = AutoplayBattle.Run(Setup(i + 1), Seed));
        report.Line($"  {levels} levels, seed {Seed}, cap {MaxGameMinutes} game minutes, upgrades auto; {clock.Elapsed.TotalSeconds:0.0} s real in all");
        report.Line(Row("level", "name", "outcome", "minutes", "trained/lost", "enemy trained/lost", "waves", "errors"));
        foreach (var r in reports) report.Line(Row(r));
    }

    private static BattleSetup Setup(int level) => new()
    {
        Mode = GameModeType.Campaign, Level = level, Upgrades = UpgradePreset.Earned, MaxGameMinutes = MaxGameMinutes,
    };

    private static string Row(BattleReport r) => Row(
        Number(r.Level ?? 0), r.Name, r.Outcome, r.GameMinutes.ToString("0.0", CultureInfo.InvariantCulture),
        $"{r.Player.Trained}/{r.Player.Killed}", $"{r.Enemy.Trained}/{r.Enemy.Killed}", Number(r.Waves), Number(r.Errors));

    private static string Row(string level, string name, string outcome, string minutes, string player, string enemy, string waves, string errors) =>
        $"  {level,5}  {name,-24} {outcome,-8} {minutes,7}  {player,12}  {enemy,18}  {waves,5}  {errors,6}";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
